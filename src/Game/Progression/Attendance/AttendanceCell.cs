/*
 * Shows a day's number and gems, which AttendanceUI sets once when it builds the grid, and two
 * overlays that it switches again on each print.
 */
namespace FifteenBanners.Game.Progression;

/// <summary>One day of the attendance cycle, with its gems.</summary>
[Template("Prefab/Cell/AttendanceCell")]
public sealed class AttendanceCell : Node
{
    private const float Width = 146;
    private const float Height = 118;

    private readonly Label Day;
    private readonly Label Amount;
    private readonly Panel Clear;
    private readonly Panel _next;

    public AttendanceCell()
    {
        Panel face = this.AddPanel(0, 0, Width, Height, Theme.Cell, radius: 12);
        Day = face.AddLabel("", 0, 40, 130, 26, TextStyle.Body with { Size = 20 });
        face.AddSprite("dia", 0, 1, 50);
        Amount = face.AddLabel("", 0, -39, 130, 28, TextStyle.Caption);
        // Covers the whole face but lets it show through, so a claimed day stays readable under
        // its check mark.
        Clear = face.AddWell(0, 0, Width, Height, Theme.Outline.WithAlpha(0.62f));
        Clear.AddSprite("icon_check", 0, 0, 68);
        _next = face.AddSelection(Width, Height);
    }

    public void Setting(int day, int amount) => (Day.Text, Amount.Text) = ($"{day}Day", $"x{amount}");

    /// <summary>
    /// Sets both overlays at once, so no mark from an earlier print remains when the cycle starts
    /// over.
    /// </summary>
    public void Mark(bool claimed, bool next) => (Clear.Active, _next.Active) = (claimed, next);
}
