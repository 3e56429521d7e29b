namespace FifteenBanners.Game.Core;

/// <summary>The hub of the main screen: popups and notes, the top bar, currencies, the fade and the back key.</summary>
public sealed partial class MasterManager : SingleNode<MasterManager>, IFrameStep
{
    private const int GiftHero = 92;

    /// <summary>A record beyond this stage is saved once as the game starts.</summary>
    private const int LastStageWithoutStartSave = 50;

    private const float QuitSeconds = 0.5f;

    /// <summary>Set when the game demands an update: the back key is dead from then on.</summary>
    public bool m_BackBtnFlag;

    /// <summary>Gives the first hero, once for a record, and puts the first of the storage in the team.</summary>
    public void Tutorial_Give_Hero()
    {
        if (!Playerdata.Record.FirstTime(TutorialMark.GiftHero))
        {
            return;
        }

        HeroManager.Go_HeroStore(HeroManager.Instance.m_HeroXmlList[GiftHero]);
        List<HeroData> team = MenuHero._instance.HeroTeam();
        if (team.Count < Playerdata.Record.Slot && !team.Contains(HeroManager.Get_HeroStore()[0]))
        {
            MenuHero._instance.Add_Dec(0);
        }
    }

    public void Btn_SaveData()
    {
        if (Playerdata.Instance.SaveUserData())
        {
            OpenMesaage(GetString("save_complete"));
        }
    }

    public void QuitDelay() => StartRoutine(C_Quit());

    /// <summary>
    /// After a save for a quit failed: tells why, and lets the player stay while the game keeps trying, or quit without
    /// the play since the last save.
    /// </summary>
    public void AskToQuitUnsaved(Action quit, Action? stay = null) =>
        Ask(Playerdata.Instance.Failure + "\n" + GetString("str_save_quit_unsaved"), yes: quit, no: stay);

    /// <summary>Stores all that a quit must keep.</summary>
    /// <returns>False when the save failed, which the player has then been told.</returns>
    public bool SaveForQuit()
    {
        if (Playerdata.Instance.IsReplaced)
        {
            return true;
        }

        return Playerdata.Instance.SaveUserData();
    }

    public void Step()
    {
        if (m_BackBtnFlag || !App.Input.BackReleased)
        {
            return;
        }

        if (Playerdata.Instance.IsReplaced)
        {
            m_Popup.ClosePopup();
            QuitDelay();
        }
        else if (m_Popup.Active)
        {
            m_Popup.Back();
        }
        else
        {
            Ask(GetString("str_save_close"), yes: SaveAndQuit);
        }
    }

    protected override void OnCreate()
    {
        // Not left to the first frame: a window closed before it would save empty lists.
        HeroManager.ParseHeroStore();
        HeroManager.Parse_HeroData();
        ItemManager.Parse_ItemData();
        if (Playerdata.Record.Stage == 1)
        {
            TutorialSet(0);
        }

        SetGold(0);
    }

    protected override void OnStart()
    {
        App.FrameRate = 60;
        Print_Gold();
        Print_Stage();
        Print_Dia();
        Tutorial_Give_Hero();
        Playerdata.Instance.Origin.TellPlayer();
        if (GameApp.Options.KeptServerDatabase is { } kept)
        {
            App.Await(kept, TellOfServerStartedAnew);
        }

        if (Playerdata.Record.Stage > LastStageWithoutStartSave)
        {
            Playerdata.Instance.SaveUserData();
        }

        StartRoutine(C_AutoSave());
    }

    private static IEnumerator<Wait> C_Quit()
    {
        yield return Wait.Seconds(QuitSeconds);
        App.Quit();
    }

    private void SaveAndQuit()
    {
        if (SaveForQuit())
        {
            QuitDelay();
        }
        else
        {
            AskToQuitUnsaved(QuitDelay);
        }
    }
}
