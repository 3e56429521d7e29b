/*
 * Walks through the hero window, the growth screen and the book. Scenes build on each other: Pick
 * opens a tab and selects a hero, Evolution goes on to the growth screen, and the stats, special
 * and range scenes continue from there. Scenes that need certain heroes or gold change the store
 * and the record before they open the window. The book scenes have their own start in BookHeroes,
 * except BookBoss, which calls Hub.
 */
namespace FifteenBanners.Playtest;

/// <summary>The hero window, the growth screen and the book.</summary>
public static class HeroScenes
{
    /// <summary>
    /// Leaves open whatever message the tab brings up, which Unpicked then closes.
    /// </summary>
    [GalleryScene("heroes-tutorial")]
    public static void Tutorial(PreparedGame game) => game.Tap("TabManager.Btn_Hero");

    [GalleryScene("heroes-unpicked")]
    public static void Unpicked(PreparedGame game)
    {
        Tutorial(game);
        game.TryTap("CPopup.Btn_OK");
    }

    [GalleryScene("heroes-many-levels")]
    public static void ManyLevels(PreparedGame game)
    {
        // Level and gold are set before Team, which opens the window and taps Btn_LvUp. Max keeps
        // the gold of a richer record.
        HeroManager.Get_HeroStore()[0].Lv = 4;
        Playerdata.Record.Gold = Math.Max(Playerdata.Record.Gold, 90_000_000);
        Team(game);
    }

    [GalleryScene("heroes-team")]
    public static void Team(PreparedGame game)
    {
        Pick(game, "TabManager.Btn_Hero");
        game.Tap("HeroDetail.Btn_LvUp");
        game.TryTap("CPopup.Btn_OK");
    }

    [GalleryScene("heroes-storage")]
    public static void Storage(PreparedGame game)
    {
        Pick(game, "TabManager.Btn_Hero");
        game.Tap("MenuHero.Btn_Store");
        // Whole division: 30 stored heroes give index 5, fewer than six give 0.
        game.Tap("HeroCell.Btn_Click", HeroManager.Get_HeroStore().Count / 6);
    }

    [GalleryScene("heroes-recruit")]
    public static void Recruit(PreparedGame game) => Pick(game, "TabManager.Btn_Hero_SHop");

    [GalleryScene("growth-evolution")]
    public static void Evolution(PreparedGame game)
    {
        Pick(game, "TabManager.Btn_Hero");
        game.Tap("HeroDetail.Btn_Evolution");
        // TryTap, since the picked hero may not have a second form to choose.
        game.TryTap("EvolveItem.OnClick", 1);
    }

    [GalleryScene("growth-evolution-branches")]
    public static void Branches(PreparedGame game)
    {
        // Takes the grade 2 hero with the longest Set, the first one on a tie. The table must hold
        // at least one hero of that grade.
        HeroData row = HeroManager.Instance.m_HeroXmlList.Where(hero => hero.Grade == 2).MaxBy(hero => hero.Set.Length)!;
        // Replaces the first stored hero before Evolution opens the window and picks from it.
        HeroManager.Get_HeroStore()[0] = HeroManager.NHeroData(row);
        Evolution(game);
        game.Tap("EvolveItem.OnClick", 2);
    }

    [GalleryScene("growth-stats")]
    public static void Stats(PreparedGame game)
    {
        Evolution(game);
        game.Tap("EvolveManager.Btn_Stat");
    }

    [GalleryScene("growth-stats-help")]
    public static void StatsHelp(PreparedGame game)
    {
        Stats(game);
        game.Tap("EvolveManager.Btn_StatTip");
    }

    [GalleryScene("growth-special")]
    public static void Special(PreparedGame game)
    {
        Evolution(game);
        game.Tap("EvolveManager.Btn_Special");
    }

    [GalleryScene("growth-special-second")]
    public static void SecondSpecial(PreparedGame game)
    {
        Special(game);
        game.Tap("EvolveManager.Btn_SpecialGrade2");
        game.Tap("EvolveManager.Btn_SpsGrade2_2");
    }

    [GalleryScene("growth-range")]
    public static void Range(PreparedGame game)
    {
        Evolution(game);
        game.Tap("EvolveManager.Btn_Other");
    }

    [GalleryScene("book-heroes")]
    public static void BookHeroes(PreparedGame game) => game.Tap("MasterManager.OpenBook");

    [GalleryScene("book-hero")]
    public static void BookHero(PreparedGame game)
    {
        BookHeroes(game);
        game.Tap("Book.Btn_Pretty2");
        game.Tap("BookCell.OnClick", 12);
    }

    [GalleryScene("book-monsters")]
    public static void BookMonsters(PreparedGame game)
    {
        BookHeroes(game);
        game.Tap("Book.Btn_Monster");
    }

    [GalleryScene("book-monster")]
    public static void BookMonster(PreparedGame game)
    {
        BookMonsters(game);
        game.Tap("BookCell.OnClick", 3);
    }

    /// <summary>
    /// Passes the record's value at the same index as the boss, so the two numbers must change
    /// together.
    /// </summary>
    [GalleryScene("book-boss")]
    public static void BookBoss(PreparedGame game) => Hub.OpenBookDetail("boss", 2, Playerdata.Record.m_New4BossLv[2]);

    /// <summary>
    /// A message may cover the tab's window, so it is closed, if there is one, before the first
    /// cell is tapped.
    /// </summary>
    private static void Pick(PreparedGame game, string tab)
    {
        game.Tap(tab);
        game.TryTap("CPopup.Btn_OK");
        game.Tap("HeroCell.Btn_Click");
    }
}
