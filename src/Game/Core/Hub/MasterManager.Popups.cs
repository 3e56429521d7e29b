namespace FifteenBanners.Game.Core;

public sealed partial class MasterManager
{
    public readonly EvolveManager m_Evolve = Templates.Create<EvolveManager>("Prefab/Popup/Evolve");
    public readonly CPopup m_Popup = Templates.Create<CPopup>("Prefab/Popup/Popup");
    public readonly MessagePopup m_MessagePopup = Templates.Create<MessagePopup>("Prefab/Popup/MessagePopup");
    public readonly BagPopup m_BagPopup = Templates.Create<BagPopup>("Prefab/Popup/BagPopup");
    public readonly ItemDetail m_ItemDetail = Templates.Create<ItemDetail>("Prefab/Popup/ItemDetail");
    public readonly ItemBoxOpen ItemBoxOpen = Templates.Create<ItemBoxOpen>("Prefab/Popup/ItemBoxOpen");
    public readonly UpgradeItem UpgradeItem = Templates.Create<UpgradeItem>("Prefab/Popup/UpgradeItem");
    public readonly VideoPopup m_VideoPopup = Templates.Create<VideoPopup>("Prefab/Popup/VideoPopup");
    public readonly MacroAsk m_MacroAsk = Templates.Create<MacroAsk>("Prefab/Popup/MacroAsk");
    public readonly MineObject m_MineObj = Templates.Create<MineObject>("Prefab/Obj/MineObj");
    public readonly BossPopup m_BossPopup = Templates.Create<BossPopup>("Prefab/Popup/BossPopup");
    public readonly PvCPopup m_PvCPopup = Templates.Create<PvCPopup>("Prefab/Popup/PvCPopup");
    public readonly WorldMap m_WorldMap = Templates.Create<WorldMap>("Prefab/Popup/WorldMap");
    public readonly Option m_Option = Templates.Create<Option>("Prefab/Popup/Option");
    public readonly BookDetail m_BookDetail = Templates.Create<BookDetail>("Prefab/Popup/BookDetail");
    public readonly Book m_Book = Templates.Create<Book>("Prefab/Popup/Book");
    public readonly SaveLoad m_SaveLoad = Templates.Create<SaveLoad>("Prefab/Popup/SaveLoad");
    public readonly AskSave m_AskSave = Templates.Create<AskSave>("Prefab/Popup/AskSave");
    public readonly TopRanking m_TopRanking = Templates.Create<TopRanking>("Prefab/Popup/TopRanking");
    public readonly WwwLoding m_Loding = Templates.Create<WwwLoding>("Prefab/Popup/loding");
    public readonly PvPDisplay m_PvPDisPlay = Templates.Create<PvPDisplay>("Prefab/Popup/PvPDisPlay");
    public readonly TipPopup m_TipPopup = Templates.Create<TipPopup>("Prefab/Popup/TipPopup");
    public readonly MyTutorial m_Tutorial = Templates.Create<MyTutorial>("Prefab/Popup/Tutorial");
    public readonly VsLevel m_VsLevel = Templates.Create<VsLevel>("Prefab/Popup/VsLevel");
    public readonly SleepMode m_SleepMode = Templates.Create<SleepMode>("Prefab/Popup/SleepMode");
    public readonly BattlePopup m_BattlePopup = Templates.Create<BattlePopup>("Prefab/Popup/BattlePopup");
    public readonly LanguageUI m_LanguageUI = Templates.Create<LanguageUI>("Prefab/Popup/LanguageUI");

    /// <summary>The portraits of a kind of unit: "hero", "monster" or "boss".</summary>
    public static SpriteAtlas RoadAtlas(string str) => str == "hero" ? Portraits.Heroes : Portraits.Enemies;

    public void OpenOption() => m_Option.Active = true;

    public void Btn_SaveLoad() => m_SaveLoad.Active = true;

    public void OpenAskSave() => m_AskSave.Active = true;

    /// <summary>Shows or hides the overlay of a request to the server.</summary>
    public void Set_Loding(bool flag) => m_Loding.Active = flag;

    public void Btn_TopRanking()
    {
        if (Playerdata.Record.Stage >= TopRanking.FirstStage)
        {
            m_TopRanking.OpenTopRanking();
        }
        else
        {
            OpenMesaage(GetString("str_stage_limit", TopRanking.FirstStage));
        }
    }

    public void OpenVsLevel() => m_VsLevel.Active = true;

    public void OnEvolve() => m_Evolve.Active = true;

    public void OpenBook() => m_Book.OpenBook();

    public void OpenBookDetail(string type, int idx, int lv)
    {
        if (lv != 0 || type == "boss")
        {
            m_BookDetail.Set_Detail(type, idx, lv);
        }
        else
        {
            m_BookDetail.Set_Detail(type, idx);
        }
    }

    public void OpenIconComment() => m_TipPopup.Active = true;

    public void TutorialSet(int num) => m_Tutorial.OpenPan(num);

    public void TutorialOff() => m_Tutorial.Active = false;

    public void OpenVideoPopup() => m_VideoPopup.Open();

    public void OpenMacroAsk() => m_MacroAsk.Set_Asd();

    public void OpenMineObject(int lv) => m_MineObj.Set_Build_Mine(lv);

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

    public void OpenLanguageUI() => m_LanguageUI.Active = true;

    public void OpenWorldMap() => m_WorldMap.Active = true;

    public void OnBossPopup() => ToggleModeMenu(m_BossPopup);

    public void OpenPvCPopup() => ToggleModeMenu(m_PvCPopup);

    /// <summary>Hides the boss menu and the PvC ladder.</summary>
    public void OffPopUp() => m_BossPopup.Active = m_PvCPopup.Active = false;

    /// <summary>Sleep mode halves the frame rate and looks away from the battle, which goes on.</summary>
    public void OpenSleepMode(bool sleepmode)
    {
        App.FrameRate = sleepmode ? 30 : 60;
        m_Camera.Position = sleepmode ? new Vector2(0, 5) : Vector2.Zero;
        Runtime.Current.IsResting = m_SleepMode.m_SleepFlag = m_SleepMode.Active = sleepmode;
    }

    private void ToggleModeMenu(Node menu)
    {
        bool opens = !menu.Active;
        OffPopUp();
        if (opens)
        {
            menu.Active = true;
            m_BagPopup.CloseBag();
        }
    }

    private void Load_Prefab()
    {
        Node[] popups =
        [
            m_Evolve,
            m_Popup,
            m_MessagePopup,
            m_BagPopup,
            m_ItemDetail,
            ItemBoxOpen,
            UpgradeItem,
            m_VideoPopup,
            m_MacroAsk,
            m_BossPopup,
            m_PvCPopup,
            m_WorldMap,
            m_Option,
            m_BookDetail,
            m_Book,
            m_SaveLoad,
            m_AskSave,
            m_TopRanking,
            m_Loding,
            m_PvPDisPlay,
            m_TipPopup,
            m_Tutorial,
            m_VsLevel,
            m_SleepMode,
            m_BattlePopup,
            m_LanguageUI,
        ];
        foreach (Node popup in popups)
        {
            m_Panel_Popup.AddHidden(popup);
        }
    }
}
