/*
 * Turns taps, the player's and the automatic ones, into powder, gems and item pieces. OnClick and
 * AutoClick both lead to Dig, which shows the swing, starts the pause between taps, adds the
 * powder, rolls for the two bonuses and fills the gauge. Set_Pickax has to run before the first
 * tap and after a change of pickaxe, because Dig works with the yields it copied. The fever fields
 * add to the powder and to the gem's chance, but not to the piece's.
 */
namespace FifteenBanners.Game.Progression;

public sealed partial class MineManager
{
    private const float SecondsBetweenTaps = 0.03f;
    private const int MostTotalPowder = 99_999_999;

    /// <summary>What a tap gives, by the pickaxe's level: powder, a gem's chance in 1,000 and a piece's in 10,000.</summary>
    private static readonly (int Powder, int GemRate, int PieceRate)[] Yields = [(2, 5, 5), (4, 10, 7), (8, 15, 10)];

    private int m_Point;
    private int m_BonusRate;
    private int m_BonusItemPieceRate;

    /// <summary>Taps are ignored for a moment after each one.</summary>
    private bool m_ClickFlag;

    /// <summary>The grade of a mined piece, by a roll from 0 to 99.</summary>
    public static int PieceGrade(int roll) => roll switch { < 30 => 0, < 60 => 1, < 80 => 2, < 90 => 3, < 97 => 4, _ => 5 };

    public void OnClick()
    {
        if (m_ClickFlag)
        {
            return;
        }

        SoundManager._instance.PlaySound_MineClick();
        // Once the visit's time is used up, a click no longer digs and goes to TabManager instead.
        if (m_ExceptionTimer >= VisitSeconds)
        {
            TabManager._instance.MineException();
            return;
        }

        Dig(Hub.m_Camera.ToWorld(App.Input.Pointer));
    }

    private static void PlusPowder(int value)
    {
        Record.Powder += value;
        // Compared before the addition, so the total stops at the first value above the limit,
        // while the spendable powder goes on growing.
        if (Record.TotalPowder <= MostTotalPowder)
        {
            Record.TotalPowder += value;
        }
    }

    /// <param name="find">0 for a gem, or a piece's grade counted from 1.</param>
    private static void Pop(int find) => EffectManager._instance.CallDiaPop(new Vector3(Site, -1)).ShowVariant(find);

    /// <summary>
    /// Level 1 gives 4 powder and rates of 10 and 7. A level outside the table gives zeros, whereas
    /// the swing's picture in Dig is clamped to the nearest pickaxe.
    /// </summary>
    private void Set_Pickax() => (m_Point, m_BonusRate, m_BonusItemPieceRate) = Yields.ElementAtOrDefault(Record.m_Pickax);

    private void AutoClick()
    {
        // An automatic tap that falls into the pause is dropped, not postponed.
        if (!m_ClickFlag)
        {
            SoundManager._instance.PlaySound_MineClick();
            // Scatters the swings around Site, up to 1 sideways and 0.5 up or down.
            Dig(Site + new Vector2((Chance.Looks.NextSingle() * 2) - 1, Chance.Looks.NextSingle() - 0.5f));
        }
    }

    private void Dig(Vector2 spot)
    {
        Effect swing = EffectManager._instance.CallPickax(new Vector3(spot, 0));
        swing.ShowVariant(Math.Clamp(Record.m_Pickax, 0, Yields.Length - 1));
        StartRoutine(C_ClickFlag());
        PlusPowder(m_Point + m_FeverPoint);
        // Follows PlusPowder so that the labels include this tap.
        Print_Count();
        BonusDia();
        BonusItemPiece();
        m_GaugePower = Min(m_GaugePower + GaugePerTap, 1);
    }

    private IEnumerator<Wait> C_ClickFlag()
    {
        m_ClickFlag = true;
        try
        {
            yield return Wait.Seconds(SecondsBetweenTaps);
        }
        finally
        {
            // In a finally block, so the flag is also cleared when the routine is disposed during
            // its wait; otherwise later taps would stay blocked.
            m_ClickFlag = false;
        }
    }

    private void BonusDia()
    {
        // A sum of 10 wins on rolls 0 to 9, which is 1%.
        if (Chance.Range(0, 1000) < m_BonusRate + m_FeverBonusRate)
        {
            Hub.SetDia(1);
            Pop(0);
        }
    }

    private void BonusItemPiece()
    {
        if (Chance.Range(0, 10_000) < m_BonusItemPieceRate)
        {
            int grade = PieceGrade(Chance.Range(0, 100));
            Hub.SetItemPiece(grade, 1);
            // Shifted by one because 0 stands for the gem: a roll of 85 is grade 3 and pops
            // variant 4.
            Pop(grade + 1);
        }
    }

    private void Print_Count() => (m_Count.Text, m_total.Text) = (Grouped(Record.Powder), Grouped(Record.TotalPowder));

    private void Print_Comment()
    {
        m_Amount.Text = $"{GetString("str_mine_powderrate")}: {m_Point}";
        m_Diarate.Text = $"{GetString("str_mine_diarate")}: {m_BonusRate / 10f}%";
        // The rate counts in 10,000, so 7 becomes 0.07%; the gem's rate counts in 1,000 and is
        // divided by 10.
        m_Piecerate.Text = $"{GetString("str_mine_piecerate")}: {m_BonusItemPieceRate / 100f:f2}%";
    }
}
