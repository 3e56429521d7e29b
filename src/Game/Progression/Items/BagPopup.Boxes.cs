namespace FifteenBanners.Game.Progression;

public sealed partial class BagPopup
{
    /// <summary>Each box holds one of three grades in a row. These are the lowest, and its chance in percent.</summary>
    private static readonly (int Grade, int Chance)[] LowestInBox = [(1, 40), (0, 20), (3, 40)];

    /// <summary>The chance of any box's highest grade, in percent.</summary>
    private const int HighestChance = 30;

    /// <summary>The grade that a roll from 0 to 99 draws from a box, counted from 0.</summary>
    public static int GradeInBox(int box, int roll) =>
        LowestInBox[box].Grade + (roll < LowestInBox[box].Chance ? 0 : roll < 100 - HighestChance ? 1 : 2);

    public void Btn_OpenItemBox() => OfferBox(0);

    public void Btn_OpenItemBox2() => OfferBox(1);

    public void Btn_OpenItemBox3() => OfferBox(2);

    private static ref int BoxCount(int box)
    {
        UserData record = Playerdata.Record;
        return ref box == 0 ? ref record.m_ItemBoxCount : ref box == 1 ? ref record.m_ItemBox2Count : ref record.m_ItemBox3Count;
    }

    private static void OfferBox(int box)
    {
        if (RequireRoom())
        {
            Hub.ItemBoxOpen.BoxOn(box + 1, () => OpenBox(box));
        }
    }

    private static void OpenBox(int box)
    {
        // A boss's drop may have taken the last place while the box was waiting.
        if (RequireRoom())
        {
            BoxCount(box)--;
            ItemDetail._instance.Receive(GradeInBox(box, Chance.Range(0, 100)), family: 0);
        }
    }

    private void Print_ItemBoxCount()
    {
        foreach ((int box, (Label count, Button open)) in m_ItemBoxCnt.Index())
        {
            (count.Text, open.Enabled) = ($"{BoxCount(box)}", BoxCount(box) > 0);
        }
    }
}
