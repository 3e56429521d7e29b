/*
 * Shows every tip of DJManager.Tips over every panel and checks that the note hides no button that
 * could be tapped and breaks its lines well. For each panel, Open makes the taps that lead there,
 * Check measures the note against the buttons and reads its lines, and CloseAll returns to the
 * battlefield before the next panel. One game serves all panels of a case, so a window left open
 * would spoil those that follow. The cases vary the language, which changes the length of the
 * texts, and the record, which changes what the windows hold.
 */
namespace FifteenBanners.Game.Tests;

public class NoteTests
{
    /// <summary>The windows and boxes that can be open in a battle, as the taps that open them from the battlefield; "?" marks a tap that may find no button.</summary>
    private static readonly string[] Panels =
    [
        "",
        "TabManager.Btn_Hero",
        "TabManager.Btn_Hero CPopup.Btn_OK?",
        "TabManager.Btn_Hero CPopup.Btn_OK? HeroCell.Btn_Click",
        "TabManager.Btn_Hero CPopup.Btn_OK? MenuHero.Btn_Store HeroCell.Btn_Click",
        "TabManager.Btn_Hero CPopup.Btn_OK? HeroCell.Btn_Click HeroDetail.Btn_Evolution",
        "TabManager.Btn_Hero_SHop CPopup.Btn_OK? HeroCell.Btn_Click",
        "TabManager.Btn_Bag CPopup.Btn_OK?",
        "TabManager.Btn_Bag CPopup.Btn_OK? ItemCell.OnClick",
        "TabManager.Btn_Bag CPopup.Btn_OK? BagPopup.Btn_Piece",
        "TabManager.Btn_Bag CPopup.Btn_OK? BagPopup.Btn_Exchange",
        "TabManager.Btn_Shop",
        "TabManager.Btn_Shop Shop.Btn_Tab_Item",
        "TabManager.Btn_Shop Shop.Btn_Tab_DIa",
        "TabManager.Btn_Shop Shop.Btn_Tab_Other Shop.Btn_BuyGold1",
        "MasterManager.OpenOption",
        "DJManager.Btn_SleepMode",
    ];

    public static TheoryData<KEY, bool> Games => new()
    {
        { KEY.English, false },
        { KEY.English, true },
        { KEY.Korean, true },
        { KEY.Japanese, true },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_tip_covers_no_button_in_reach_whatever_is_open_and_leaves_no_word_alone_on_a_line(KEY language, bool capped)
    {
        using var game = PreparedGame.Start((capped ? Records.Capped() : Records.Middle()).And(record => record.Language = (int)language));
        game.Tap("TabManager.Btn_Stage");
        game.Wait(2.5);
        Open(game, "DJManager.Btn_AutoJoin CPopup.Btn_OK?");
        foreach (string panel in Panels)
        {
            // The first tip comes as the window opens, and the others while it is open.
            foreach ((int i, string key) in DJManager.Tips.Index())
            {
                // Notes queue up, so the last one must be gone before the next tip can be the one
                // on show.
                game.WaitUntil(() => game.Notes.Count == 0);
                Hub.OpenMesaage(GetString(key));
                if (i == 0)
                {
                    Open(game, panel);
                }

                game.Frame();
                Assert.Equal(GetString(key), game.Notes[0]);
                Check(game, $"{key} over \"{panel}\"", language);
            }

            CloseAll(game);
        }
    }

    private static void Open(PreparedGame game, string panel)
    {
        // The empty panel gives no taps at all and stands for the bare battlefield.
        foreach (string tap in panel.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // An optional tap is tried too, but its failure is passed over. A required one that
            // fails goes on to Tap, and has no mark to trim.
            if (!game.TryTap(tap.TrimEnd('?')) && !tap.EndsWith('?'))
            {
                game.Tap(tap);
            }
        }
    }

    /// <summary>Closes what lies over the battlefield.</summary>
    private static void CloseAll(PreparedGame game)
    {
        string[] exits = ["CPopup.Btn_NO", "CPopup.Btn_OK", "SleepMode.Btn_Out", "Exit_Evolve", "Btn_Close", "Btn_X", "Btn_Off"];
        // Something at the middle point means that a window or box is still open; the limit of
        // eight taps ends the loop when an exit leads nowhere.
        for (int taps = 0; game.Runtime.Input.WidgetAt(Vector2.Zero) is not null; taps++)
        {
            Assert.True(taps < 8, $"Nothing closes: {string.Join(" | ", game.Texts)}");
            // The last match that nothing covers is taken, as a box may lie over a window that has
            // an exit of its own.
            Button exit = game.Buttons.Last(button => exits.Any(GameDriver.NameOf(button).EndsWith) && game.Runtime.Input.IsUncovered(button));
            // Several open windows may have exits of the same name, so the tap also gives the
            // place of this one among its namesakes.
            game.Tap(GameDriver.NameOf(exit), game.Buttons.Where(button => GameDriver.NameOf(button) == GameDriver.NameOf(exit)).ToList().IndexOf(exit));
        }
    }

    private static void Check(PreparedGame game, string showing, KEY language)
    {
        Panel strip = Hub.m_MessagePopup.FindActive<Panel>().First();
        Vector4 note = BoxOf(strip);
        // Buttons under another window are out of reach anyway, so the note may lie over them.
        Button[] covered = [.. game.Buttons.Where(button => game.Runtime.Input.IsUncovered(button) && Overlap(note, Shown(button)))];
        Assert.True(covered.Length == 0, $"The note of {showing} covers {string.Join(", ", covered.Select(GameDriver.NameOf))}.");

        Label text = strip.FindActive<Label>().Single();
        foreach (string paragraph in text.Text.Split('\n'))
        {
            // The label gives its lines without their paragraph, so each is matched by its text. A
            // paragraph that fits on one line passes whatever its length; in Japanese, a longest
            // line of 12 characters asks at least 4 of the others.
            string[] lines = [.. text.Lines.Where(line => paragraph.Contains(line, StringComparison.Ordinal))];
            Assert.True(
                lines.Length < 2 || lines.All(line => IsBalanced(line, lines, language)),
                $"The note of {showing} has the lines \"{string.Join(" / ", text.Lines)}\".");
        }
    }

    /// <summary>A line of a paragraph broken in two or more holds more than one word, or in Japanese a third of the longest.</summary>
    private static bool IsBalanced(string line, string[] lines, KEY language) =>
        language == KEY.Japanese ? line.Length * 3 >= lines.Max(other => other.Length) : line.Trim().Contains(' ', StringComparison.Ordinal);

    /// <summary>
    /// A button in a list counts only with the part inside the list: one from 90 to 130 in a list
    /// that ends at 100 is measured from 90 to 100.
    /// </summary>
    private static Vector4 Shown(Widget widget) =>
        widget.Closest<ScrollView>() is { } list ? Intersect(BoxOf(widget), BoxOf(list)) : BoxOf(widget);

    /// <summary>
    /// The size is multiplied by the scale of the widget and of every node above it, while the
    /// position is taken as it stands, as the centre. A width of 100 at scale 0.5 under a parent of
    /// scale 2 reaches 50 to either side. X and Y hold the lower corner, Z and W the upper one.
    /// </summary>
    private static Vector4 BoxOf(Widget widget)
    {
        Vector2 scale = widget.Scale;
        for (Node? above = widget.Parent; above is not null; above = above.Parent)
        {
            scale *= above.Scale;
        }

        Vector2 centre = widget.Position.AsVector2(), half = widget.Size * scale / 2;
        return new Vector4(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y);
    }

    private static Vector4 Intersect(Vector4 a, Vector4 b) => new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y), Math.Min(a.Z, b.Z), Math.Min(a.W, b.W));

    /// <summary>
    /// The comparisons are strict, so boxes that merely share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Vector4 a, Vector4 b) => a.X < b.Z && b.X < a.Z && a.Y < b.W && b.Y < a.W;
}
