namespace FifteenBanners.Game.Battle;

// The game speed, and the clock that spends the time earned for the highest one.
public sealed partial class DJManager
{
    private const int DoubleSpeed = 1;
    private const int TripleSpeed = 2;

    private static readonly string[] SpeedTexts = ["[ffffff]X1", "[ffff55]X2", "[ff5555]X3"];

    /// <summary>The chosen speed, less one. It is kept from battle to battle, but not saved.</summary>
    private int m_SpeedLv;
    private Routine? m_Speedx3Coroutine;

    /// <summary>Grants seconds of triple speed.</summary>
    public void SetX3Time(float time) => Playerdata.Record.TimeSpeedx3 += time;

    public void Btn_GameSpeed()
    {
        m_SpeedLv = m_SpeedLv < (SpeedX3Enable() ? TripleSpeed : DoubleSpeed) ? m_SpeedLv + 1 : 0;
        Set_Timescale();
    }

    private static bool SpeedX3Enable() => Playerdata.Record.Speedx3 || Playerdata.Record.TimeSpeedx3 > 1;

    private void Set_Timescale()
    {
        Print_GameSpeed();
        TimeSacleControll(m_SpeedLv + 1);
    }

    private void Print_GameSpeed() => m_LabelSpeed.Text = $"Speed\n{SpeedTexts[m_SpeedLv]}";

    private void TimeSacleControll(int scale)
    {
        // Before the clock starts, because a clock that finds no time left lowers the speed at once.
        Time.Scale = scale;
        if (scale != TripleSpeed + 1)
        {
            m_Speedx3Coroutine?.Stop();
            m_LabelSpeedx3.Text = "";
        }
        else if (m_Speedx3Coroutine is not { IsRunning: true } && !Playerdata.Record.Speedx3)
        {
            m_Speedx3Coroutine = StartRoutine(C_Speedx3());
        }
    }

    private IEnumerator<Wait> C_Speedx3()
    {
        while (Playerdata.Record.TimeSpeedx3 > 0.1f)
        {
            yield return Wait.UnscaledSeconds(1);
            m_LabelSpeedx3.Text = Core.Timer.timer(--Playerdata.Record.TimeSpeedx3);
        }

        m_SpeedLv = DoubleSpeed;
        Set_Timescale();
    }
}
