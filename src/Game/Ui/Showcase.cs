namespace FifteenBanners.Game.Ui;

/// <summary>A unit that idles with its feet on this node, enlarged by <paramref name="zoom"/> as far as its box allows.</summary>
public sealed class Showcase(Vector2 box, float zoom) : Node
{
    private Doll? _doll;

    public void Show(UnitLook look, float size = 1)
    {
        _doll ??= Add(new Doll(look.Load) { Phase = Chance.Looks.NextSingle() * 2 });
        Figure figure = _doll.Figure = look.Load();
        float scale = Min(zoom * size, Min(box.X / figure.Size.X, box.Y / figure.Size.Y));
        _doll.Scale = new Vector2(scale);

        // A lopsided figure, such as a boss, steps aside as far as it must to stay in the box.
        float middle = figure.MiddleX * scale;
        float slack = Math.Max(box.X - (figure.Size.X * scale), 0) / 2;
        _doll.LocalPosition = new Vector3(Math.Clamp(middle, -slack, slack) - middle, 0, 0);
    }
}
