namespace FifteenBanners.Game.Progression;

/// <summary>The mine panel: a timed visit of tapping for powder, and the cooldown between two visits.</summary>
public sealed partial class MineManager : SingleNode<MineManager>
{
    public const float Cooldown = 360;

    private const int VisitSeconds = 20;

    private readonly List<Routine?> _visitRoutines = [];

    /// <summary>The seconds of game time since the visit began, counted a little past its end.</summary>
    private float m_ExceptionTimer;

    /// <summary>The middle of the mine in the world.</summary>
    public static Vector2 Site => new(0, -2);

    private static UserData Record => Playerdata.Record;

    /// <summary>Starts or ends a visit.</summary>
    public void MineOpen(bool flag)
    {
        _rock.Enabled = flag;
        _visitRoutines.ForEach(routine => routine?.Stop());
        _visitRoutines.Clear();
        m_GaugePower = 0;
        if (!flag)
        {
            return;
        }

        Print_Count();
        Print_FeverBonus();
        Record.MineTime = Cooldown;
        StartCooldown();
        StartRoutine(C_Exception2());
        Set_Pickax();
        Print_Comment();
        SoundManager._instance.PlaySound_MineBg();
        Routine? autoClick = StartRoutine(C_AutoClick());
        _visitRoutines.AddRange(autoClick, StartRoutine(C_PlayTimer(autoClick)), StartRoutine(C_GaugePower()));
    }

    public void Btn_MakeDia()
    {
        if (PowderTrade.Small.TryMake())
        {
            Print_Count();
        }
    }

    public void Btn_MineReady() => Hub.OpenMesaage(GetString("str_mine_ok"));

    protected override void OnCreate()
    {
        App.Scene.World.Add(new Sprite { SpriteName = "bg_mine", LocalPosition = new Vector3(Site, 100) });
        MineOpen(false);
        StartCooldown();
    }

    // The hub runs it, since this panel is hidden between visits.
    private void StartCooldown() => Hub.StartRoutine(C_Timer());

    private IEnumerator<Wait> C_Timer()
    {
        (m_MineReady.Active, _cooldownPlate.Active) = (false, true);
        for (; Record.MineTime > 0; Record.MineTime--)
        {
            m_Timer.Text = Core.Timer.timer(Record.MineTime);
            yield return Wait.UnscaledSeconds(1);
        }

        (m_MineReady.Active, _cooldownPlate.Active) = (true, false);
    }

    private IEnumerator<Wait> C_PlayTimer(Routine? autoClick)
    {
        for (int left = VisitSeconds; left > 0; left--)
        {
            m_PlayTimer.Text = Core.Timer.timer(left);
            yield return Wait.Seconds(1);
        }

        m_PlayTimer.Text = Core.Timer.timer(0);
        autoClick?.Stop();
        TabManager._instance.MineException();
    }

    // A tap that comes after the visit's end leaves the mine, should the visit's own timer not have done so.
    private IEnumerator<Wait> C_Exception2()
    {
        for (m_ExceptionTimer = 0; m_ExceptionTimer < VisitSeconds + 1; m_ExceptionTimer += Time.Delta)
        {
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> C_AutoClick()
    {
        float interval = BuildManager.Get_MineAutoTime();
        while (interval > 0)
        {
            yield return Wait.Seconds(interval);
            AutoClick();
        }
    }
}
