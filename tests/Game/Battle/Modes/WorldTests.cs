/*
 * Plays the side modes of the world map through the game's own buttons: world battles, relic
 * upgrades and the purchase of grade 5 heroes. Each test starts a prepared game, sets the record
 * for one case, taps its way from the map to the action, and then compares the record and what the
 * screen reports. Record reads the live data, while game.Stored shows what has been saved, and the
 * purchase tests rely on that difference. AssertRefusal checks the outcome for both kinds of
 * purchase.
 */
using static FifteenBanners.Game.Tests.Expedition;

namespace FifteenBanners.Game.Tests;

public class WorldTests
{
    private const string Map = "MasterManager.OpenWorldMap";

    private static UserData Record => Playerdata.Record;

    [Theory]
    [InlineData("DJ_Frie", 0, "bg_fire", Outcome.Won)]
    [InlineData("DJ_Water", 1, "bg_water", Outcome.Lost)]
    [InlineData("DJ_Tree", 2, "bg_tree", Outcome.Left)]
    [InlineData("DJ_Light", 3, "bg_light", Outcome.Won)]
    [InlineData("DJ_Dark", 4, "bg_dark", Outcome.Won)]
    public void A_world_sends_its_own_monsters_and_a_win_pays_its_stone(string button, int world, string backdrop, Outcome outcome)
    {
        using PreparedGame game = Start(outcome, record => (record.Stage, record.Gold, record.WolrdStage[world]) = (101, 0, 50));

        game.Tap(Map);
        game.Tap($"WorldMap.{button}");
        game.AwaitBattle();
        // Types count from 1 and worlds from 0, so world 2 must field nothing but type 3.
        Assert.All(Field.m_EenemyOBJList, monster => Assert.Equal(world + 1, monster.m_Hero.Type));
        Assert.Contains(game.Runtime.Scene.World.FindActive<Sprite>(), sprite => sprite.SpriteName == backdrop);
        game.ComeHome(outcome);

        int wins = outcome == Outcome.Won ? 1 : 0;
        // The stone of this world and the sum over all worlds must both equal the number of wins,
        // so a stone paid to another world fails. The main stage has to stay at 101.
        Assert.Equal((wins, wins, 101), (Record.StoneType[world], Record.StoneType.Sum(), Record.Stage));
        // Gold starts at 0, so a win must bring exactly 25 * 19,500 = 487,500 and the other
        // outcomes nothing.
        Assert.Equal(wins * 25 * 19_500, Record.Gold);
        game.Tap(Map);
        Assert.Contains($"Stage {50 + wins}", game.Texts);
    }

    [Fact]
    public void The_worlds_need_stage_101_and_a_team()
    {
        using PreparedGame game = Start(Outcome.Left, record => (record.Stage, record.SelectDec) = (100, 1));
        game.Tap(Map);

        // Stage 100 is one short. Raising the live record to 101 lets the second tap pass this
        // check and reach the one for the team.
        game.Tap("WorldMap.DJ_Tree");
        Assert.Equal([GetString("str_stage_limit", 100)], game.Notes);
        Record.Stage++;
        game.Tap("WorldMap.DJ_Tree");

        // A false fade flag shows that the refusal came before any change to a battle had begun.
        Assert.Equal((GetString("str_team_count0"), false), (game.Message, Hub.m_FadeFlag));
    }

    [Theory]
    [InlineData(RelicType.AP, 0, 80, null)]
    [InlineData(RelicType.HP, 199, 80, null)]
    [InlineData(RelicType.AP, 0, 79, "str_no_ingredient")]
    [InlineData(RelicType.HP, 200, 80, "str_not_allow")]
    public void Eighty_stones_of_its_element_raise_a_relic_up_to_its_cap(RelicType kind, int level, int stones, string? refusal)
    {
        using PreparedGame game = Start(Outcome.Left, record =>
            (record.StoneType, record.Relic_Ap[2], record.Relic_Hp[2]) = ([500, 500, stones, 500, 500], level, level));
        game.Tap(Map);
        game.Tap("WorldMap.Btn_Relic");

        // The cells form one row of ten: index 2 is the attack relic of element 2, and index 7 = 5
        // + 2 its health relic.
        game.Tap("RelicCell.OnClick", kind == RelicType.AP ? 2 : 7);
        game.Tap("Relic.Btn_Click");

        AssertRefusal(game, refusal);
        int bought = refusal is null ? 1 : 0;
        // A purchase must have been saved, so it is read from the stored record; a refusal is
        // checked on the live one.
        UserData kept = refusal is null ? game.Stored : Record;
        Assert.Equal([500, 500, stones - (bought * 80), 500, 500], kept.StoneType);
        Assert.Equal(kind == RelicType.AP ? (level + bought, level) : (level, level + bought), (kept.Relic_Ap[2], kept.Relic_Hp[2]));
        Assert.Contains(NumberToString(level + bought), game.Texts);
    }

    [Theory]
    [InlineData(7000, 1, 1000, 4, null)]
    [InlineData(6999, 0, 999, 5, "str_superhero_lock")]
    [InlineData(7000, 0, 999, 5, "str_no_store")]
    [InlineData(7000, 1, 999, 5, "str_no_ingredient")]
    [InlineData(7000, 1, 1000, 5, "str_garde5_full")]
    public void A_grade_5_hero_takes_three_veterans_room_and_stones(int thirdLevel, int room, int stones, int copies, string? refusal)
    {
        HeroData[] heroes = [Records.Hero(level: 7000), Records.Hero(level: 7000), Records.Hero(level: thirdLevel)];
        using var game = PreparedGame.Start(Records.With(heroes));
        List<int> offers = HeroManager.Instance.Get_HeroGrade(5);
        HeroData wanted = HeroManager.Instance.m_HeroXmlList[offers[^1]];
        // The copies go into the live store only, after the game has started. The bag is then
        // sized so that exactly the given room is left beside the three veterans and the copies.
        HeroManager.Get_HeroStore().AddRange(Enumerable.Repeat(wanted, copies).Select(HeroManager.NHeroData));
        (Record.HeroBag, Record.StoneType[wanted.Type - 1]) = (3 + copies + room, stones);
        game.Tap(Map);
        game.Tap("WorldMap.Btn_SuperHero");

        game.Tap("HeroCell.Btn_Click", offers.Count - 1);
        game.Tap("SuperHero.Btn_Buy");
        // A refusal may come before there is a question to confirm, so this tap may find no
        // button.
        game.TryTap("CPopup.Btn_YES");

        AssertRefusal(game, refusal);
        Assert.Equal(refusal is null ? 0 : stones, Record.StoneType.Sum());
        // Five either way: the accepted case starts with four copies and gains one, the refused
        // ones start with five.
        Assert.Equal(5, HeroManager.Get_HeroStore().Count(hero => hero.No == wanted.No));
        // Saving after a purchase writes 3 + 4 + 1 = 8 heroes. Without one, the stored list still
        // has the three from the start.
        Assert.Equal(refusal is null ? 8 : 3, HeroManager.JsonToHeroData(game.Stored.string_HeroStore).Count);
    }

    /// <summary>
    /// A refusal shows up either as a message or as a note. A null key demands that there is
    /// neither, and more than one note throws.
    /// </summary>
    private static void AssertRefusal(PreparedGame game, string? key) =>
        Assert.Equal(key is null ? null : GetString(key), game.Message ?? game.Notes.SingleOrDefault());
}
