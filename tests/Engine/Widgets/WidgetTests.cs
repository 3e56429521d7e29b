/*
 * Drives the engine's widgets with pointer and key input, runs a frame, and compares what the
 * widgets did. Buttons and the text field's Enter both report by adding a number to `_clicked`, so
 * the assertions cover order as well as count. In those tests the input goes in first, then
 * Frames, and only then is the result read. The label tests need no frame: they set properties and
 * read the fitted size, lines or plain text directly. Positions count from the middle of the
 * screen, with y pointing up.
 */
namespace FifteenBanners.Engine.Tests;

public class WidgetTests : EngineTest
{
    private readonly List<int> _clicked = [];

    private Input Input => Runtime.Input;

    [Fact]
    public void Every_click_within_one_frame_counts_but_not_one_released_elsewhere_or_under_a_cover()
    {
        Ui.Add(NewButton(1));
        Click(0, 0);
        Click(0, 0);
        // The button reaches from -50 to 50, so the press starts on it but the release at x 300
        // falls outside. The pair must not add a third 1.
        Input.PressPointer(Vector2.Zero);
        Input.ReleasePointer(new Vector2(300, 0));
        Frames(1);
        Assert.Equal([1, 1], _clicked);

        Ui.Add(new Panel { Size = new Vector2(500), TakesPointer = true });
        Click(0, 0);
        Frames(1);
        Assert.Equal([1, 1], _clicked);
    }

    [Fact]
    public void A_list_scrolls_by_drag_and_wheel_within_its_ends_and_what_is_clipped_cannot_be_clicked()
    {
        ScrollView view = Ui.Add(new ScrollView(new Grid(1, new Vector2(100))) { Size = new Vector2(100, 212) });
        for (int i = 0; i < 10; i++)
        {
            view.Grid.Add(NewButton(i));
        }

        // The view ends at y -106, but the third button is laid out from -94 to -194. Without
        // clipping this click would add a 2.
        Click(0, -150);
        Input.PressPointer(new Vector2(0, -50));
        Input.MovePointer(new Vector2(0, 0));
        // The content has moved up by 100 with the pointer, so button 1 is still under it at the
        // release. It must not fire, because the gesture was a drag.
        Input.ReleasePointer(new Vector2(0, 50));
        Frames(1);
        Assert.Empty(_clicked);

        Click(0, 50);
        Input.TurnWheel(-100);
        // At the lower end button 9 fills the view from -6 down to -106, so a click at -50 reaches
        // it.
        Click(0, -50);
        Frames(1);
        Assert.Equal([1, 9], _clicked);

        // The thumb stands at the bottom now, and follows the pointer to the top.
        Input.PressPointer(new Vector2(45, -80));
        Input.ReleasePointer(new Vector2(45, 80));
        Click(0, 50);
        Frames(1);
        Assert.Equal([1, 9, 0], _clicked);
    }

    [Fact]
    public void A_text_field_edits_at_its_caret_and_takes_no_keys_while_covered()
    {
        TextField field = Ui.Add(new TextField(new Vector2(300, 60), () => _clicked.Add(0)));
        Input.Type("abd");
        Input.PressKey(EditKey.Left);
        // The caret stands before the d, which makes this abcd; the tab is dropped.
        Input.Type("c\t");
        Input.PressKey(EditKey.Home);
        // Nothing stands left of the caret here, so nothing is erased. The Delete that follows
        // takes the a and leaves bcd.
        Input.PressKey(EditKey.Backspace);
        Input.PressKey(EditKey.Delete);
        Input.PressKey(EditKey.End);
        // The text stops at 32 characters: bcd and 29 of these 40.
        Input.Type(new string('e', 40));
        Input.PressKey(EditKey.Enter);
        Frames(1);
        Assert.Equal("bcd".PadRight(32, 'e'), field.Text);

        // The button covers just the middle of the field, and that is enough to keep keys from it.
        // Enter must not submit again either, or `_clicked` would grow.
        Ui.Add(NewButton(1));
        Input.PressKey(EditKey.Backspace);
        Input.PressKey(EditKey.Enter);
        Frames(1);
        Assert.Equal("bcd".PadRight(32, 'e'), field.Text);
        Assert.Equal([0], _clicked);
    }

    [Fact]
    public void A_notice_hides_a_fields_text_until_it_is_edited_or_typed_over()
    {
        TextField field = Ui.Add(new TextField(new Vector2(300, 60), () => { }) { Text = "abc" });
        field.ShowNotice("No.");
        Assert.Equal(("No.", "abc"), (field.Label.Text, field.Text));

        Input.PressKey(EditKey.Backspace);
        Frames(1);
        Assert.Equal("ab", field.Label.Text);

        field.ShowNotice("A notice that is longer than the text.");
        // Backspace edited the hidden text, but typing starts over: the x replaces ab instead of
        // following it.
        Input.Type("x");
        Frames(1);
        Assert.Equal(("x", "x"), (field.Label.Text, field.Text));
    }

    [Theory]
    [InlineData("one two three four five six")]
    [InlineData("하나 둘 셋 넷 다섯 여섯 일곱 여덟")]
    [InlineData("スペースのない日本語の文章です。")]
    [InlineData("ステータスポイントリセットチケット")]
    public void A_long_text_shrinks_on_one_line_and_keeps_its_size_when_it_may_wrap(string text)
    {
        var label = new Label { Text = text, Size = new Vector2(150, 200) };
        Assert.InRange(label.FittedSize, 5, 14);

        label.Wraps = true;
        Assert.Equal(label.FontSize, label.FittedSize);
    }

    [Theory]
    [InlineData("英雄たちの攻撃力です", true)]
    [InlineData("英雄の攻撃力と体力", false)]
    public void Japanese_is_broken_between_phrases_even_where_that_takes_another_line(string text, bool fits)
    {
        // Five characters of size 20 take 100 of the 104. The first text splits into two phrases
        // of five. The second has nine characters, but its phrases of three, four and two need
        // three lines, too many for a height of 50, so it shrinks.
        var twoLinesOfFive = new Label { Text = text, FontSize = 20, Size = new Vector2(104, 50), Wraps = true };
        Assert.Equal(fits, twoLinesOfFive.FittedSize == 20);
    }

    [Theory]
    [InlineData("Tip: Light and Dark deal 30% more damage to each other.", 520)]
    [InlineData("팁: 저항이 높으면 기절, 빙결 같은 상태 이상에 덜 걸립니다.", 480)]
    [InlineData("ヒント：負けても、倒した分のゴールドは手に入ります。", 480)]
    public void Balanced_lines_keep_their_number_and_share_the_words_evenly(string text, float width)
    {
        var label = new Label { Text = text, FontSize = 20, Size = new Vector2(width, 200), Wraps = true };
        // Copied before Balances is set, because the same label is then laid out again.
        string[] greedy = [.. label.Lines];
        label.Balances = true;

        Assert.InRange(greedy.Length, 2, 4);
        Assert.Equal(greedy.Length, label.Lines.Count);
        // A break may swallow a space, so the comparison leaves spaces out.
        Assert.Equal(text.Replace(" ", "", StringComparison.Ordinal), string.Concat(label.Lines).Replace(" ", "", StringComparison.Ordinal));
        Assert.True(Spread(label.Lines) < Spread(greedy), $"{string.Join(" / ", greedy)} as {string.Join(" / ", label.Lines)}");
        Assert.Equal(label.FontSize, label.FittedSize);

        static int Spread(IReadOnlyList<string> lines) => lines.Max(line => line.Length) - lines.Min(line => line.Length);
    }

    [Fact]
    public void Colour_marks_are_not_read_out_unless_the_text_is_a_players()
    {
        // A bracketed word that is no colour, such as [Captain], stays in the text even while
        // marks are read.
        var label = new Label { Text = "[ff5555]X3[-] [Captain]" };
        Assert.Equal("X3 [Captain]", label.PlainText);

        label.ReadsMarks = false;
        Assert.Equal(label.Text, label.PlainText);
    }

    private Button NewButton(int id) => new(() => _clicked.Add(id)) { Size = new Vector2(100) };

    private void Click(float x, float y)
    {
        Input.PressPointer(new Vector2(x, y));
        Input.ReleasePointer(new Vector2(x, y));
    }
}
