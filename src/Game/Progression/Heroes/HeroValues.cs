namespace FifteenBanners.Game.Progression;

/// <summary>The ten battle values of a hero, as the player's own card and an opponent's both list them.</summary>
/// <param name="main">Takes attack and health, which grow long.</param>
public sealed class HeroValues(StatTable main, StatTable rest)
{
    private readonly Label m_InitAp = main.AddStat("str_stat_attack");
    private readonly Label m_InitHp = main.AddStat("str_stat_health");
    private readonly Label m_Armor = rest.AddStat("str_stat_armor");
    private readonly Label m_Void = rest.AddStat("str_stat_pierce");
    private readonly Label m_Miss = rest.AddStat("str_stat_dodge");
    private readonly Label m_Resist = rest.AddStat("str_stat_resist");
    private readonly Label m_CriRate = rest.AddStat("str_stat_crit_chance");
    private readonly Label m_CriAp = rest.AddStat("str_stat_crit_damage");
    private readonly Label m_AttSpeed = rest.AddStat("str_stat_interval");
    private readonly Label m_Range = rest.AddStat("str_stat_range");

    /// <param name="opponent">The stage and relics of the hero's owner, unless that is the player.</param>
    public void Print(HeroData hero, PvPEnemyData? opponent = null)
    {
        hero.HGroup = opponent is null ? Group.MY : Group.PVP;
        m_InitAp.Text = Grouped(HeroManager.InitAP(hero, opponent));
        m_InitHp.Text = Grouped(HeroManager.InitHP(hero, opponent));
        m_AttSpeed.Text = $"{hero.AttSpeed:f1}";
        m_Armor.Text = PrintFloat(HeroManager.InitArmor(hero));
        m_Miss.Text = Plain(HeroManager.InitMiss(hero));
        m_Resist.Text = Plain(HeroManager.InitResist(hero));
        m_Void.Text = Plain(HeroManager.InitVoid(hero));
        m_Range.Text = HeroManager.RangeText(hero);
        m_CriRate.Text = $"{Plain(HeroManager.InitCriRate(hero))}%";
        m_CriAp.Text = $"{Grouped(HeroManager.InitCriAP(hero) * 100)}%";
    }

    public void Clear() =>
        Array.ForEach(
            [m_InitAp, m_InitHp, m_Armor, m_Void, m_Miss, m_Resist, m_CriRate, m_CriAp, m_AttSpeed, m_Range],
            label => label.Text = "-");
}
