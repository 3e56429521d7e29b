namespace FifteenBanners.Game.Progression;

/// <summary>One item in the bag's grid.</summary>
[Template("Prefab/Cell/ItemCell")]
public sealed class ItemCell : Node
{
    private const float Side = 96;

    private readonly ItemIcon _icon;
    private ItemData m_Item = new();

    public ItemCell() => _icon = this.AddCell(OnClick, Side, Side).Add(new ItemIcon(Side - 10));

    public void SetCell(ItemData item)
    {
        Active = true;
        m_Item = item;
        _icon.Show(item);
    }

    public void OnClick()
    {
        // By the time the item is removed, this cell may be showing another.
        ItemData item = m_Item;
        BagPopup bag = BagPopup._instance;
        ItemDetail._instance.Set_Popup(bag.m_SlotIdx, item, bag.m_HeroIdx, have: false, () => Callback(item), hero: null);
    }

    private static void Callback(ItemData item)
    {
        ItemManager.Delete_ItemList(ItemManager.Bag.IndexOf(item));
        BagPopup._instance.Set_Grid();
    }
}
