/*
 * Fills the popup's texts from m_Item and switches its alternative parts. Both Set_Popup overloads
 * go through Show, which stores the item first because the Print methods read it from that field.
 * Upgrade runs Print_Item again after an attempt, while Print_UpgradeTerms runs just before the
 * terms panel opens.
 */
namespace FifteenBanners.Game.Progression;

public sealed partial class ItemDetail
{
    private void Show(ItemData item, Node actions)
    {
        m_Item = item;
        m_Btns.Active = actions == m_Btns;
        m_Btns2.Active = actions == m_Btns2;
        _received.Active = actions == _received;
        // Goes back to the hint, because Btn_Upgrad takes an open terms panel as its first press
        // and would otherwise attempt at once.
        ShowPanel(_hint);
        Print_Item();
        DetailOff(true);
    }

    private void ShowPanel(Node panel)
    {
        _hint.Active = panel == _hint;
        m_UpGradePan.Active = panel == m_UpGradePan;
        m_EvolvePan.Active = panel == m_EvolvePan;
    }

    private void Print_Item()
    {
        _window.Title.Text = GetString($"str_item_kind{m_Item.ItemIdx}");
        _grade.Text = $"{GetString("str_item_grade", m_Item.Grade + 1)}  [e8962a]{new string('★', m_Item.Grade + 1)}";
        _icon.Show(m_Item);
        Print_CommentValue();
        Print_Average();
        Print_LvCheck(m_Item.Grade);
        Print_UpbtnText();
    }

    private void Print_CommentValue()
    {
        foreach ((int i, Label label) in m_AbilityText.Index())
        {
            label.Text = ItemManager.StatLine(m_Item, i);
        }
    }

    private void Print_Average()
    {
        foreach ((int i, Label label) in m_Average.Index())
        {
            // An item with fewer values than labels yields 0 here, and the length check below
            // leaves that label empty.
            int value = m_Item.Value.ElementAtOrDefault(i);
            float spread = ItemManager.Spread(value);
            label.Text = i < m_Item.Value.Length ? $"{value - spread} ~ {value + spread}%" : "";
        }
    }

    private void Print_LvCheck(int itemgrade) =>
        m_LvCheck.Text = LevelToWear(itemgrade) is > 0 and int level ? GetString("str_item_condition", level) : "";

    private void Print_UpbtnText()
    {
        // At level 10 the grade-up button replaces the upgrade button, which also keeps levels
        // past the ten price entries out of DiaPrice.
        bool isMax = m_Item.Lv >= MaxLevel;
        (m_BtnUpgrade.Active, m_Btn10Grade.Active) = (!isMax, isMax);
        _hint.Text = !isMax ? GetString("str_item_hint_upgrade", m_Item.Grade + 1, Hub.GetItemPiece(m_Item.Grade))
            : GetString(m_Item.Grade == BagPopup.Grades - 1 ? "str_itemismaxgrade" : "str_item_hint_grade_up");
    }

    private void Print_UpgradeTerms()
    {
        m_PieceImg[0].SpriteName = m_PieceImg[1].SpriteName = ItemPictures.Piece(m_Item.Grade);
        m_PieceCnt[0].Text = m_PieceCnt[1].Text = $"x{PieceCnt(m_Item.Lv)}";
        // Level 3 shows 95 - 15 = 80%.
        m_Rate.Text = $"{SucessRate(m_Item.Lv)}%";
        m_DiaPrice.Show("dia", $"x{DiaPrice(m_Item.Grade, m_Item.Lv)}");
    }
}
