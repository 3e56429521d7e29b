/*
 * Takes ten pieces of the card's grade and gives one of the next, changing the counts through Hub
 * and then having the bag reprint them. The grade is fixed at construction and needs a grade above
 * it, because the trade also writes to m_Idx + 1.
 */
namespace FifteenBanners.Game.Progression;

/// <summary>The card that trades ten pieces of one grade for one of the next.</summary>
public sealed class ItemExchange : Node
{
    public const int Rate = 10;

    private readonly int m_Idx;

    public ItemExchange(int grade)
    {
        m_Idx = grade;
        Panel card = this.AddPanel(0, 0, 284, 146, Theme.Cell, radius: 12);
        AddAmount(card, grade, Rate, -92);
        card.AddSprite("icon_arrow", 4, 32, 34).Rotation = -90;
        AddAmount(card, grade + 1, 1, 60);
        // Grades count from 0 in code and from 1 on screen, so grade 0 is captioned with 1 and 2.
        card.AddButton(GetString("str_bag_trade", grade + 1, grade + 2), Btn_Exchange, 0, -36, 256, 54, Theme.Green);
    }

    public void Btn_Exchange()
    {
        SoundManager._instance.PlaySound_Click();
        // Exactly ten pieces are enough; checking first keeps the count from falling below zero.
        if (Hub.GetItemPiece(m_Idx) < Rate)
        {
            Hub.OpenMesaage(GetString("str_no_ingredient"));
            return;
        }

        Hub.SetItemPiece(m_Idx, -Rate);
        Hub.SetItemPiece(m_Idx + 1, 1);
        BagPopup._instance.Print_PieceCount();
    }

    private static void AddAmount(Node card, int grade, int count, float x)
    {
        card.AddSprite(ItemPictures.Piece(grade), x, 32, 58);
        card.AddLabel($"x{count}", x + 52, 24, 50, 32, TextStyle.Caption, TextAlign.Left);
    }
}
