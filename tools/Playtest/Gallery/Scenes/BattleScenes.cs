/*
 * Takes a game into a stage battle and stops it in a state worth a picture. Battle is the start
 * for the long board and sleep mode. Crowded swaps the stored heroes for the bench team, and
 * Statuses adds ailments to the enemies of that battle.
 */
namespace FifteenBanners.Playtest;

/// <summary>The stage battle with its panel and damage board.</summary>
public static class BattleScenes
{
    [GalleryScene("battle")]
    public static void Battle(PreparedGame game)
    {
        game.Tap("TabManager.Btn_Stage");
        game.Wait(8);
    }

    [GalleryScene("battle-auto-long-board")]
    public static void AutoAndLongBoard(PreparedGame game)
    {
        DJManager._instance.SetX3Time(600);
        Battle(game);
        game.Tap("DJManager.Btn_AutoJoin");
        game.TryTap("CPopup.Btn_OK");
        game.Tap("BattlePopup.Btn_Extension");
        game.Tap("DJManager.Btn_GameSpeed");
        game.Tap("DJManager.Btn_GameSpeed");
        game.Wait(1.1);
    }

    [GalleryScene("battle-crowded")]
    public static void Crowded(PreparedGame game)
    {
        // Empties the store from the front, and ends only because each call takes one hero out.
        while (HeroManager.Get_HeroStore().Count > 0)
        {
            MenuHero._instance.Out_HeroStore(0);
        }

        UserData bench = BenchBattle.Record();
        (Playerdata.Record.Stage, Playerdata.Record.Slot) = (bench.Stage, bench.Slot);
        // Each hero enters the store before Add_Dec names its position, which counts from 0 in the
        // emptied store.
        foreach ((int position, HeroData hero) in HeroManager.JsonToHeroData(bench.string_HeroStore).Index())
        {
            HeroManager.Go_HeroStore(hero);
            MenuHero._instance.Add_Dec(position);
        }

        Hub.Print_Stage();
        BenchBattle.Join();
        game.Wait(BenchBattle.WarmUpSeconds);
    }

    [GalleryScene("battle-statuses")]
    public static void Statuses(PreparedGame game)
    {
        Crowded(game);
        // Index renumbers the enemies that are kept, so places 0, 2, 4, 6 and 8 get the five
        // ailments in turn and place 10 starts again with Freeze.
        foreach ((int index, HeroCommon unit) in HeroCreator._instance.m_EenemyOBJList.Where((_, place) => place % 2 == 0).Index())
        {
            Action[] ailments = [unit.Freeze, unit.Wet, unit.Block_Cure, unit.Stun, unit.Blow];
            ailments[index % ailments.Length]();
        }

        game.Wait(0.5);
    }

    [GalleryScene("battle-sleep")]
    public static void Sleep(PreparedGame game)
    {
        Battle(game);
        game.Tap("DJManager.Btn_SleepMode");
    }
}
