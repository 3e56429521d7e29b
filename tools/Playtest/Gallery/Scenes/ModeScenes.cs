/*
 * Opens the game modes beside the stage battle and starts fights in some of them. The boss scenes
 * go through BossMenu, the ladder scenes through Ladder and the world scenes through Map. Modes
 * that need progress call PassStage100 first, and the fights wait a few seconds so that the
 * picture shows them under way.
 */
namespace FifteenBanners.Playtest;

/// <summary>The bosses, the ladder, the element worlds and the infinity dungeon.</summary>
public static class ModeScenes
{
    [GalleryScene("boss-menu")]
    public static void BossMenu(PreparedGame game) => game.Tap("TabManager.Btn_Boss");

    [GalleryScene("boss-menu-longest-text")]
    public static void Colossus(PreparedGame game)
    {
        BossMenu(game);
        game.Tap("BossCell.OnClick", 8);
    }

    [GalleryScene("boss-menu-last")]
    public static void LastBoss(PreparedGame game)
    {
        BossMenu(game);
        game.Tap("BossCell.OnClick", 11);
    }

    [GalleryScene("boss-detail")]
    public static void BossDetail(PreparedGame game)
    {
        BossMenu(game);
        game.Tap("BossCell.Btn_Detail", 2);
    }

    [GalleryScene("boss-battle")]
    public static void BossBattle(PreparedGame game)
    {
        ItemManager.Bag.Clear();
        BossMenu(game);
        game.Tap("BossPopup.Btn_Fight");
        game.Wait(5);
    }

    [GalleryScene("boss-battle-last")]
    public static void LastBossBattle(PreparedGame game)
    {
        // Joins without the menu. The number here is 12, while LastBoss taps its cell with index
        // 11.
        DJManager._instance.JoinBoss(12);
        game.Wait(2.5);
    }

    [GalleryScene("ladder")]
    public static void Ladder(PreparedGame game) => game.Tap("TabManager.Btn_PVC");

    [GalleryScene("ladder-last-without-tickets")]
    public static void LastLevel(PreparedGame game)
    {
        // The tickets are taken away before the ladder opens, so it is built without them.
        Playerdata.Record.PvCTicket = 0;
        Ladder(game);
        game.Tap("NewPvCCell.OnClick", 9);
    }

    [GalleryScene("ladder-opponent")]
    public static void Opponent(PreparedGame game)
    {
        // Starts from LastLevel, so this scene also has no tickets.
        LastLevel(game);
        game.Tap("PvCOpponent.OnClick");
    }

    [GalleryScene("ladder-tip")]
    public static void LadderTip(PreparedGame game)
    {
        Ladder(game);
        game.Tap("PvCPopup.Btn_Tip");
    }

    [GalleryScene("world-map")]
    public static void Map(PreparedGame game) => game.Tap("MasterManager.OpenWorldMap");

    [GalleryScene("world-relics")]
    public static void Relics(PreparedGame game)
    {
        Map(game);
        game.Tap("WorldMap.Btn_Relic");
        game.Tap("RelicCell.OnClick", 7);
    }

    [GalleryScene("world-heroes")]
    public static void Heroes(PreparedGame game)
    {
        Map(game);
        game.Tap("WorldMap.Btn_SuperHero");
    }

    [GalleryScene("world-battle")]
    public static void WorldBattle(PreparedGame game)
    {
        // Comes before the map opens, so that the map already finds the higher stage.
        PassStage100();
        Map(game);
        game.Tap("WorldMap.DJ_Frie");
        game.Wait(5);
    }

    [GalleryScene("infinity")]
    public static void Infinity(PreparedGame game)
    {
        PassStage100();
        game.Tap("InfinityManager.Btn_DjIcon");
        game.Wait(5);
    }

    /// <summary>
    /// Raises the stage to at least 101: 1 becomes 101, while 250 stays. The record is written
    /// directly, so Set_DJIcon is called to bring the icon up to date before Infinity taps it.
    /// </summary>
    private static void PassStage100()
    {
        Playerdata.Record.Stage = Math.Max(Playerdata.Record.Stage, 101);
        InfinityManager._instance.Set_DJIcon();
    }
}
