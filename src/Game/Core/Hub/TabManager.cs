namespace FifteenBanners.Game.Core;

/// <summary>The menu bar: switches the home, battle and mine panels, opens the menu windows and starts the stage battle.</summary>
public sealed partial class TabManager : SingleNode<TabManager>
{
    public const int HomePanel = 0;
    public const int BattlePanel = 1;
    public const int MinePanel = 2;

    /// <summary>The hard difficulty and the mine building open after this stage.</summary>
    private const int LastBeginnerStage = 100;

    /// <summary>A stage battle is under way: the stage button is dead until it is left.</summary>
    private bool m_StageClickFlag;

    /// <summary>The home panel is shown, and no fade is leading away from it.</summary>
    public bool IsAtHome => m_Pabel[HomePanel].Active && !Hub.IsFadingOut;

    /// <summary>The player is at home, and no window or question lies over the ranking button.</summary>
    public bool IsRankingInReach => App.Input.IsUncovered(_ranking);

    public void Set_Panel(int idx)
    {
        m_Pabel.ShowOnly(idx);
        if (idx != HomePanel)
        {
            Hub.TutorialOff();
        }
    }

    /// <summary>Shows the difficulty button once it is open.</summary>
    public void BuildOn()
    {
        m_BtnVsLevel.Active = Playerdata.Record.Stage > LastBeginnerStage;
        SetImg(Playerdata.Record.VsLevel);
    }

    public void SetImg(int level)
    {
        if (level is 0 or 1)
        {
            m_BtnVsLevel.Icon.SpriteName = $"level{level}";
        }
    }

    public void Btn_Stage()
    {
        if (m_StageClickFlag)
        {
            return;
        }

        Hub.Tutorial_Give_Hero();
        if (!MenuHero._instance.RequireTeam())
        {
            return;
        }

        m_StageClickFlag = true;
        Hub.TutorialOff();
        DJManager._instance.JoinStage();
        Hub.OffPopUp();
        BagPopup._instance.CloseBag();
        Set_Menu(NoMenu);
    }

    public void ClickFlagInit() => m_StageClickFlag = false;

    public void Btn_StageClick() => Hub.OpenMesaage(GetString("str_stage_bonus", (int)Round(HeroManager.Get_StageBonus() * 100)));

    public void Btn_Community() => App.OpenUrl(Settings.Current.CommunityUrl);

    protected override void OnCreate()
    {
        Set_Panel(HomePanel);
        BuildOn();
    }
}
