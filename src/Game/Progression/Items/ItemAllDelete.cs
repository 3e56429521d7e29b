/*
 * Asks first, then removes the items from the bag in one pass and uses the number removed for both
 * the pieces and the message. Five items of grade 2 give five pieces of grade 2, which the player
 * sees as grade 3.
 */
namespace FifteenBanners.Game.Progression;

/// <summary>The button that destroys every bag item of one grade, for a piece each.</summary>
public sealed class ItemAllDelete : Node
{
    private readonly int m_Rank;

    public ItemAllDelete(int grade)
    {
        m_Rank = grade;
        TextButton button = this.AddButton($"{grade + 1}★", OnClick, 0, 0, 66, 54, Theme.Purple);
        button.Caption.FontSize = 20;
        if (grade > 0)
        {
            button.OutlineColor = ItemManager.GradeColor(grade);
        }
    }

    public void OnClick() => Hub.Ask(GetString("str_all_destroy", m_Rank + 1), yes: () => DeleteItem(m_Rank));

    private static void DeleteItem(int grade)
    {
        int count = ItemManager.Bag.RemoveAll(item => item.Grade == grade);
        // With nothing removed, the confirmed click ends without a message.
        if (count > 0)
        {
            Hub.SetItemPiece(grade, count);
            BagPopup._instance.Set_Grid();
            Hub.Tell($"{grade + 1}{GetString("str_item_powder_get")} x{count}");
        }
    }
}
