/*
 * Builds the window, its two tabs and both pages in the constructor; afterwards the tab methods
 * only switch which page is visible. The rows come from the two tables, whose names are also parts
 * of text keys and sprite names.
 */
namespace FifteenBanners.Game.Core;

public sealed partial class TipPopup
{
    /// <summary>
    /// Each name needs a sprite and two texts: "attack" uses stat_attack, str_stat_attack and
    /// str_help_attack.
    /// </summary>
    private static readonly string[] Stats =
        ["attack", "health", "armor", "pierce", "dodge", "resist", "crit_chance", "crit_damage", "stun", "range"];

    /// <summary>
    /// The topic completes a str_basics_ key, while the icon is a full sprite name.
    /// </summary>
    private static readonly (string Topic, string Icon)[] Basics =
    [
        ("team", "icon_heroes"), ("skills", "sps5"), ("points", "stat_attack"), ("evolution", "icon_star"),
        ("gems", "dia"), ("coins", "herocoin"), ("items", "icon_bag"), ("levels", "icon_arrow"),
        ("ingot", "gold2"), ("board", "icon_battle"),
    ];

    private readonly Button[] m_TabImg;
    private readonly Node[] m_Group;

    public TipPopup()
    {
        Order = Layer.Popup;
        // SelfFalse hides its parent, so it has to be added to the popup itself. Without a timer
        // it acts only on the close button.
        PopupWindow window = Add(new PopupWindow(GetString("str_help"), 1100, 650, Add(new SelfFalse()).ActiveFalse));
        m_TabImg = window.AddTabs(-440, 282, 170, (GetString("str_help_stats"), Tab_Icon), (GetString("str_help_basics"), Tab_Type));
        // Must be in the order of the tabs, because TabDepth uses one number for both arrays.
        m_Group = [AddStatsPage(window), AddBasicsPage(window)];
    }

    private static Node AddStatsPage(Node window)
    {
        Node page = window.Add(new Node());
        TextStyle heading = TextStyle.Body with { Color = Theme.Gold, Size = 20 };
        Grid rows = page.Add(new Grid(2, new Vector2(528, 84)), 0, 244);
        foreach (string stat in Stats)
        {
            Panel row = rows.AddWell(0, 0, 520, 78);
            row.AddSprite($"stat_{stat}", -220, 0, 54);
            row.AddLabel(GetString($"str_stat_{stat}"), 34, 22, 430, 26, heading, TextAlign.Left);
            row.AddText(GetString($"str_help_{stat}"), 34, -14, 430, 44, TextStyle.Body with { Size = 18 }, TextAlign.Left);
        }

        page.AddCard(0, -244, 1048, 118)
            .AddText(GetString("str_help_statuses"), 0, 0, 1010, 104, TextStyle.Ink with { Size = 19 }, TextAlign.Left);
        return page;
    }

    private static Node AddBasicsPage(Node window)
    {
        Node page = window.Add(new Node());
        page.Add(new TypeComment(), 0, 244);
        // Starts 130 lower than the grid of the stats page, which is the cell height of the
        // element cards above it.
        Grid rows = page.Add(new Grid(2, new Vector2(528, 84)), 0, 114);
        foreach ((string topic, string icon) in Basics)
        {
            Panel row = rows.AddWell(0, 0, 520, 78);
            row.AddSprite(icon, -222, 0, 50);
            row.AddText(GetString($"str_basics_{topic}"), 34, 0, 440, 56, TextStyle.Body with { Size = 19 }, TextAlign.Left);
        }

        return page;
    }
}
