/*
 * Pays the attendance reward and shows the wait for the next one. Opening the popup prints what is
 * known at once, then again when the server's time arrives, and Step refreshes the countdown about
 * once a second. A tap on the claim button asks for the time and hands it to Claim, which checks
 * the wait, pays and moves the record on. The time and number of the claims live in the player's
 * record, from which the target time and the day of the cycle are worked out on each use.
 */
namespace FifteenBanners.Game.Progression;

/// <summary>The attendance popup: gems, gold and full tickets, once in every twenty hours of the server's time.</summary>
[Template("Prefab/Popup/AttendanceUI")]
public sealed partial class AttendanceUI : Node, IFrameStep
{
    /// <summary>
    /// In seconds: 20 hours of 3,600.
    /// </summary>
    private const int Attendance_Delay = 72_000;
    private const int KillsOfRestBonus = 4320;
    private const int Tickets = 10;

    /// <summary>The gems of each day of the cycle.</summary>
    private static readonly int[] m_Dia = [100, 100, 100, 100, 150, 100, 100, 100, 100, 150, 150, 150, 150, 150, 200];

    /// <summary>
    /// Seconds since Step last refreshed the countdown.
    /// </summary>
    private float m_Time;

    /// <summary>The next claim is allowed after this server time.</summary>
    private static long m_TargetTime => (long)Playerdata.Record.AttendanceTime + Attendance_Delay;

    /// <summary>
    /// The count of claims keeps growing while the day wraps: 17 claims give index 2, the third
    /// day. A negative count is taken as 0, since its remainder could be negative and fall outside
    /// the table.
    /// </summary>
    private static int DayOfCycle => Math.Max(0, Playerdata.Record.AttendanceDay) % m_Dia.Length;

    public void Btn_Get() => PhpWebTime._instance.Get_Time(Claim);

    public void Btn_X() => Active = false;

    public void Step()
    {
        m_Time += Time.Delta;
        if (m_Time > 1)
        {
            m_Time = 0;
            PrintRemaining();
        }
    }

    protected override void OnEnable()
    {
        Print();
        PhpWebTime._instance.Get_Time(_ => Print());
    }

    /// <summary>A claim stored ahead of the server's time, as one wild reply can put it, counts as made now.</summary>
    private static void KeepClaimBehind(long now)
    {
        if (Playerdata.Record.AttendanceTime > now)
        {
            // The wait then starts over from now, so it is never longer than the full delay. The
            // cast loses nothing, because now is below the stored time here.
            Playerdata.Record.AttendanceTime = (int)now;
        }
    }

    private void Claim(int now)
    {
        // Must come before the check, which would otherwise measure the wait from a claim in the
        // future.
        KeepClaimBehind(now);
        if (m_TargetTime >= now)
        {
            Hub.OpenMesaage(GetString("can_not_now"));
            return;
        }

        // Read before the day is counted up, or the next day's gems would be paid. With 14 claims
        // made this is the last entry, 200, and the following claim starts the cycle again.
        int gems = m_Dia[DayOfCycle];
        float gold = KillsOfRestBonus * MasterManager.ShowGiveGold();
        Playerdata.Record.AttendanceTime = now;
        Playerdata.Record.AttendanceDay++;
        Hub.SetDia(gems);
        Hub.SetGold(gold);
        Hub.OpenMesaage(GetString("str_rest_bonus") + Grouped(gold));
        Hub.OpenMesaage(GetString("str_get_Gem", gems));
        // An addition of 10 that the cap turns into a full set, whatever was left.
        PvPManager.Set_PvPTicket(Tickets);
        PvCManager.Set_PvCTicket(Tickets);
        Print();
    }

    private void Print()
    {
        foreach ((int day, AttendanceCell cell) in m_CellList.Index())
        {
            // Days before the current one count as claimed. After a full cycle the index is 0
            // again, so all the check marks go.
            cell.Mark(claimed: day < DayOfCycle, next: day == DayOfCycle);
        }

        Total_Attendance_Count.Text = GetString("total_attendance_day", Playerdata.Record.AttendanceDay);
        PrintRemaining();
    }

    private void PrintRemaining()
    {
        // A web time of 0 is treated as no time to count from, so an "X" stands in for the
        // countdown.
        if (PhpWebTime._instance.Get_WebTime() == 0)
        {
            TimeRemain.Text = "X";
            return;
        }

        long now = PhpWebTime._instance.Get_NowTime();
        KeepClaimBehind(now);
        TimeRemain.Text = m_TargetTime <= now ? GetString("get") : Timer.timer(m_TargetTime - now);
    }
}
