namespace FifteenBanners.Game.Progression;

/// <summary>One good on the shop's shelf: its name, picture and description, a remark, and the button that gets it.</summary>
public sealed class ShopCard : Node
{
    private const float ButtonY = -164;
    private const float InnerWidth = 248;

    private readonly Sprite _picture;

    /// <param name="good">Names the two texts, both of which may quote the amount.</param>
    public ShopCard(string good, string picture, int amount)
    {
        Panel card = this.AddCard(0, 0, 280, 424);
        card.AddLabel(GetString($"str_shop_{good}", amount), 0, 178, 256, 38, TextStyle.Ink with { Size = 25 });
        Panel showcase = card.AddWell(0, 64, InnerWidth, 176, Theme.Peach);
        _picture = showcase.AddSprite(picture, 0, 16, 120);
        Remark = showcase.AddLabel("", 0, -66, 232, 34, TextStyle.Ink);
        card.AddText(GetString($"str_shop_{good}_about", amount), 0, -76, InnerWidth, 88, TextStyle.FaintInk with { Size = 19 });
    }

    public Label Remark { get; }

    public PriceButton AddBuyButton(Action buy) => this.AddPriceButton(GetString("str_shop_buy"), buy, 0, ButtonY, InnerWidth, 70);

    public TextButton AddWatchButton(Action watch) => this.AddButton("", watch, 0, ButtonY, InnerWidth, 70, Theme.Green, "icon_video");

    public void ShowGold(float amount) => Remark.Text = MasterManager.GoldString(amount, _picture);
}
