namespace FifteenBanners.Game.Progression;

/// <summary>An item on a dark tile: its picture, the ring of its grade and its upgrade level.</summary>
public sealed class ItemIcon : Panel
{
    private readonly Sprite m_ItemImg;
    private readonly Label m_ItemLv;

    public ItemIcon(float size)
    {
        (Size, Radius, Color, OutlineWidth) = (new Vector2(size), 12, Theme.EmptyCell, 4);
        m_ItemImg = Add(new Sprite { Atlas = ItemPictures.Atlas, Size = new Vector2(size * 0.8f) });

        float fontSize = Max(18, size * 0.22f);
        TextStyle style = TextStyle.Caption with { Size = fontSize };
        m_ItemLv = this.AddLabel("", 0, (fontSize * 0.8f) - (size / 2), size - 14, fontSize * 1.4f, style, TextAlign.Right);
    }

    /// <summary>The empty item leaves the tile bare.</summary>
    public void Show(ItemData item)
    {
        m_ItemImg.SpriteName = item.ImgIdx;
        m_ItemLv.Text = ItemManager.Print_ItemLv(item.Lv);
        OutlineColor = ItemManager.GradeColor(item.Grade);
        Color = item.Grade == 0 ? Theme.EmptyCell : Theme.EmptyCell.Mix(OutlineColor, 0.16f);
    }
}
