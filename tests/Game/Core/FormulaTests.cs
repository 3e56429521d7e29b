/*
 * Pins the numbers that the game's formulas give for attack, health, prices, damage, gold, loaded
 * heroes and labels. Tests put the few inputs they need into the shared Playerdata.Record or a
 * fresh HeroData and compare the result with a fixed value. Because the record is global state,
 * the game in _game is started before each test and disposed after it.
 */
namespace FifteenBanners.Game.Tests;

public sealed class FormulaTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so every case starts a game of its own.
    /// </summary>
    private readonly PreparedGame _game = PreparedGame.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Difficulty 1 raises a monster in Feed from 360 to 432 attack and from 360 to 540 health, but
    /// leaves one in Infinity at 360 for both.
    /// </summary>
    [Theory]
    [InlineData(Group.MONSTER, DJType.Feed, 0, 100, 25, 360, 360)]
    [InlineData(Group.MONSTER, DJType.Feed, 1, 100, 25, 432, 540)]
    [InlineData(Group.MONSTER, DJType.Infinity, 1, 100, 25, 360, 360)]
    [InlineData(Group.MY, DJType.PvP, 0, 100, 25, 90, 360)]
    [InlineData(Group.MY, DJType.Feed, 0, 250, 7001, 232_305, 232_305)]
    [InlineData(Group.ENEMY, DJType.PvC, 0, 250, 7001, 192_750, 192_750)]
    public void Attack_and_health_follow_level_side_mode_and_difficulty(
        Group side, DJType mode, int difficulty, float tableValue, int level, float attack, float health)
    {
        (Playerdata.Record.Stage, Playerdata.Record.VsLevel) = (1000, difficulty);
        HeroCreator._instance.Set_DJ(mode);
        var unit = new HeroData { Ap = tableValue, Hp = tableValue, Lv = level, HGroup = side, Type = 1, Position = 1 };

        Assert.Equal((attack, health), (HeroManager.InitAP(unit), HeroManager.InitHP(unit)));
    }

    [Fact]
    public void Points_relics_and_items_add_up_and_only_the_players_own_relics_are_capped()
    {
        Playerdata.Record.Relic_Ap[1] = 250;
        var hero = new HeroData { Ap = 100, HGroup = Group.MY, Type = 2, Position = 2, P_Hp = 50 };
        hero.Item =
            [new ItemData { Type = [1, 5], TrueValue = [10, 60], Lv = 2 }, new ItemData { Type = [1, 0], TrueValue = [39, 0] }];

        Assert.Equal(1200, HeroManager.InitAP(hero));
        // InitAP writes the cap back into the record, so this check has to follow the call above.
        // The 250 passed in PvPEnemyData counts in full, which gives 1425 in place of 1200.
        Assert.Equal(200, Playerdata.Record.Relic_Ap[1]);
        Assert.Equal(1425, HeroManager.InitAP(hero, new PvPEnemyData(1, [0, 250, 0, 0, 0], new int[5])));
        Assert.Equal(50, HeroManager.InitMiss(hero));
    }

    /// <summary>
    /// The prices are float results cast to long. The last is far beyond int and a multiple of
    /// 524,288, the step between floats of that size, so even reordering the arithmetic may change
    /// it.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(4000, 159_960_096)]
    [InlineData(7001, 18_027_575_296)]
    [InlineData(35_000, 4_999_749_828_608)]
    public void The_level_price_does_not_overflow(int level, long price) =>
        Assert.Equal(price, (long)HeroManager.GoldPrice(new HeroData { Price = 100, Lv = level }));

    /// <summary>
    /// The results fit a factor of 1.3: 15 gives 19.5 and 25 gives 32.5, which round to the even 20
    /// and 32. Elements 4 and 5 are each strong against the other, while 2 is strong against 1 but
    /// not the reverse.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 15, 20)]
    [InlineData(5, 4, 25, 32)]
    [InlineData(4, 5, 25, 32)]
    [InlineData(1, 2, 25, 25)]
    [InlineData(1, 0, 25, 25)]
    public void The_stronger_element_hits_harder_with_halves_to_even(int attacker, int defender, float damage, float dealt) =>
        Assert.Equal(dealt, HeroManager.TypeApply(new AttackInfo(damage, 0, 0, attacker), defender));

    /// <summary>
    /// Gold can fall where a band begins: stage 10 gives 110, but stage 11 gives 83.
    /// </summary>
    [Theory]
    [InlineData(4, 50)]
    [InlineData(10, 110)]
    [InlineData(11, 83)]
    [InlineData(31, 236)]
    [InlineData(51, 203)]
    [InlineData(20_001, 24_001_250)]
    [InlineData(2_500_000, 28_439_998_464)]
    public void Kill_gold_follows_the_stage_bands(int stage, long gold)
    {
        Playerdata.Record.Stage = stage;
        Assert.Equal(gold, (long)MasterManager.ShowGiveGold());
    }

    [Theory]
    [InlineData(40_000, null, 35_000, 2, 3, 1)]
    [InlineData(7, "sps2", 7, 2, 0, 0)]
    [InlineData(7, "sps", 7, 0, 0, 0)]
    public void A_saved_hero_is_capped_and_its_later_keys_end_at_the_first_one_missing(
        int saved, string? missing, int level, int first, int second, int range)
    {
        HeroData hero = Records.Hero(3, saved);
        (hero.SpecialSkill, hero.SpecialSkill2, hero.SaveRange) = (2, 3, 1);
        var json = HeroJson.Write(hero);
        json.Remove(missing ?? "");

        HeroData read = Assert.Single(HeroManager.JsonToHeroData($"[{json.ToJsonString()}]"));

        // Without sps2 the range reads as 0 although its own key is present; without sps all three
        // do.
        Assert.Equal((level, first, second, range), (read.Lv, read.SpecialSkill, read.SpecialSkill2, read.SaveRange));
    }

    [Fact]
    public void Numbers_are_written_as_the_labels_show_them()
    {
        // Up to 100,000,000 the number is written in full; above that it is counted in units of
        // 100,000,000, so 2.5e11 shows as 2,500. Zero shows as nothing.
        Assert.Equal(["", "100,000,000", "1.23", "1.5", "2,500"], ((float[])[0, 1e8f, 123_456_789, 1.5e8f, 2.5e11f]).Select(Abridged));
        Assert.Equal(["0.12", "0.38", "2"], ((float[])[0.125f, 0.375f, 2]).Select(PrintFloat));
        // Fractions of a second are dropped, hours appear once there is one, and they run on past
        // 99 without turning into days.
        Assert.Equal(["00:00", "59:59", "01:02:05", "100:00:00"], ((float[])[0.99f, 3599, 3725, 360_000]).Select(Timer.timer));
        Assert.Equal("[11ff11]+1.65%", ItemManager.ItemLvAbiltyValue(1, 33));
        // Text that is not wholly an integer, or that overflows int, gives 0 and does not throw.
        Assert.Equal([0, 0, 0, -7], ((string[])["12a", "2.5", "99999999999", "-7"]).Select(StringToInteger));
    }
}
