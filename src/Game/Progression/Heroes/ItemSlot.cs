namespace FifteenBanners.Game.Progression;

/// <summary>One of a hero's two equipment slots.</summary>
public sealed class ItemSlot : Node
{
    private const float Side = 60;

    private readonly ItemIcon _icon;

    public ItemSlot(Action handler)
    {
        Button face = this.AddHotspot(handler, 0, 0, Side, Side);
        face.AddWell(0, 0, Side, Side, Theme.ParchmentShade).AddSprite("icon_bag", 0, 0, 40).Alpha = 0.45f;
        face.AddSprite("icon_plus", 17, -17, 22);
        _icon = face.Add(new ItemIcon(Side));
    }

    /// <param name="flag">False shows the slot empty.</param>
    public void Set_ItemSlot(bool flag, ItemData item)
    {
        _icon.Active = flag;
        _icon.Show(item);
    }
}
