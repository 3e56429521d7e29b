namespace FifteenBanners.Game.Online;

/// <summary>One of the opponent's heroes, with the values that the opponent's own stage and relics give it.</summary>
public sealed class OpponentCard : Node
{
    private static readonly (string Key, Func<HeroData, PvPEnemyData?, string> Text)[] Stats =
    [
        ("str_stat_attack", (hero, owner) => Grouped(HeroManager.InitAP(hero, owner))),
        ("str_stat_health", (hero, owner) => Grouped(HeroManager.InitHP(hero, owner))),
        ("str_stat_interval", (hero, _) => $"{hero.AttSpeed:f1}"),
        ("str_stat_armor", (hero, _) => PrintFloat(HeroManager.InitArmor(hero))),
        ("str_stat_dodge", (hero, _) => $"{HeroManager.InitMiss(hero)}"),
        ("str_stat_resist", (hero, _) => $"{HeroManager.InitResist(hero)}"),
        ("str_stat_pierce", (hero, _) => $"{HeroManager.InitVoid(hero)}"),
        ("str_stat_range", (hero, _) => PrintFloat(HeroManager.InitRange(hero.Range, hero.SaveRange) * 10)),
        ("str_stat_crit_chance", (hero, _) => $"{HeroManager.InitCriRate(hero)}%"),
        ("str_stat_crit_damage", (hero, _) => $"{Grouped(HeroManager.InitCriAP(hero) * 100)}%"),
    ];

    private readonly Sprite m_CharImg;
    private readonly Label _prompt;
    private readonly Label m_HeroLv;
    private readonly Sprite m_TypeImg;
    private readonly Sprite m_Sps1;
    private readonly Sprite m_Sps2;
    private readonly Label[] _stats;
    private readonly OpponentItem[] _items;

    public OpponentCard()
    {
        Panel card = this.AddCard(0, 0, 668, 328);
        Panel stand = card.AddWell(-247, 74, 150, 156, Theme.Peach);
        m_CharImg = stand.AddPortrait(0, 10, 130, 120);
        _prompt = stand.AddText("", 0, 12, 134, 110, TextStyle.FaintInk with { Size = 18 });
        m_HeroLv = stand.AddLabel("", 0, -62, 140, 28, TextStyle.Caption with { Size = 22 });
        m_TypeImg = card.AddSprite("", -297, -30, 42);
        m_Sps1 = card.AddSprite("", -247, -30, 42);
        m_Sps2 = card.AddSprite("", -197, -30, 42);

        // Attack and health grow long, and have a line each; the others stand in pairs.
        _stats = [.. Stats.Select((stat, i) => i < 2
            ? card.AddStatRow(GetString(stat.Key), 80, 136 - (i * 33), 472)
            : card.AddStatRow(GetString(stat.Key), i % 2 == 0 ? -44 : 204, 103 - (i / 2 * 33), 224))];
        _items = [card.Add(new OpponentItem(), -163, -106), card.Add(new OpponentItem(), 163, -106)];
    }

    public void Show(HeroData hero, PvPEnemyData? owner)
    {
        (m_CharImg.SpriteName, _prompt.Text) = ($"{hero.No}", "");
        HeroManager.Label_Color(hero.Lv, m_HeroLv);
        HeroManager.Set_TypeImg(hero.Type, m_TypeImg);
        m_Sps1.SpriteName = HeroManager.SpecialSkillIcon(1, hero.SpecialSkill);
        m_Sps2.SpriteName = HeroManager.SpecialSkillIcon(2, hero.SpecialSkill2);
        foreach ((int i, Label label) in _stats.Index())
        {
            label.Text = Stats[i].Text(hero, owner);
        }

        foreach ((OpponentItem slot, ItemData item) in _items.Zip(hero.Item))
        {
            slot.Show(item);
        }
    }

    /// <summary>Shows the placeholder that stands here while no hero is chosen.</summary>
    public void Clear()
    {
        m_CharImg.SpriteName = m_TypeImg.SpriteName = m_Sps1.SpriteName = m_Sps2.SpriteName = "";
        _prompt.Text = GetString("str_pvp_hint_hero");
        HeroManager.Label_Color(1, m_HeroLv);
        Array.ForEach(_stats, label => label.Text = "-");
        Array.ForEach(_items, slot => slot.Show(new ItemData()));
    }
}
