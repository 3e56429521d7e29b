/*
 * Builds the growth popup once: a window with four tabs and, under a common parent, the pages for
 * range, stats, evolution and special skills. Buttons are bound here to the methods that do the
 * work, and the labels are kept in fields for those methods to fill. Several arrays made here are
 * read by position elsewhere, so the order in which their members are added is part of the
 * contract.
 */
namespace FifteenBanners.Game.Progression;

public sealed partial class EvolveManager
{
    private readonly Label _title;
    private readonly Button[] m_TabImg;
    private readonly RangeManager m_RangeManager;

    private readonly Node m_Stat;
    private readonly StatManager m_StatManager;
    /// <summary>
    /// Ordered as SpentPoints returns them: attack, health, armor, dodge, resist, pierce, crit
    /// chance, crit damage. This is not the order on the page.
    /// </summary>
    private readonly Label[] m_PointLabel = new Label[8];
    /// <summary>
    /// The bonus in percent that the spent points give, written by Print_Stat.
    /// </summary>
    private readonly Label m_StatAp, m_StatVoid, m_StatCrirate, m_StatCriAP, m_StatHp, m_StatArmor, m_StatResist, m_StatMiss;
    private readonly Label m_Point, m_SkillComment, m_RelicAp, m_RelicHp, _tickets;
    private readonly Sprite _relicApImg, _relicHpImg;

    private readonly Node m_Evolution;
    private readonly EvolveTree[] m_EvolveType;
    private readonly Node m_Light;
    private readonly Sprite m_TypeImg;
    /// <summary>
    /// These show the table values of the form selected in the tree, not those of the hero being
    /// raised. m_Void stands under the pierce caption and m_Miss under dodge.
    /// </summary>
    private readonly Label m_HeroName, _traits, m_Ap, m_Hp, m_Armor, m_Void, m_Miss, m_Resist, m_AttSpeed, m_Skill;
    private readonly Label m_ConditionLv, m_ConditionDia, m_LHeartPrice, _whyNot, _gems, _heroCoins;
    private readonly Button m_BtnEvolution;
    private readonly PriceButton _resetButton;

    private readonly Node m_Special;
    private readonly Button[] _slotTabs;
    private readonly SpecialSkillPage[] m_Special_Grade;
    private readonly Label m_Special_Comment;

    public EvolveManager()
    {
        Order = Layer.Popup;
        // Opened without a title; the label is kept so that one can be set later. The window's
        // close button runs Exit_Evolve.
        PopupWindow window = Add(new PopupWindow("", 1200, 680, Exit_Evolve));
        _title = window.Title;
        m_TabImg = window.AddTabs(
            -438, 232, 284,
            (GetString("str_growth_stats"), Btn_Stat), (GetString("str_growth_evolution"), Btn_Chage),
            (GetString("str_growth_special"), Btn_Special), (GetString("str_stat_range"), Btn_Other));
        // The shared parent moves all four pages down together, clear of the tab row.
        Node pages = window.Add(new Node(), 0, -64);
        m_RangeManager = pages.Add(new RangeManager());

        m_Stat = pages.Add(new Node());
        (Panel well, Panel card) = AddWellAndCard(m_Stat);
        // The order of the AddStat calls matches the icon numbers that the stat buttons pass to
        // SelectStat, 0 for attack up to 7 for dodge. The label index is a separate numbering:
        // health is added fifth, so it is icon 4, yet its points go to m_PointLabel[1]. Moving a
        // call means changing the icon numbers as well.
        m_StatManager = well.Add(new StatManager(), 0, 40);
        (m_PointLabel[0], m_StatAp) = m_StatManager.AddStat("attack", Btn_Ap);
        (m_PointLabel[5], m_StatVoid) = m_StatManager.AddStat("pierce", Btn_Void);
        (m_PointLabel[6], m_StatCrirate) = m_StatManager.AddStat("crit_chance", Btn_CriRate);
        (m_PointLabel[7], m_StatCriAP) = m_StatManager.AddStat("crit_damage", Btn_CriAp);
        (m_PointLabel[1], m_StatHp) = m_StatManager.AddStat("health", Btn_Hp);
        (m_PointLabel[2], m_StatArmor) = m_StatManager.AddStat("armor", Btn_Armor);
        (m_PointLabel[4], m_StatResist) = m_StatManager.AddStat("resist", Btn_Resist);
        (m_PointLabel[3], m_StatMiss) = m_StatManager.AddStat("dodge", Btn_Miss);
        well.AddText(GetString("str_stat_relics"), -150, -208, 350, 60, TextStyle.Faint, TextAlign.Left);
        (_relicApImg, m_RelicAp) = well.AddCounter("", 116, -208, 120);
        (_relicHpImg, m_RelicHp) = well.AddCounter("", 270, -208, 120);
        m_Point = card.AddLabel("", -30, 214, 360, 44, TextStyle.Ink with { Size = 32 }, TextAlign.Left);
        card.AddButton("", Btn_StatTip, 186, 214, 52, 52, Theme.Blue, icon: "icon_help");
        m_SkillComment = card.AddNote(0, 66, 424, 220, fontSize: 23);
        card.AddButton(GetString("str_stat_spend", 1), Btn_LvUp, -108, -94, 208, 72, Theme.Green);
        card.AddButton(GetString("str_stat_spend", 10), Btn_10LvUp, 108, -94, 208, 72, Theme.Green);
        (_, _tickets) = card.AddCounter("ticket_reset", -118, -204, 150);
        // The price is fixed text; ResetPoints is what takes the one ticket.
        card.AddPriceButton(GetString("str_stat_reset"), Btn_ResetPoint, 108, -204, 208, 66, Theme.Red).Show("ticket_reset", "1");

        m_Evolution = pages.Add(new Node());
        (well, card) = AddWellAndCard(m_Evolution);
        // Larger than an item's face by 12 in both directions, 128 by 136, so that it shows around
        // the form it marks.
        m_Light = well.AddSelection(EvolveItem.Face.X + 12, EvolveItem.Face.Y + 12);
        // OpenEvolution picks a tree by Evolvetype less 1, so the order given by OneOfEachType
        // must follow the evolve types.
        m_EvolveType = [.. EvolveTree.OneOfEachType().Select(tree => well.Add(tree, 0, 68))];
        well.AddText(GetString("str_evolve_help"), 0, -146, 650, 52, TextStyle.Faint);
        (_, _gems) = well.AddCounter("dia", -234, -212, 170);
        (_, _heroCoins) = well.AddCounter("herocoin", -50, -212, 150);
        _resetButton = well.AddPriceButton(GetString("str_evolve_reset"), Btn_Init_Evlove, 224, -212, 216, 68, Theme.Red);
        m_TypeImg = card.AddSprite("", -188, 210, 48);
        m_HeroName = card.AddLabel("", 30, 223, 364, 36, TextStyle.Ink with { Size = 28 }, TextAlign.Left);
        _traits = card.AddLabel("", 30, 192, 364, 26, TextStyle.FaintInk with { Size = 18 }, TextAlign.Left);
        StatTable values = card.Add(new StatTable(2, 424, 27), 0, 170);
        (m_Ap, m_Hp) = (values.AddStat("str_stat_attack"), values.AddStat("str_stat_health"));
        (m_Armor, m_Void) = (values.AddStat("str_stat_armor"), values.AddStat("str_stat_pierce"));
        (m_Miss, m_Resist) = (values.AddStat("str_stat_dodge"), values.AddStat("str_stat_resist"));
        m_AttSpeed = values.AddStat("str_stat_interval");
        // Set_Detail prints the table values unscaled, hence this fixed note beside them.
        card.AddLabel(GetString("str_at_level_1"), 112, 75, 200, 24, TextStyle.FaintInk with { Size = 17 }, TextAlign.Right);
        m_Skill = card.AddNote(0, -8, 424, 124);
        card.AddLabel(GetString("str_evolve_needs"), 0, -91, 424, 26, TextStyle.FaintInk, TextAlign.Left);
        (_, m_ConditionLv) = card.AddCounter("icon_star", -132, -132, 140);
        (_, m_ConditionDia) = card.AddCounter("dia", 14, -132, 116);
        (_, m_LHeartPrice) = card.AddCounter("herocoin", 151, -132, 122);
        // Lies in the same place as the evolve button below. Set_Detail empties this text whenever
        // it shows the button, so the two do not overlap.
        _whyNot = card.AddText("", 0, -206, 424, 64, TextStyle.FaintInk);
        m_BtnEvolution = card.AddButton(GetString("str_evolve"), Btn_Evolve, 0, -206, 424, 70, Theme.Green);

        m_Special = pages.Add(new Node());
        _slotTabs = m_Special.AddTabs(
            -487, 226, 186, (GetString("str_sps_slot", 1), Btn_SpecialGrade1), (GetString("str_sps_slot", 2), Btn_SpecialGrade2));
        Action[] firstSkills = [Btn_Skill1, Btn_Skill2, Btn_Skill3, Btn_Skill4, Btn_Skill5];
        // Both lists run from skill 1 to 5 and lead to the same Explain calls; which slot is meant
        // follows from the page that is showing.
        Action[] secondSkills = [Btn_SpsGrade2_1, Btn_SpsGrade2_2, Btn_SpsGrade2_3, Btn_SpsGrade2_4, Btn_SpsGrade2_5];
        // Index 0 is the first slot and index 1 the second, as ChooseSlot and the two learn
        // buttons expect. Each page carries the level that Learn later checks.
        m_Special_Grade =
        [
            m_Special.Add(new SpecialSkillPage(1, FirstSlotLevel, firstSkills, Btn_Skill_systemOn)),
            m_Special.Add(new SpecialSkillPage(2, SecondSlotLevel, secondSkills, Btn_Skill2_systemOn)),
        ];
        m_Special_Comment = m_Special.AddWell(198, 136, 764, 234).AddText("", 0, 0, 700, 200, TextStyle.Body with { Size = 28 });
    }

    /// <summary>
    /// Used by the stats and the evolution page, so that their two halves line up when the player
    /// changes tabs.
    /// </summary>
    private static (Panel Well, Panel Card) AddWellAndCard(Node page) =>
        (page.AddWell(-235, 0, 690, 510), page.AddCard(352, 0, 456, 510));
}
