/*
 * Splits the face between a caption and a darker plate holding a currency sprite and a price. The
 * constructor fixes the layout once from the width. The plate starts empty, so a caller fills it
 * through one of the Show methods.
 */
namespace FifteenBanners.Game.Ui;

/// <summary>A button that says what it does and what it costs: side by side if it is wide enough, else one over the other.</summary>
public sealed class PriceButton : Button
{
    private const float OneLineWidth = 220;

    public PriceButton(string caption, Vector2 size, Action handler)
        : base(handler)
    {
        bool oneLine = size.X >= OneLineWidth;
        // At 220 wide or more the plate takes 42 percent of the width, at most 170, and the
        // caption gets what remains less 40 for margins. A width of 220 gives a plate of 92.4 and
        // a caption of 87.6.
        Vector2 tag = oneLine ? new(Min(size.X * 0.42f, 170), 36) : new(Min(size.X - 24, 150), 25);
        Caption = oneLine
            ? this.AddLabel(caption, (-tag.X / 2) - 6, 0, size.X - tag.X - 40, 40, TextStyle.Caption)
            : this.AddLabel(caption, 0, size.Y * 0.2f, size.X - 16, 30, TextStyle.Caption with { Size = 22 });

        Vector2 place = oneLine ? new(((size.X - tag.X) / 2) - 12, -2) : new(0, size.Y * -0.21f);
        Panel plate = this.AddWell(place.X, place.Y, tag.X, tag.Y, Theme.Outline.WithAlpha(0.8f));
        Currency = plate.AddSprite("", 14 - (tag.X / 2), 0, tag.Y + 3);
        Price = plate.AddLabel("", 13, 0, tag.X - 38, 30, TextStyle.Caption with { Size = oneLine ? 24 : 21 });
    }

    public Label Caption { get; }

    public Sprite Currency { get; }

    public Label Price { get; }

    public void Show(string currency, string price) => (Currency.SpriteName, Price.Text) = (currency, price);

    public void ShowGems(int price) => Show("dia", $"{price}");

    public void ShowGold(float price) => Price.Text = MasterManager.GoldString(price, Currency);
}
