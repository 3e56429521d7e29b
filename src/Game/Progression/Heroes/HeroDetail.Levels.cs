/*
 * Sells 1, 10 or 100 levels for gold. LevelUp checks the level limit and passes Raise to
 * CheckGold, and Raise changes the stored record before it refreshes the cell, the card and the
 * offers. Set_Detail hides the two larger offers, so their prices are first worked out after a
 * level-up.
 */
namespace FifteenBanners.Game.Progression;

public sealed partial class HeroDetail
{
    private static readonly Dictionary<int, int> AchievementAtLevel = new() { [20] = 5, [50] = 6, [100] = 7 };

    private float m_LvupPrice;
    private float m_10LvupPrice;
    private float m_100LvupPrice;

    public void Btn_LvUp() => LevelUp(1, m_LvupPrice);

    public void Btn_10LvUp() => LevelUp(10, m_10LvupPrice);

    public void Btn_100LvUp() => LevelUp(100, m_100LvupPrice);

    private static bool GivesStatPoint(int level) =>
        level switch { <= 2000 => level % 5 == 0, <= 4000 => level % 10 == 0, _ => false };

    private void LevelUp(int levels, float price)
    {
        if (m_MenuHerodata.Lv > HeroManager.MaxLv - levels)
        {
            Hub.Tell(GetString("str_lv_limit"));
        }
        else
        {
            Hub.CheckGold(false, price, () => Raise(levels));
        }
    }

    private void Raise(int levels)
    {
        HeroData hero = m_MenuHerodata;
        // Must run before Lv changes, as it counts the levels about to be gained. From 1998, ten
        // levels cover 1999 to 2008 and give one point, for 2000; 2005 no longer counts.
        hero.Point += Enumerable.Range(hero.Lv + 1, levels).Count(GivesStatPoint);
        hero.Lv += levels;
        m_Callback?.Invoke();
        if (AchievementAtLevel.TryGetValue(hero.Lv, out int achievement))
        {
            MyGames._instance.Register_Achieve(achievement);
        }

        ReSet_Detail();
        m_100LvupPrice = Offer(100, m_100LvUpBtn);
        m_10LvupPrice = Offer(10, m_10LvUpBtn);
    }

    /// <summary>Shows the button for several levels at once if the player can pay for them, and returns their price.</summary>
    private float Offer(int levels, PriceButton button)
    {
        // The loop raises the level of a copy, so pricing leaves the stored hero alone. Ten levels
        // from level 7 add up the prices at levels 7 to 16.
        HeroData copy = HeroManager.NHeroData(m_MenuHerodata);
        float price = 0;
        for (int i = 0; i < levels; i++, copy.Lv++)
        {
            price += HeroManager.GoldPrice(copy);
        }

        button.Active = Playerdata.Record.Gold >= price;
        button.ShowGold(price);
        return price;
    }
}
