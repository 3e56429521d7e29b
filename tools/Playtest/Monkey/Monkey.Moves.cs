/*
 * Chooses the monkey's next move by weighted chance and holds the moves that work through raw
 * pointer, wheel, keyboard, pause and save. Play calls PickMove for an action and runs it; the
 * moves go through Do or Wait, which log them, advance the clock and check the state.
 */
namespace FifteenBanners.Playtest;

public sealed partial class Monkey
{
    private static readonly string[] OddTexts =
    [
        "", " ", ",", "0", "-1", "99999999999999999999", "{0}", "[ff0000]", "\"\\",
        "한글テスト", "\u202e\u0301\0", "🙂\ud800", new('W', 200),
    ];

    /// <summary>
    /// One draw from 0 to 999 is held against rising upper bounds, so an arm's weight is the gap to
    /// the bound before it: Click has 130 - 90 = 40 in 1000. A failed guard falls through: 230 at
    /// home becomes Type if a field has focus, otherwise TapAny.
    /// </summary>
    private Action PickMove() => _random.Next(1000) switch
    {
        < 1 => Start,
        < 10 => RunErrand,
        < 14 => Pause,
        < 22 => () => Do("back", Game.Back),
        < 28 => Look,
        < 34 => CheckSave,
        < 60 => TurnWheel,
        < 90 => Drag,
        < 130 => Click,
        < 200 => () => Wait(_random.NextDouble()),
        < 260 when HeroCreator._instance.m_DJType != DJType.Home => () => Wait(_random.Next(2, 25)),
        < 500 when Game.Runtime.Input.Focus is not null => Type,
        _ => TapAny,
    };

    private Vector2 AnyPoint() => new Vector2(_random.NextSingle() - 0.5f, _random.NextSingle() - 0.5f) * Theme.Screen * 1.05f;

    private string HandlerAt(Vector2 point) => Game.Runtime.Input.WidgetAt(point) is Button button ? GameDriver.NameOf(button) : "";

    private void Click()
    {
        Vector2 point = AnyPoint();
        // The handler is looked up before the click, which may take the button away.
        Do($"click {point} {HandlerAt(point)}", () => Game.Click(point), HandlerAt(point));
    }

    /// <summary>Holds the pointer down for a while, so that the screen may change under it.</summary>
    private void Drag()
    {
        Input input = Game.Runtime.Input;
        Vector2 from = AnyPoint();
        // The four shares give a still press, a slight slip, a partial drag and a full one.
        Vector2 to = Vector2.Lerp(from, AnyPoint(), Pick([0, 0.01f, 0.3f, 1]));
        input.PressPointer(from);
        Do($"press {from} {HandlerAt(from)}", Game.Frame, HandlerAt(from));
        input.MovePointer(to);
        Wait(_random.NextDouble() / 2);
        input.ReleasePointer(to);
        // Looked up afresh, because the wait may have put another button under the pointer.
        Do($"release {to} {HandlerAt(to)}", Game.Frame, HandlerAt(to));
    }

    private void TurnWheel()
    {
        Game.Runtime.Input.MovePointer(AnyPoint());
        Game.Runtime.Input.TurnWheel(_random.Next(-9, 10));
        Do("wheel", Game.Frame);
    }

    /// <summary>Replaces or edits the field's text: with a coupon code, a number from the screen, or nonsense.</summary>
    private void Type()
    {
        Input input = Game.Runtime.Input;
        string[] shownNumber = [Game.Texts.LastOrDefault(text => text.Length == 3 && text.All(char.IsAsciiDigit), "")];
        // Picking the list first gives each an equal chance, however long it is; none may be
        // empty.
        string text = Pick(Pick([Settings.Current.Coupons, shownNumber, OddTexts]));
        if (_random.Next(4) > 0)
        {
            input.Focus?.Text = "";
        }

        input.Type(text);
        // Enter comes up in at least half the cases, so that much of the text is submitted.
        input.PressKey(Pick([EditKey.Enter, Pick(Enum.GetValues<EditKey>())]));
        Do($"type {Commands.ToJson(text)}", Game.Frame);
    }

    private void Pause()
    {
        // Taken before the pause, so the stored text is compared with what was running then.
        string running = Game.RecordText();
        Do("pause", Game.Runtime.Pause);
        Invariants.Require(Playerdata.Instance.IsReplaced || StoredText == running, "A pause did not store the running record.");
    }

    private void Look() => Do("look", () =>
    {
        Game.Draw();
        NoteHandlers(Game.Runtime.Scene.Ui);
    });

    private void CheckSave() => Do("check the save", () => Invariants.CheckSave(Game.RecordText()));
}
