/*
 * Makes items from pieces and gems, and gems from powder. MakeItem checks the bag's room and the
 * pieces, then leaves the gem question to PayForItem. The pieces are taken and the item handed
 * over in the callback for a completed payment, so a player who declines keeps the pieces.
 */
namespace FifteenBanners.Game.Progression;

public sealed partial class BagPopup
{
    private const int PiecesToMake = 3;
    private const int GemMakingAchievement = 4;

    /// <summary>Gems to make an item, by grade.</summary>
    private static readonly int[] m_DiaPrice = [10, 20, 35, 50, 70, 100, 150];

    public void Btn_MakeItemC() => MakeItem(0);

    public void Btn_MakeItemB() => MakeItem(1);

    public void Btn_MakeItemA() => MakeItem(2);

    public void Btn_MakeItemS() => MakeItem(3);

    public void Btn_MakeItem5() => MakeItem(4);

    public void Btn_MakeItem6() => MakeItem(5);

    public void Btn_MakeItem7() => MakeItem(6);

    /// <summary>Turns one batch of powder into gems: the large one when there is enough for it.</summary>
    public void Btn_MakeDia()
    {
        if (PowderTrade.Large.TryMake())
        {
            NoteGems(PowderTrade.Large);
        }
        else if (PowderTrade.Small.TryMake())
        {
            MyGames._instance.Register_Achieve(GemMakingAchievement);
            NoteGems(PowderTrade.Small);
        }
        else
        {
            TellNoIngredient();
        }
    }

    private static void MakeItem(int grade)
    {
        // The first failing check ends the chain, so a full bag gives one message even when pieces
        // are missing too.
        if (RequireRoom() && RequirePieces(grade, PiecesToMake))
        {
            // At grade 3, for example, this asks for 50 gems, and Make then takes three pieces.
            PayForItem(m_DiaPrice[grade], Make, TellNoIngredient);
        }

        void Make()
        {
            Hub.SetItemPiece(grade, -PiecesToMake);
            ItemDetail._instance.Receive(grade, family: 0);
        }
    }

    private void NoteGems(PowderTrade trade)
    {
        Hub.OpenMesaage($"{GetString("str_get_dia")} x {trade.Gems}");
        Print_PowderCount();
    }
}
