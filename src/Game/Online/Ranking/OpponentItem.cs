namespace FifteenBanners.Game.Online;

/// <summary>An item slot of an opponent's hero, with the item's stat lines beside it.</summary>
public sealed class OpponentItem : Node
{
    private readonly ItemIcon _icon;
    private readonly Label[] _lines;

    public OpponentItem()
    {
        Panel well = this.AddWell(0, 0, 318, 92);
        _icon = well.Add(new ItemIcon(70), -116, 0);
        _lines = [AddLine(17), AddLine(-17)];

        Label AddLine(float y) => well.AddLabel("", 40, y, 228, 30, TextStyle.Body with { Size = 18 }, TextAlign.Left);
    }

    public void Show(ItemData item)
    {
        _icon.Show(item);
        foreach ((int i, Label line) in _lines.Index())
        {
            line.Text = ItemManager.StatLine(item, i);
        }
    }
}
