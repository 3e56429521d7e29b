/*
 * Shows the bag on three tabs and remembers the slot and hero it was opened for. OpenBag stores
 * that pair and goes to the items tab, and ItemCell reads the pair back when an item is clicked. A
 * tab change ends in Set_Grid, which reads the items and counts afresh from ItemManager, Hub and
 * Playerdata. Code that changes the bag therefore has to call Set_Grid afterwards, as sorting and
 * mass destruction do.
 */
namespace FifteenBanners.Game.Progression;

/// <summary>The bag: items, their pieces, powder and item boxes. It is also where an item is picked for a hero's slot.</summary>
[Template("Prefab/Popup/BagPopup")]
public sealed partial class BagPopup : SingleNode<BagPopup>
{
    public const int Grades = 7;

    /// <summary>Stands for the slot and the hero when the bag is opened from the menu.</summary>
    public const int Nobody = -1;

    private const int ItemsTab = 0;
    private const int PiecesTab = 1;
    private const int ExchangeTab = 2;

    /// <summary>
    /// Grows to the largest bag drawn so far and never shrinks: after 40 items, a bag of 35 leaves
    /// five cells inactive.
    /// </summary>
    private readonly List<ItemCell> m_ItemCellList = [];

    public int m_SlotIdx { get; private set; } = Nobody;

    public int m_HeroIdx { get; private set; } = Nobody;

    /// <summary>
    /// Callers pass Nobody for both when no slot is being filled; the hint depends on the hero
    /// alone. Closing the bag does not reset the pair.
    /// </summary>
    public void OpenBag(int idx, int heroidx)
    {
        (m_SlotIdx, m_HeroIdx) = (idx, heroidx);
        _pickHint.Active = heroidx != Nobody;
        Active = true;
        BringToFront();
        TabDepth(ItemsTab);
    }

    public void CloseBag() => Active = false;

    public bool GetActive() => Active;

    /// <summary>Redraws the items and every count.</summary>
    public void Set_Grid()
    {
        List<ItemData> bag = ItemManager.Bag;
        while (m_ItemCellList.Count < bag.Count)
        {
            m_ItemCellList.Add(m_Grid.Add(Templates.Create<ItemCell>("Prefab/Cell/ItemCell")));
        }

        foreach ((int i, ItemCell cell) in m_ItemCellList.Index())
        {
            if (i < bag.Count)
            {
                cell.SetCell(bag[i]);
            }
            else
            {
                cell.Active = false;
            }
        }

        _emptyHint.Active = bag.Count == 0;
        Print_HeartCount();
        Print_ItemCount();
        Print_ItemBoxCount();
        Print_PieceCount();
        Print_PowderCount();
    }

    public void Print_PieceCount()
    {
        for (int grade = 0; grade < Grades; grade++)
        {
            m_PieceCount[grade].Text = m_PieceCount2[grade].Text = $"{Hub.GetItemPiece(grade)}";
        }
    }

    public void Btn_Item() => ChooseTab(ItemsTab);

    public void Btn_Piece() => ChooseTab(PiecesTab);

    public void Btn_Exchange() => ChooseTab(ExchangeTab);

    public void Btn_Close()
    {
        SoundManager._instance.PlaySound_Close();
        CloseBag();
    }

    /// <summary>Sorts by grade, the highest first. Items of one grade keep their order.</summary>
    public void Btn_Pretty()
    {
        // OrderByDescending leaves the bag as it is and yields a new sequence, so the result must
        // be stored before Set_Grid reads the bag again.
        ItemManager.Set_ItemList([.. ItemManager.Bag.OrderByDescending(item => item.Grade)]);
        Set_Grid();
    }

    private void ChooseTab(int num)
    {
        SoundManager._instance.PlaySound_Tab();
        TabDepth(num);
    }

    private void TabDepth(int num)
    {
        m_TabImg.Highlight(num);
        Blocks.ShowOnly([m_ItemScroll, m_PieceScroll, m_ExchangeScroll], num);
        // Redraws the hidden pages too, so their labels are current whichever tab is shown.
        Set_Grid();
    }

    private void Print_ItemCount() => m_Count.Text = $"{ItemManager.Bag.Count}/{Playerdata.Record.ItemBagSpace}";

    private void Print_HeartCount() => m_HeartCnt.Text = $"{Playerdata.Record.HeroCoin}";

    private void Print_PowderCount() => m_PowderCount.Text = $"{Playerdata.Record.Powder}";
}
