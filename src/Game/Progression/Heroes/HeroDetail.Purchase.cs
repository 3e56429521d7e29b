namespace FifteenBanners.Game.Progression;

public sealed partial class HeroDetail
{
    /// <summary>A hero costs this much for each stored hero of its evolution tree; the first one is sold for gold.</summary>
    private const int GemsPerRelative = 50;
    private const int LateHeroStage = 2000;

    /// <summary>The heroes that gold buys only beyond <see cref="LateHeroStage"/>.</summary>
    private static readonly int[] m_Condition1000Stage = [95, 99, 103, 123];

    private bool m_PriceGold;
    private float m_Price;

    public void Btn_Buy()
    {
        if (m_PriceGold && m_Condition1000Stage.Contains(m_MenuHerodata.No) && Playerdata.Record.Stage <= LateHeroStage)
        {
            Hub.Tell(GetString("str_condition_stage"));
        }
        else if (HeroManager.Get_HeroStore().Count >= Playerdata.Record.HeroBag)
        {
            Hub.Tell(GetString("str_no_store"));
        }
        else if (m_PriceGold)
        {
            Hub.CheckGold(true, m_Price, Deliver);
        }
        else
        {
            Hub.CheckDia(true, (int)m_Price, Deliver);
        }
    }

    private void Deliver()
    {
        m_Callback?.Invoke();

        // The first purchase leads to the storage. If no hero was picked there, its buttons must not act on the shop's.
        if (!m_LockPan.Active)
        {
            ReSet_Detail();
        }
    }

    private void PrintPurchasePrice()
    {
        int relatives = HeroManager.Get_HeroStore().Sum(stored => stored.Set.Count(no => no == m_MenuHerodata.No));
        m_PriceGold = relatives == 0;
        m_Price = m_PriceGold ? m_MenuHerodata.Price : relatives * GemsPerRelative;
        _buyButton.Show(m_PriceGold ? "gold" : "dia", m_PriceGold ? Grouped(m_Price) : $"{m_Price}");
        _buyButton.Price.Color = m_PriceGold ? Theme.Yellow : Theme.Lime;
    }
}
