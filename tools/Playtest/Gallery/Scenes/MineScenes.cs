/*
 * Shows the mine at work, during its cooldown, with its question and as a building. Cooldown
 * carries on from Mine, so changes to the tapping there affect both.
 */
namespace FifteenBanners.Playtest;

/// <summary>The mine and its building.</summary>
public static class MineScenes
{
    [GalleryScene("mine")]
    public static void Mine(PreparedGame game)
    {
        TabManager._instance.MineJoinOK();
        game.Wait(2.2);
        // Ninety taps with 0.03 seconds between them take about 2.7 seconds of waiting.
        for (int tap = 0; tap < 90; tap++)
        {
            game.Tap("MineManager.OnClick");
            game.Wait(0.03);
        }

        game.Wait(0.12);
    }

    [GalleryScene("mine-cooldown")]
    public static void Cooldown(PreparedGame game)
    {
        Mine(game);
        game.Tap("TabManager.Btn_JoinMine");
        game.Wait(2.2);
    }

    [GalleryScene("mine-question")]
    public static void Question(PreparedGame game)
    {
        Hub.OpenMacroAsk();
        game.Type("42");
    }

    [GalleryScene("mine-building")]
    public static void Building(PreparedGame game)
    {
        // Max lifts a new record to the needed values and leaves higher ones alone.
        Playerdata.Record.Stage = Math.Max(Playerdata.Record.Stage, 101);
        Playerdata.Record.TotalPowder = Math.Max(Playerdata.Record.TotalPowder, 6400);
        game.Tap("MineObject.Btn_Click");
    }
}
