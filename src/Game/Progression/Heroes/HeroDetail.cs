namespace FifteenBanners.Game.Progression;

/// <summary>The card of the hero picked in the team, the storage or the hero shop, with all that can be done to that hero.</summary>
public sealed partial class HeroDetail : SingleNode<HeroDetail>
{
    /// <summary>Set in the hero shop, whose heroes cannot be equipped.</summary>
    public bool m_LockItemClick;

    /// <summary>The picked cell's position in the deck, the storage or the shop.</summary>
    private int m_HeroListIdx;

    /// <summary>What the picked cell does after a level-up, on joining the team, or once it is paid for.</summary>
    private Action? m_Callback;

    /// <summary>The stored record itself or, in the shop, a copy of the table row.</summary>
    public HeroData m_MenuHerodata { get; private set; } = new();

    public void Set_Detail(int idx, HeroData hero, Action? callback)
    {
        m_10LvUpBtn.Active = m_100LvUpBtn.Active = false;
        (m_MenuHerodata, m_HeroListIdx, m_Callback) = (hero, idx, callback);
        Set_ItemSlot();
        ReSet_Detail();
        Set_SpSImg();
    }

    /// <summary>Covers the card, so that no action reaches a hero picked before a change, or uncovers it.</summary>
    public void LockDetatil(bool flag)
    {
        m_LockPan.Active = flag;
        _sheet.Active = _pickFrame.Active = !flag;
    }

    /// <summary>Puts the golden frame around the cell whose hero is shown.</summary>
    public void Frame(HeroCell cell) => cell.Add(_pickFrame);

    public void ReSet_Detail()
    {
        HeroData hero = m_MenuHerodata;
        LockDetatil(false);
        m_LvupPrice = HeroManager.GoldPrice(hero);
        _lvUpButton.ShowGold(m_LvupPrice);
        PrintPurchasePrice();

        _sheet.Show(hero);
        PrintPoints(hero.Point);
    }

    public void Set_ItemSlot()
    {
        foreach ((int slot, ItemData item) in m_MenuHerodata.Item.Index())
        {
            m_ItemSlot[slot].Set_ItemSlot(item.No != 0, item);
        }
    }

    public void Set_SpSImg()
    {
        m_SpsImg.SpriteName = HeroManager.SpecialSkillIcon(1, m_MenuHerodata.SpecialSkill);
        m_Sps2Img.SpriteName = HeroManager.SpecialSkillIcon(2, m_MenuHerodata.SpecialSkill2);
    }
}
