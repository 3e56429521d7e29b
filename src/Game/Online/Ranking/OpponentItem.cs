namespace FifteenBanners.Game.Online;

/// <summary>An item slot of an opponent's hero, with the item's stat lines beside it.</summary>
public sealed class OpponentItem : Node
{
    private readonly Panel m_Item_Ring;
    private readonly Sprite m_ItemImg;
    private readonly Label m_Item_Lv;
    private readonly Label[] _lines;

    public OpponentItem()
    {
        Panel well = this.AddWell(0, 0, 318, 92);
        m_Item_Ring = well.AddPanel(-116, 0, 70, 70, Theme.EmptyCell, radius: 12);
        m_ItemImg = m_Item_Ring.AddSprite("", 0, 0, 56);
        m_Item_Lv = m_Item_Ring.AddLabel("", 8, -22, 46, 22, TextStyle.Caption with { Size = 18 }, TextAlign.Right);
        _lines = [.. ((float[])[17, -17]).Select(y => well.AddLabel("", 40, y, 228, 30, TextStyle.Body with { Size = 18 }, TextAlign.Left))];
    }

    public void Show(ItemData item)
    {
        m_Item_Ring.OutlineColor = ItemManager.GradeColor(item.Grade);
        m_ItemImg.SpriteName = item.ImgIdx;
        m_Item_Lv.Text = item.No == 0 ? "" : ItemManager.Print_ItemLv(item.Lv);
        foreach ((int i, Label line) in _lines.Index())
        {
            line.Text = i < item.Value.Length
                ? $"{GetString(item.Comment[i])}{item.TrueValue[i]}% {ItemManager.ItemLvAbiltyValue(item.Lv, item.TrueValue[i])}"
                : "";
        }
    }
}
