/*
 * Creates the hub's popups and hangs them in the tree. The field initialisers run before any
 * constructor body of the hub, so code there can already use these fields. Load_Prefab then adds
 * the listed popups, hidden, to m_Panel_Popup, and other code reaches them through the hub to fill
 * and show them.
 */
namespace FifteenBanners.Game.Core;

// The popups, each made once with the main screen.
public sealed partial class MasterManager
{
    public readonly EvolveManager m_Evolve = Templates.Create<EvolveManager>("Prefab/Popup/Evolve");
    public readonly BossPopup m_BossPopup = Templates.Create<BossPopup>("Prefab/Popup/BossPopup");
    /// <summary>
    /// The path is the same string as in the Template attribute on CPopup, so change the two
    /// together.
    /// </summary>
    public readonly CPopup m_Popup = Templates.Create<CPopup>("Prefab/Popup/Popup");
    public readonly MessagePopup m_MessagePopup = Templates.Create<MessagePopup>("Prefab/Popup/MessagePopup");
    public readonly BagPopup m_BagPopup = Templates.Create<BagPopup>("Prefab/Popup/BagPopup");
    public readonly ItemDetail m_ItemDetail = Templates.Create<ItemDetail>("Prefab/Popup/ItemDetail");
    public readonly BattlePopup m_BattlePopup = Templates.Create<BattlePopup>("Prefab/Popup/BattlePopup");
    public readonly Option m_Option = Templates.Create<Option>("Prefab/Popup/Option");
    public readonly SaveLoad m_SaveLoad = Templates.Create<SaveLoad>("Prefab/Popup/SaveLoad");
    public readonly TopRanking m_TopRanking = Templates.Create<TopRanking>("Prefab/Popup/TopRanking");
    public readonly WwwLoding m_Loding = Templates.Create<WwwLoding>("Prefab/Popup/loding");
    public readonly PvPDisplay m_PvPDisPlay = Templates.Create<PvPDisplay>("Prefab/Popup/PvPDisPlay");
    public readonly VideoPopup m_VideoPopup = Templates.Create<VideoPopup>("Prefab/Popup/VideoPopup");
    public readonly PvCPopup m_PvCPopup = Templates.Create<PvCPopup>("Prefab/Popup/PvCPopup");
    public readonly BookDetail m_BookDetail = Templates.Create<BookDetail>("Prefab/Popup/BookDetail");
    public readonly Book m_Book = Templates.Create<Book>("Prefab/Popup/Book");
    public readonly TipPopup m_TipPopup = Templates.Create<TipPopup>("Prefab/Popup/TipPopup");
    public readonly ItemBoxOpen ItemBoxOpen = Templates.Create<ItemBoxOpen>("Prefab/Popup/ItemBoxOpen");
    public readonly UpgradeItem UpgradeItem = Templates.Create<UpgradeItem>("Prefab/Popup/UpgradeItem");
    public readonly MyTutorial m_Tutorial = Templates.Create<MyTutorial>("Prefab/Popup/Tutorial");
    /// <summary>
    /// TabManager.FillHome gives this node its parent, so it must stay out of the array in
    /// Load_Prefab.
    /// </summary>
    public readonly MineObject m_MineObj = Templates.Create<MineObject>("Prefab/Obj/MineObj");
    public readonly MacroAsk m_MacroAsk = Templates.Create<MacroAsk>("Prefab/Popup/MacroAsk");
    /// <summary>
    /// Print_Gold and PrintHeading copy the top bar's texts into this popup, so it has to exist
    /// before the first print.
    /// </summary>
    public readonly SleepMode m_SleepMode = Templates.Create<SleepMode>("Prefab/Popup/SleepMode");
    public readonly VsLevel m_VsLevel = Templates.Create<VsLevel>("Prefab/Popup/VsLevel");
    /// <summary>
    /// GiveGold reads m_WorldType from this popup to choose the world stage that sets the pay, so
    /// it matters during a battle as well.
    /// </summary>
    public readonly WorldMap m_WorldMap = Templates.Create<WorldMap>("Prefab/Popup/WorldMap");
    public readonly AskSave m_AskSave = Templates.Create<AskSave>("Prefab/Popup/AskSave");
    public readonly LanguageUI m_LanguageUI = Templates.Create<LanguageUI>("Prefab/Popup/LanguageUI");

    /// <summary>The mine building is not among these: it stands on the home panel.</summary>
    private void Load_Prefab()
    {
        // A new popup field must be entered here too: its initialiser creates the node, but
        // nothing in this class would put it in the tree.
        Node[] popups =
        [
            m_Evolve, m_BossPopup, m_Popup, m_MessagePopup, m_BagPopup, m_ItemDetail, m_BattlePopup, m_Option, m_SaveLoad,
            m_TopRanking, m_Loding, m_PvPDisPlay, m_VideoPopup, m_PvCPopup, m_BookDetail, m_Book, m_TipPopup, ItemBoxOpen,
            UpgradeItem, m_Tutorial, m_MacroAsk, m_SleepMode, m_VsLevel, m_WorldMap, m_AskSave, m_LanguageUI,
        ];
        foreach (Node popup in popups)
        {
            // Popups made on first use go into the same panel, through UIManager.Common.
            m_Panel_Popup.AddHidden(popup);
        }
    }
}
