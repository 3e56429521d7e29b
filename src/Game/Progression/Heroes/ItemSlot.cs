namespace FifteenBanners.Game.Progression;

/// <summary>One of a hero's two equipment slots.</summary>
public sealed class ItemSlot : Node
{
    private const float Side = 64;

    private readonly Sprite m_Img;
    private readonly Panel m_Ring;
    private readonly Label m_Lv;
    private readonly Sprite _plus;

    public ItemSlot(Action handler)
    {
        Button face = this.AddCell(handler, Side, Side);
        _plus = face.AddSprite("icon_plus", 0, 0, 26);
        m_Ring = face.Add(new Panel { Size = new Vector2(Side - 6), Radius = 9, Color = Color.Clear, OutlineWidth = 3 });
        m_Img = face.AddSprite("", 0, 0, Side - 16);
        m_Lv = face.AddLabel("", 6, -18, 42, 22, TextStyle.Caption with { Size = 17 }, TextAlign.Right);
    }

    /// <param name="flag">False shows the slot empty.</param>
    public void Set_ItemSlot(bool flag, ItemData item)
    {
        _plus.Active = !flag;
        m_Img.SpriteName = flag ? item.ImgIdx : "";
        m_Ring.OutlineColor = ItemManager.GradeColor(flag ? item.Grade : 0);
        m_Lv.Text = flag ? ItemManager.Print_ItemLv(item.Lv) : "";
    }
}
