/*
 * Watches a running battle once a second and settles it when one side has nobody active left.
 * C_Timer finds the wiped side and hands the outcome to PcVEnd, which applies the gains or losses
 * of the current m_DJType. The shared ending follows, first BattleEnd and then RepeatOrLeave, so
 * the rewards and the record are already updated when the next battle or screen is chosen.
 */
namespace FifteenBanners.Game.Battle;

// The end of a battle, and what it means in each mode.
public sealed partial class HeroCreator
{
    private const int OwnSideWiped = 1;
    private const int OpponentsWiped = 2;
    private const int StagesPerSave = 9;
    private const int HardCoinPercent = 10;
    private const int BossAchievement = 8;

    /// <summary>
    /// Null until the first CreateHero, which stops the previous routine before it stores a new one
    /// here.
    /// </summary>
    private Routine? m_Timer;

    private static DJManager Modes => DJManager._instance;

    /// <summary>From now on nothing that happens on the field decides this battle.</summary>
    public void StopEndCheck() => m_Timer?.Stop();

    public void PvCLose()
    {
        if (m_DJType == DJType.PvC)
        {
            PvCPopup._instance.Set_NextPvCEnemy(Playerdata.Record.PvCLv);
            PvCManager.ClearFailorSuccess(false);
            Modes.Set_AutoFlag(DJManager.AutoOff);
        }
    }

    public void PvPLose()
    {
        if (m_DJType == DJType.PvP)
        {
            PvPManager.PvP_Result(false);
        }
    }

    /// <summary>
    /// An empty side does not count as wiped. Without the Count test, a check made before the
    /// opponents are created, or after the lists are cleared, would end the battle.
    /// </summary>
    private static bool IsWiped(List<HeroCommon> side) => side.Count > 0 && !side.Exists(static unit => unit.Active);

    private static void WinStage()
    {
        UserData record = Playerdata.Record;
        if (record.Stage < MasterManager.StageLimit)
        {
            // At the limit the stage stays put and a message appears, but the bonus and the coin
            // chance below still apply.
            record.Stage++;
        }
        else
        {
            Hub.OpenMesaage(GetString("str_cant_go"));
        }

        Hub.Print_Stage();
        Hub.StageBonus();
        if (record.VsLevel >= 1 && Chance.Percent(HardCoinPercent))
        {
            Hub.SetHeroCoin(1);
        }

        // Tests the stage after the step up, so the win that leads from 17 to 18 saves.
        if (record.Stage % StagesPerSave == 0)
        {
            Playerdata.Instance.SaveUserData();
        }
    }

    private static void WinPvCRound()
    {
        // PvCStage counts from 0, so Rounds - 1 is the last round. Winning it clears the ladder
        // level and ends auto play instead of moving on.
        if (Playerdata.Record.PvCStage >= PvCManager.Rounds - 1)
        {
            PvCManager.ClearFailorSuccess(true);
            Modes.Set_AutoFlag(DJManager.AutoOff);
            return;
        }

        Playerdata.Record.PvCStage++;
        Hub.Print_PvCRound();
        PvCPopup._instance.Set_NextPvCEnemy(Playerdata.Record.PvCLv);
    }

    private void WinBoss()
    {
        // This win needs a non-empty opponents' list, so index 0 exists; the boss must still be in
        // it, which is why this runs before the field is cleared.
        m_EenemyOBJList[0].RemoveHpBar();
        BossPopup.Set_BossLv(m_BossNumber, 1, init: false);
        if (ItemManager.Instance.BossClearDropItem(m_BossNumber) is { } drop)
        {
            // Only stored here, for Modes to run later; without a drop the callback is left as it
            // was.
            Modes.m_BossClearCallback = () => ItemDetail._instance.Set_Popup(drop, itemboxflag: false);
        }

        MyGames._instance.Register_Achieve(BossAchievement);
    }

    // A draw is a loss.
    private IEnumerator<Wait> C_Timer()
    {
        do
        {
            yield return Wait.Seconds(1);
        }
        while (!IsWiped(m_MyHeroOBJList) && !IsWiped(m_EenemyOBJList));
        PcVEnd(IsWiped(m_MyHeroOBJList) ? OwnSideWiped : OpponentsWiped);
    }

    private void PcVEnd(int num)
    {
        if (num == OpponentsWiped)
        {
            Win();
        }
        else
        {
            // Both check the mode themselves, so at most one of them acts, and a loss in another
            // mode goes straight to the shared ending.
            PvCLose();
            PvPLose();
        }

        BattleManager.Instance.BattleEnd();
        Modes.RepeatOrLeave();
    }

    private void Win()
    {
        switch (m_DJType)
        {
            case DJType.Feed:
                WinStage();
                break;
            case DJType.PvC:
                WinPvCRound();
                break;
            case DJType.Boss:
                WinBoss();
                break;
            case DJType.PvP:
                PvPManager.PvP_Result(true);
                break;
            case DJType.Wolrd:
                WorldMap._instance.BattleResult();
                break;
        }
    }
}
