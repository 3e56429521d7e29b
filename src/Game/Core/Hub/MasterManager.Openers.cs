/*
 * Lets other code show and hide popups through the hub without holding them itself. Many openers
 * only set Active, while others hand the popup what to show or check a condition first. The boss
 * menu and the PvC ladder share ToggleModeMenu, so opening one closes the other. Sleep mode is
 * more than a popup, since it also changes the frame rate, the camera and the runtime.
 */
namespace FifteenBanners.Game.Core;

// Showing and hiding the popups.
public sealed partial class MasterManager
{
    public void OnEvolve() => m_Evolve.Active = true;

    public void OnBossPopup() => ToggleModeMenu(m_BossPopup);

    public void OpenPvCPopup() => ToggleModeMenu(m_PvCPopup);

    /// <summary>Hides the boss menu and the PvC ladder.</summary>
    public void OffPopUp() => m_BossPopup.Active = m_PvCPopup.Active = false;

    public void OpenOption() => m_Option.Active = true;

    public void Btn_SaveLoad() => m_SaveLoad.Active = true;

    public void Btn_TopRanking()
    {
        // Below the first ranking stage the list stays closed and a note names the stage needed.
        if (Playerdata.Record.Stage >= TopRanking.FirstStage)
        {
            m_TopRanking.OpenTopRanking();
        }
        else
        {
            OpenMesaage(GetString("str_stage_limit", TopRanking.FirstStage));
        }
    }

    /// <summary>Shows or hides the overlay of a request to the server.</summary>
    public void Set_Loding(bool flag) => m_Loding.Active = flag;

    public void OpenVideoPopup() => m_VideoPopup.Open();

    public void OpenBookDetail(string type, int idx, int lv)
    {
        // Level 0 selects the call without a level, except for bosses, whose level is passed on
        // even when it is 0.
        if (lv != 0 || type == "boss")
        {
            m_BookDetail.Set_Detail(type, idx, lv);
        }
        else
        {
            m_BookDetail.Set_Detail(type, idx);
        }
    }

    public void OpenBook() => m_Book.OpenBook();

    /// <summary>The portraits of a kind of unit: "hero", "monster" or "boss".</summary>
    public static SpriteAtlas RoadAtlas(string str) => str == "hero" ? Portraits.Heroes : Portraits.Enemies;

    public void OpenIconComment() => m_TipPopup.Active = true;

    public void UpgradeResult(bool flag, ItemData item)
    {
        if (flag)
        {
            UpgradeItem.Success(item);
        }
        else
        {
            UpgradeItem.Fail(item);
        }
    }

    /// <summary>
    /// The number is the page's index in MyTutorial: 0 for the first battle, 1 for the first
    /// return.
    /// </summary>
    public void TutorialSet(int num) => m_Tutorial.OpenPan(num);

    public void TutorialOff() => m_Tutorial.Active = false;

    public void OpenMineObject(int lv) => m_MineObj.Set_Build_Mine(lv);

    public void OpenMacroAsk() => m_MacroAsk.Set_Asd();

    /// <summary>Sleep mode halves the frame rate and looks away from the battle, which goes on.</summary>
    public void OpenSleepMode(bool sleepmode)
    {
        App.FrameRate = sleepmode ? 30 : 60;
        m_Camera.Position = sleepmode ? new Vector2(0, 5) : Vector2.Zero;
        // The three flags change together here, so sleep mode should be switched only through this
        // method; setting one alone would leave the overlay and the runtime in different states.
        Runtime.Current.IsResting = m_SleepMode.m_SleepFlag = m_SleepMode.Active = sleepmode;
    }

    public void OpenVsLevel() => m_VsLevel.Active = true;

    public void OpenWorldMap() => m_WorldMap.Active = true;

    public void OpenAskSave() => m_AskSave.Active = true;

    public void OpenLanguageUI() => m_LanguageUI.Active = true;

    private void ToggleModeMenu(Node menu)
    {
        // Read before OffPopUp, which hides this menu too. Read afterwards it would be true even
        // for an open menu, and a second press would reopen the menu instead of closing it.
        bool opens = !menu.Active;
        OffPopUp();
        if (opens)
        {
            menu.Active = true;
            // The bag is closed only when a menu opens; closing a menu leaves it alone.
            m_BagPopup.CloseBag();
        }
    }
}
