namespace FifteenBanners.Game.Battle;

/// <summary>The way into and out of every battle, always behind the screen fade.</summary>
public sealed partial class DJManager : SingleNode<DJManager>
{
    private const int AskSavePercent = 10;
    private const int AskSaveAfterStage = 50;
    private const int TipRolls = 15;

    /// <summary>The text keys of the tips that a join may show, in the order of the roll.</summary>
    public static readonly IReadOnlyList<string> Tips = ["str_tip3", "str_tip_wet", "str_tip2", "str_tip1", "str_tip4", "str_tip5", "str_tip6"];

    /// <summary>Run once by the next exit, when the screen is covered.</summary>
    public Action? m_BossClearCallback;

    /// <summary>False while a join or an exit is under way: the home button is dead then, as is any other join or exit.</summary>
    private bool m_HomeBtnFlag = true;

    /// <summary>Joins the current mode again; null in a mode that never repeats.</summary>
    private Action? _rejoin;

    private static HeroCreator Field => HeroCreator._instance;

    public void JoinStage() => Join(DJType.Feed, Field.CreateMonster, rejoin: JoinStage, whenCovered: MessageTip);

    /// <param name="idx">The boss, from 1.</param>
    public void JoinBoss(int idx) =>
        Join(DJType.Boss, () => Field.CreateBoss(idx), rejoin: null, whenCovered: () => SoundManager._instance.Set_BGM(true));

    /// <param name="callback">Runs when the screen is covered, and not again for later waves.</param>
    public void JoinInfinity(Action? callback) =>
        Join(DJType.Infinity, Field.CreateInfinityMonster, rejoin: () => JoinInfinity(null), whenCovered: () =>
        {
            MessageTip();
            BgManager._instance.SetBG(BgManager.Cave);
            callback?.Invoke();
        });

    /// <param name="type">The world, from 0.</param>
    public void JoinWolrdDJ(int type) =>
        Join(DJType.Wolrd, () => Field.CreatreWolrdMonster(type), rejoin: () => JoinWolrdDJ(type), whenCovered: () =>
        {
            MessageTip();
            BgManager._instance.SetBG(BgManager.FirstWorld + type);
            Hub.Print_WorldStage(type);
        });

    public void JoinPVC() => Join(DJType.PvC, Field.CreateEnemy, rejoin: JoinPVC, whenCovered: Hub.Print_PvCRound);

    public void JoinPVP() =>
        Join(DJType.PvP, Field.CreatPvPEnemy, rejoin: null, whenCovered: () =>
        {
            PvPDisplay._instance.Set_Name(Php._instance.Get_UserName(), TopRanking._instance.m_PvPEnemyName);
            UIManager._instance.Open_TimerUI(true);
        });

    /// <summary>Leaves the battle.</summary>
    /// <param name="btn">It is left undecided, which loses a PvC run or a PvP fight.</param>
    public void ExitDj(bool btn)
    {
        if (m_HomeBtnFlag && Field.m_DJType != DJType.Home)
        {
            m_HomeBtnFlag = false;
            Field.StopEndCheck();
            Hub.FadeScreen(() => ReturnHome(btn));
        }
    }

    public void Btn_Home() => ExitDj(true);

    public void Btn_SleepMode() => Hub.OpenSleepMode(true);

    public void Btn_VsLevel() => Hub.OpenVsLevel();

    /// <summary>After a result: the next battle if auto is on and the deck has not been emptied, else home.</summary>
    internal void RepeatOrLeave()
    {
        if (!m_AutoJoinFlag || _rejoin is null)
        {
            ExitDj(false);
        }
        else if (MenuHero._instance.RequireTeam())
        {
            _rejoin();
        }
        else
        {
            // The next round cannot be fought, so a PvC run ends here, as if it had been left.
            ExitDj(true);
        }
    }

    private static void MessageTip()
    {
        if (Tips.ElementAtOrDefault(Chance.Looks.Next(TipRolls)) is { } key)
        {
            Hub.OpenMesaage(GetString(key));
        }
    }

    private void Join(DJType mode, Action createOpponents, Action? rejoin, Action whenCovered)
    {
        if (!m_HomeBtnFlag)
        {
            return;
        }

        (m_HomeBtnFlag, _rejoin) = (false, rejoin);
        Field.AllRemoveHero();
        Hub.FadeScreen(() =>
        {
            SetAutoFor(mode);
            TabManager._instance.Set_Panel(TabManager.BattlePanel);
            Field.Set_DJ(mode);
            StartRoutine(C_Join(createOpponents));
            whenCovered();
        });
    }

    private IEnumerator<Wait> C_Join(Action createOpponents)
    {
        yield return Wait.Frame;
        m_HomeBtnFlag = true;
        Field.CreateHero();
        BattleManager.Instance.Set_HeroList();
        createOpponents();
        BattleManager.Instance.OnBattlePopup(true);
        Set_Timescale();
    }

    private void ReturnHome(bool undecided)
    {
        m_HomeBtnFlag = true;
        Set_AutoFlag(AutoOff);
        TabManager._instance.Set_Panel(TabManager.HomePanel);
        Field.AllRemoveHero();
        TabManager._instance.ClickFlagInit();
        BattleManager.Instance.OnBattlePopup(false);
        SoundManager._instance.Set_BGM(false);
        m_BossClearCallback?.Invoke();
        m_BossClearCallback = null;
        TimeSacleControll(1);
        if (Playerdata.Record.FirstTime(TutorialMark.FirstReturnHome))
        {
            Hub.TutorialSet(1);
        }

        if (undecided)
        {
            Field.PvCLose();
            Field.PvPLose();
        }

        Field.Set_DJ(DJType.Home);
        Hub.Print_Stage();
        BgManager._instance.SetBG(BgManager.Meadow);
        if (Chance.Percent(AskSavePercent) && Playerdata.Record.Stage > AskSaveAfterStage)
        {
            Hub.OpenAskSave();
        }
    }
}
