namespace FifteenBanners.Game.Progression;

public sealed partial class ItemDetail
{
    public const int MaxLevel = 10;

    /// <summary>Gems for a sure upgrade, by grade and present level.</summary>
    private static readonly int[][] GradePrice =
    [
        [5, 5, 5, 5, 5, 10, 10, 10, 15, 15],
        [5, 5, 10, 10, 20, 20, 30, 30, 30, 30],
        [10, 10, 20, 20, 35, 35, 50, 50, 50, 60],
        [10, 20, 30, 30, 40, 50, 50, 60, 70, 70],
        [10, 20, 30, 40, 40, 40, 60, 60, 80, 80],
        [10, 20, 30, 40, 50, 60, 70, 80, 90, 100],
        [10, 25, 40, 55, 70, 85, 100, 115, 130, 150],
    ];

    /// <summary>Gems for turning a +10 item into one of the next grade, by its present grade.</summary>
    private static readonly (int SameKind, int RandomKind)[] m_Price10Grade =
        [(50, 25), (80, 40), (100, 50), (120, 60), (160, 80), (200, 100)];

    public static int PieceCnt(int lv) => lv < 5 ? 1 : 2;

    /// <summary>The chance of an attempt, in percent.</summary>
    public static int SucessRate(int lv) => 95 - (5 * lv);

    public static int DiaPrice(int grade, int lv) => GradePrice[grade][lv];

    /// <summary>The first press shows the terms, and the second makes the attempt.</summary>
    public void Btn_Upgrad()
    {
        if (!m_UpGradePan.Active)
        {
            Print_UpgradeTerms();
            ShowPanel(m_UpGradePan);
            return;
        }

        if (BagPopup.RequirePieces(m_Item.Grade, PieceCnt(m_Item.Lv)))
        {
            Upgrade(Chance.Percent(SucessRate(m_Item.Lv)));
        }

        ShowPanel(_hint);
    }

    public void Btn_DiaUpgrade()
    {
        if (BagPopup.RequirePieces(m_Item.Grade, PieceCnt(m_Item.Lv)))
        {
            Hub.CheckDia(false, DiaPrice(m_Item.Grade, m_Item.Lv), () => Upgrade(success: true), BagPopup.TellNoIngredient);
        }

        ShowPanel(_hint);
    }

    public void Btn_Evlove()
    {
        if (m_Item.Grade == BagPopup.Grades - 1)
        {
            Hub.Tell(GetString("str_itemismaxgrade"));
            return;
        }

        m_10GradeUpPrice[0].ShowGems(m_Price10Grade[m_Item.Grade].SameKind);
        m_10GradeUpPrice[1].ShowGems(m_Price10Grade[m_Item.Grade].RandomKind);
        ShowPanel(m_EvolvePan);
    }

    public void Btn_HighGardeUp() => GradeUp(m_Price10Grade[m_Item.Grade].SameKind, m_Item.ItemIdx);

    public void Btn_HighGardeDown() => GradeUp(m_Price10Grade[m_Item.Grade].RandomKind, family: 0);

    private void Upgrade(bool success)
    {
        Hub.SetItemPiece(m_Item.Grade, -PieceCnt(m_Item.Lv));
        if (success)
        {
            m_Item.Lv++;
        }

        Print_Item();
        BagPopup._instance.Set_Grid();
        Hub.UpgradeResult(success, m_Item);
        Playerdata.Instance.SaveUserData();
    }

    private void GradeUp(int price, int family)
    {
        (int grade, Action remove) = (m_Item.Grade, m_CallBack);

        // A bag item leaves its place to the new one; a worn item needs a free place.
        if (m_HaveFlag)
        {
            BagPopup.PayForItem(price, Replace);
        }
        else
        {
            Hub.CheckDia(true, price, Replace);
        }

        void Replace()
        {
            remove();
            Receive(grade + 1, family);
        }
    }
}
