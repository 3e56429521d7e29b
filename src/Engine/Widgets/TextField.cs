/*
 * Turns typed characters, editing keys and clicks into changes to one string and a caret index
 * that runs from 0 to the text's length. Label holds what is drawn; while a notice is shown the
 * real text waits in _behindNotice, and Text reads the real one in either state. Insert, Edit and
 * OnPress end the notice before they use the caret, because the caret counts places in the real
 * text.
 */
namespace FifteenBanners.Engine;

/// <summary>One line of typed text with a caret. It receives the keys whenever it is shown and uncovered.</summary>
public sealed class TextField : Panel
{
    private const float Inset = 14;
    private const int MaxLength = 32;

    private readonly Action _onSubmit;
    private int _caret;
    /// <summary>
    /// Null while no notice is shown. An empty string here means a notice over an empty field, so
    /// tests must be for null.
    /// </summary>
    private string? _behindNotice;

    /// <param name="onSubmit">Runs on Enter.</param>
    public TextField(Vector2 size, Action onSubmit)
    {
        _onSubmit = onSubmit;
        Size = size;
        TakesPointer = true;
        Label = Add(new Label { Size = size - new Vector2(2 * Inset, 8), Align = TextAlign.Left, ReadsMarks = false });
    }

    public Label Label { get; }

    public string Text
    {
        get => _behindNotice ?? Label.Text;
        set => (Label.Text, _caret, _behindNotice) = (value, value.Length, null);
    }

    /// <summary>Shows an answer in place of the text. Typing starts afresh; a click or an editing key brings the text back.</summary>
    public void ShowNotice(string notice) => (_behindNotice, Label.Text) = (Text, notice);

    internal void Insert(string typed)
    {
        if (_behindNotice is not null)
        {
            Text = "";
        }

        foreach (char letter in typed.Where(letter => !char.IsControl(letter) && !char.IsSurrogate(letter)))
        {
            if (Text.Length < MaxLength)
            {
                // The caret moves on with each letter: typing "xy" at place 1 of "ab" gives "axyb"
                // and leaves the caret at 3.
                Label.Text = Text.Insert(_caret++, letter.ToString());
            }
        }
    }

    internal void Edit(EditKey key)
    {
        DismissNotice();
        switch (key)
        {
            case EditKey.Backspace when _caret > 0:
                Label.Text = Text.Remove(--_caret, 1);
                break;
            case EditKey.Delete when _caret < Text.Length:
                Label.Text = Text.Remove(_caret, 1);
                break;
            case EditKey.Left or EditKey.Right:
                _caret = Math.Clamp(_caret + (key == EditKey.Left ? -1 : 1), 0, Text.Length);
                break;
            case EditKey.Home or EditKey.End:
                _caret = key == EditKey.Home ? 0 : Text.Length;
                break;
            case EditKey.Enter:
                _onSubmit();
                break;
        }
    }

    protected internal override void OnPress(Vector2 point)
    {
        DismissNotice();
        float x = ToLocal(new Vector3(point, 0)).X;
        // There is one more place than there are letters, so an empty text still yields place 0.
        // At equal distance the left place wins.
        _caret = Enumerable.Range(0, Text.Length + 1).MinBy(place => Math.Abs(CaretX(place) - x));
    }

    protected internal override void DrawOverChildren(Painter painter)
    {
        if (_behindNotice is null && Time.UnscaledNow % 1 < 0.6 && App.Input.IsUncovered(this))
        {
            painter.Fill(SKRect.Create(CaretX(_caret), -Label.FontSize * 0.55f, 2, Label.FontSize * 1.1f), 0, Label.Color);
        }
    }

    /// <summary>
    /// Keeps the caret where it was, whereas the Text setter moves it to the end.
    /// </summary>
    private void DismissNotice() => (Label.Text, _behindNotice) = (Text, null);

    private float CaretX(int place) => Bounds.Left + Inset + Label.WidthOf(place);
}
