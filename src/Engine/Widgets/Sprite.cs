using System.Diagnostics;

namespace FifteenBanners.Engine;

/// <summary>A still picture, chosen by name and fitted into the widget's box without distortion.</summary>
public class Sprite : Widget
{
    private bool _wasShown;

    /// <summary>Where names are looked up; by default among the files of <c>assets/Art</c>.</summary>
    public SpriteAtlas Atlas
    {
        get;
        set => (field, Figure) = (value, null);
    } = Art.Files;

    /// <summary>An empty name shows nothing.</summary>
    public string SpriteName
    {
        get;
        set
        {
            if (field != value)
            {
                (field, Figure) = (value, null);
            }
        }
    } = "";

    /// <summary>The picture shown. It is read from its file when it is first needed.</summary>
    public Figure? Figure
    {
        get => field ??= SpriteName.Length == 0 ? null : Atlas(SpriteName);
        set;
    }

    /// <summary>Stands the picture on the bottom of the box instead of centring it.</summary>
    public bool AlignBottom { get; set; }

    protected internal override void Draw(Painter painter)
    {
        if (_wasShown)
        {
            DrawFigure(painter);
        }
        else if (painter.NewPictureBudget > TimeSpan.Zero)
        {
            long start = Stopwatch.GetTimestamp();
            _wasShown = true;
            DrawFigure(painter);
            painter.NewPictureBudget -= Stopwatch.GetElapsedTime(start);
        }
    }

    private void DrawFigure(Painter painter)
    {
        if (Figure is not { } figure)
        {
            return;
        }

        SKRect frame = figure.Still.Bounds;
        float fit = Size == Vector2.Zero ? 1 : Math.Min(Size.X / frame.Width, Size.Y / frame.Height);
        float drop = AlignBottom ? (Size.Y - (frame.Height * fit)) / 2 : 0;
        Matrix3x2 place = Matrix3x2.CreateTranslation(-frame.MidX, -frame.MidY) * Matrix3x2.CreateScale(fit)
            * Matrix3x2.CreateTranslation(0, drop);
        painter.DrawPicture(figure.Still, place, painter.PixelScale * fit, Color);
    }
}
