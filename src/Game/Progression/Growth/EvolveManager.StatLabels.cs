/*
 * Writes the hero's points and the bonuses they give onto the stats page. PrintStatPage redraws it
 * all from the record, so it has to be called after each change to points or tickets. It computes
 * nothing that is kept.
 */
namespace FifteenBanners.Game.Progression;

public sealed partial class EvolveManager
{
    /// <summary>The points on the eight stats, in the order of <see cref="m_PointLabel"/>.</summary>
    private int[] SpentPoints()
    {
        HeroData hero = m_herodata;
        // ResetPoints adds these up too. P_Blow and P_Stun have no label, so they are not here and
        // are refunded separately.
        return [hero.P_Ap, hero.P_Hp, hero.P_Armor, hero.P_Miss, hero.P_Resist, hero.P_Void, hero.P_CriRate, hero.P_CriAp];
    }

    private void PrintStatPage()
    {
        Print_Point();
        ShowPointIconLv();
        Print_Stat();
        _tickets.Text = $"{Playerdata.Record.m_ResetTicket}";
    }

    private void Print_Point() => m_Point.Text = $"Stat Point : {m_herodata.Point}";

    private void ShowPointIconLv()
    {
        foreach ((int index, int points) in SpentPoints().Index())
        {
            m_PointLabel[index].Text = NumberToString(points);
        }

        m_RelicAp.Text = NumberToString(HeroManager.GetRelicLv("ap", m_herodata.Type));
        m_RelicHp.Text = NumberToString(HeroManager.GetRelicLv("hp", m_herodata.Type));
        (_relicApImg.SpriteName, _relicHpImg.SpriteName) = ($"relic_ap{m_herodata.Type - 1}", $"relic_hp{m_herodata.Type - 1}");
    }

    private void Print_Stat()
    {
        HeroData hero = m_herodata;
        m_StatAp.Text = $"+{100 * HeroManager.StatAp_of_Position(hero, null):N0}%";
        m_StatHp.Text = $"+{100 * HeroManager.StatHp_of_Position(hero, null):N0}%";
        m_StatArmor.Text = $"+{hero.P_Armor}%";
        m_StatMiss.Text = $"+{hero.P_Miss}%";
        // A point of resist is worth 4%, so 10 points print +40%. Below, a crit chance point gives
        // 0.5% and a crit damage point 7%.
        m_StatResist.Text = $"+{4 * hero.P_Resist}%";
        m_StatVoid.Text = $"+{hero.P_Void}%";
        m_StatCrirate.Text = $"+{0.5f * hero.P_CriRate}%";
        m_StatCriAP.Text = $"+{7 * hero.P_CriAp}%";
    }
}
