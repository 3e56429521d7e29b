namespace FifteenBanners.Game.Ui;

/// <summary>A button that says what it does and, under that, what it costs.</summary>
public sealed class PriceButton : Button
{
    public PriceButton(string caption, Vector2 size, Action handler)
        : base(handler)
    {
        Caption = this.AddLabel(caption, 0, size.Y * 0.2f, size.X - 16, 26, TextStyle.Caption with { Size = 20 });
        float width = Min(size.X - 20, 140);
        Panel tag = this.AddWell(0, size.Y * -0.2f, width, 22, Theme.Outline.WithAlpha(0.85f));
        Currency = tag.AddSprite("", 10 - (width / 2), 0, 26);
        Price = tag.AddLabel("", 9, 0, width - 32, 24, TextStyle.Body with { Size = 19 });
    }

    public Label Caption { get; }

    public Sprite Currency { get; }

    public Label Price { get; }

    public void Show(string currency, string price) => (Currency.SpriteName, Price.Text) = (currency, price);

    public void ShowGems(int price) => Show("dia", $"{price}");

    public void ShowGold(float price) => Price.Text = MasterManager.GoldString(price, Currency);
}
