namespace FifteenBanners.Game.Core;

/// <summary>The hub of the main screen: popups and notes, the top bar, currencies, the fade and the back key.</summary>
public sealed partial class MasterManager : SingleNode<MasterManager>, IFrameStep
{
    public const int CentrePivot = 4;
    public const int LeftPivot = 3;

    private const int GiftHero = 92;
    private const float QuitSeconds = 0.5f;

    /// <summary>Set when the game demands an update: the back key is dead from then on.</summary>
    public bool m_BackBtnFlag;

    /// <summary>The text alignment of the next message box.</summary>
    public int m_PopupPivot = CentrePivot;

    /// <summary>Opens the one message box, replacing what it showed. With an OK action it has only that button.</summary>
    /// <param name="invisible">Puts the box at a random spot, out of a macro's reach.</param>
    public void OpenPopup(string msg, Action? ok, Action? yes, Action? no, bool invisible = false)
    {
        // The box that ends a replaced run must not be pushed aside: nothing done after it would be kept.
        if (Playerdata.Instance.IsReplaced)
        {
            return;
        }

        m_Popup.Active = true;
        m_Popup.Set_Popup(msg, ok, yes, no, m_PopupPivot, invisible);
        m_PopupPivot = CentrePivot;
    }

    /// <summary>A message box with an OK button.</summary>
    public void Tell(string msg, Action? then = null) => OpenPopup(msg, then ?? (() => { }), null, null);

    /// <summary>A message box with YES and NO.</summary>
    public void Ask(string msg, Action yes, Action? no = null) => OpenPopup(msg, null, yes, no);

    /// <summary>Asks, one way round or the other and at a random spot, whether a person is playing.</summary>
    public void AskIfHuman(Action human, Action macro)
    {
        if (Chance.Range(0, 2) == 1)
        {
            OpenPopup(GetString("str_iam_macro"), null, yes: macro, no: human, invisible: true);
        }
        else
        {
            OpenPopup(GetString("str_iam_not_macro"), null, yes: human, no: macro, invisible: true);
        }
    }

    /// <summary>A left-aligned message box, as the tutorial texts have.</summary>
    public void Teach(string msg)
    {
        m_PopupPivot = LeftPivot;
        Tell(msg);
    }

    /// <summary>Queues a short note that closes itself.</summary>
    public void OpenMesaage(string str) => m_MessagePopup.Resist_Message(str);

    public void Tutorial_Give_Hero()
    {
        if (Playerdata.Record.FirstTime(TutorialMark.GiftHero))
        {
            HeroManager.Go_HeroStore(HeroManager.Instance.m_HeroXmlList[GiftHero]);
            if (MenuHero._instance.Get_DecCount() == 0)
            {
                MenuHero._instance.Add_Dec(0);
            }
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

    /// <summary>Stores all that a quit must keep.</summary>
    /// <returns>False when the save failed, which the player has then been told.</returns>
    public bool SaveForQuit()
    {
        if (Playerdata.Instance.IsReplaced)
        {
            return true;
        }

        Shop._instance.SaveTime(false);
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
            m_Popup.ClosePopup();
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
        if (Playerdata.Record.Stage > 50)
        {
            Playerdata.Instance.SaveUserData();
        }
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
    }
}
