namespace FifteenBanners.Game.Progression;

/// <summary>One good on the shop's shelf: its name, picture and description, a remark, and the button that gets it.</summary>
public sealed class ShopCard : Node
{
    private readonly Sprite _picture;

    /// <param name="good">Names the two texts, both of which may quote the amount.</param>
    public ShopCard(string good, string picture, int amount, Action handler, string price, string currency)
    {
        Panel card = this.AddCard(0, 0, 280, 424);
        card.AddLabel(GetString($"str_shop_{good}", amount), 0, 178, 256, 38, TextStyle.Ink with { Size = 25 });
        Panel showcase = card.AddWell(0, 64, 248, 176, Theme.Peach);
        _picture = showcase.AddSprite(picture, 0, 16, 120);
        Remark = showcase.AddLabel("", 0, -66, 232, 34, TextStyle.Ink);
        card.AddText(GetString($"str_shop_{good}_about", amount), 0, -76, 248, 88, TextStyle.FaintInk with { Size = 19 });
        Button = card.AddButton(price, handler, 0, -164, 248, 66, Theme.Green, currency);
    }

    public Label Remark { get; }

    public TextButton Button { get; }

    public void ShowGold(float amount) => Remark.Text = MasterManager.GoldString(amount, _picture);
}
