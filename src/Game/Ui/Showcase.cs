namespace FifteenBanners.Game.Ui;

/// <summary>A unit that idles with its feet on this node, enlarged by <paramref name="zoom"/> as far as its box allows.</summary>
public sealed class Showcase(Vector2 box, float zoom) : Node
{
    private Doll? _doll;

    public void Show(UnitLook look, float size = 1)
    {
        _doll ??= Add(new Doll(look.Load) { Phase = Chance.Looks.NextSingle() * 2 });
        Figure figure = _doll.Figure = look.Load();
        _doll.Scale = new Vector2(Min(zoom * size, Min(box.X / figure.Size.X, box.Y / figure.Size.Y)));
    }
}
