namespace FifteenBanners.Game.Progression;

/// <summary>A hero as it would fight for the player: its figure, values and skill. It fills the upper part of a 530 by 522 card.</summary>
public sealed class HeroSheet : Node
{
    private readonly Showcase m_Char;
    private readonly Sprite m_TypeImg;
    private readonly Label m_HeroName;
    private readonly Label m_heroLv;
    private readonly Label _traits;
    private readonly Label m_InitAp;
    private readonly Label m_InitHp;
    private readonly Label m_Armor;
    private readonly Label m_Void;
    private readonly Label m_Miss;
    private readonly Label m_Resist;
    private readonly Label m_CriRate;
    private readonly Label m_CriAp;
    private readonly Label m_AttSpeed;
    private readonly Label m_Range;
    private readonly Label m_SkillComment;

    public HeroSheet()
    {
        Panel stand = this.AddWell(-164, 165, 176, 166, Theme.Peach);
        m_Char = stand.Add(new Showcase(new Vector2(150, 150), zoom: 1.4f), -2, -70);
        m_TypeImg = stand.AddSprite("", -68, 63, 32);
        m_HeroName = this.AddLabel("", 74, 229, 272, 38, TextStyle.Ink with { Size = 28 }, TextAlign.Left);
        m_heroLv = this.AddLabel("", 18, 195, 160, 30, TextStyle.Caption, TextAlign.Left);
        _traits = this.AddLabel("", 94, 164, 312, 26, TextStyle.FaintInk with { Size = 18 }, TextAlign.Left);

        StatTable main = Add(new StatTable(1, 312, 29), 94, 142);
        m_InitAp = main.AddStat("str_stat_attack");
        m_InitHp = main.AddStat("str_stat_health");
        StatTable rest = Add(new StatTable(2, 500, 25), 0, 77);
        m_Armor = rest.AddStat("str_stat_armor");
        m_Void = rest.AddStat("str_stat_pierce");
        m_Miss = rest.AddStat("str_stat_dodge");
        m_Resist = rest.AddStat("str_stat_resist");
        m_CriRate = rest.AddStat("str_stat_crit_chance");
        m_CriAp = rest.AddStat("str_stat_crit_damage");
        m_AttSpeed = rest.AddStat("str_stat_interval");
        m_Range = rest.AddStat("str_stat_range");
        m_SkillComment = this.AddNote(0, -68, 504, 80);
    }

    public void Show(HeroData hero)
    {
        m_Char.Show(UnitCatalog.Hero(hero.No).Look);
        HeroManager.Set_TypeImg(hero.Type, m_TypeImg);
        HeroManager.Label_Color(hero.Lv, m_heroLv);
        m_HeroName.Text = $"[{GetString(hero.Name)}]";
        _traits.Text = HeroManager.Traits(hero);
        PrintValues(hero);
        m_SkillComment.Text = GetString(hero.SkillText);
    }

    private void PrintValues(HeroData hero)
    {
        hero.HGroup = Group.MY;
        m_InitAp.Text = Grouped(HeroManager.InitAP(hero));
        m_InitHp.Text = Grouped(HeroManager.InitHP(hero));
        m_AttSpeed.Text = $"{hero.AttSpeed:f1}";
        m_Armor.Text = PrintFloat(HeroManager.InitArmor(hero));
        m_Miss.Text = Plain(HeroManager.InitMiss(hero));
        m_Resist.Text = Plain(HeroManager.InitResist(hero));
        m_Void.Text = Plain(HeroManager.InitVoid(hero));
        m_Range.Text = HeroManager.RangeText(hero);
        m_CriRate.Text = $"{Plain(HeroManager.InitCriRate(hero))}%";
        m_CriAp.Text = $"{Grouped(HeroManager.InitCriAP(hero) * 100)}%";
    }
}
