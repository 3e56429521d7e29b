/*
 * Lays out the detail popup: on one side a stand with the figure, its type icon and its traits, on
 * the other a level note above a table of eight values, and the skill text below. The labels start
 * without an entry's data. ShowEntry and one of the two Print methods fill them each time an entry
 * is opened.
 */
namespace FifteenBanners.Game.Progression;

public sealed partial class BookDetail
{
    private readonly Showcase m_Img;
    private readonly Sprite m_Type;
    private readonly Label m_HeroName, _traits, _levelNote, m_SkillText;
    /// <summary>
    /// Some names differ from their captions: m_Void stands under pierce, m_Miss under dodge and
    /// m_Attspeed under interval.
    /// </summary>
    private readonly Label m_AP, m_Hp, m_Armor, m_Void, m_Miss, m_Resist, m_Attspeed, m_Range;

    public BookDetail()
    {
        Order = Layer.Popup;
        PopupWindow window = Add(new PopupWindow("", 780, 550, Btn_Close));
        m_HeroName = window.Title;
        Panel card = window.AddCard(0, -28, 740, 454);

        Panel stand = card.AddWell(-204, 64, 300, 294, Theme.Peach);
        m_Img = stand.Add(new Showcase(new Vector2(260, 230), zoom: 1.8f), 0, -104);
        m_Type = stand.AddSprite("", -120, 117, 44);
        _traits = stand.AddLabel("", 0, -129, 284, 26, TextStyle.FaintInk with { Size = 18 });

        _levelNote = card.AddLabel("", 158, 196, 380, 28, TextStyle.Ink with { Size = 20 }, TextAlign.Left);
        StatTable values = card.Add(new StatTable(1, 380, 32), 158, 174);
        (m_AP, m_Hp) = (values.AddStat("str_stat_attack"), values.AddStat("str_stat_health"));
        (m_Armor, m_Void) = (values.AddStat("str_stat_armor"), values.AddStat("str_stat_pierce"));
        (m_Miss, m_Resist) = (values.AddStat("str_stat_dodge"), values.AddStat("str_stat_resist"));
        (m_Attspeed, m_Range) = (values.AddStat("str_stat_interval"), values.AddStat("str_stat_range"));
        m_SkillText = card.AddNote(0, -154, 708, 114, fontSize: 22);
    }
}
