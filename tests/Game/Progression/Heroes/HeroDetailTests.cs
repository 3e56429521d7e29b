/*
 * Covers the hero card: buying levels, buying heroes from the shop, and equipping items. Tests
 * reach it through the HeroWindow helpers, picking a hero in the team or in the shop, and the
 * buttons on offer depend on which of the two it was. Rich supplies ample gold and gems, so that
 * another rule decides the outcome; tests about prices set their own amounts. Refusals go through
 * AssertRefused, which also checks that the record is unchanged.
 */
using static FifteenBanners.Game.Tests.HeroWindow;

namespace FifteenBanners.Game.Tests;

public class HeroDetailTests
{
    private static UserData Rich(params HeroData[] heroes) =>
        Records.With(heroes).And(record => (record.Gold, record.Dia) = (1e16, 1000));

    // Each case first buys one level, which brings up the larger offers.
    [Theory]
    [InlineData(1998, "Btn_LvUp", 2000, 1, new int[0])]
    [InlineData(2003, "Btn_LvUp", 2005, 0, new int[0])]
    [InlineData(3994, "Btn_10LvUp", 4005, 1, new int[0])]
    [InlineData(4004, "Btn_100LvUp", 4105, 0, new int[0])]
    [InlineData(1, "Btn_100LvUp", 102, 20, new int[0])]
    [InlineData(9, "Btn_10LvUp", 20, 3, new[] { 5 })]
    [InlineData(49, "Btn_10LvUp", 60, 3, new[] { 6 })]
    [InlineData(98, "Btn_LvUp", 100, 1, new[] { 7 })]
    public void Levels_bring_stat_points_and_achievements(int from, string button, int to, int points, int[] achievements)
    {
        using PreparedGame game = PickInTeam(Rich(Records.Hero(level: from)));

        // Takes level 9 to 10, 49 to 50 and 1 to 2; the second tap then buys the rest.
        game.Tap("HeroDetail.Btn_LvUp");
        game.Tap($"HeroDetail.{button}");

        // Up to level 2000 every fifth level brings a point: 2 to 102 passes 5, 10 and so on to
        // 100, which makes 20. Beyond that they are rarer: 2005 brings none, 4000 brings one.
        Assert.Equal((to, points), (Storage[0].Lv, Storage[0].Point));
        // Achievements 5, 6 and 7 come from landing exactly on levels 10, 50 and 100. The jump
        // from 2 to 102 passes all three and brings none.
        Assert.Equal(achievements, game.Achievements);
        Assert.Equal(2, game.Texts.Count(text => text == $"Lv.{to}"));
    }

    [Fact]
    public void Larger_offers_follow_a_paid_level_and_only_while_they_are_affordable()
    {
        using PreparedGame game = PickInTeam(Records.With(Records.Hero()));
        int price = Storage[0].Price;
        // Pays for exactly eleven levels; 4400 is what the rising price adds to eleven times the
        // first one.
        Playerdata.Record.Gold = (11 * price) + 4400;
        // The gold would suffice here, but the larger offer has to wait for a first paid level.
        Assert.Null(game.Find("HeroDetail.Btn_10LvUp"));

        game.Tap("HeroDetail.Btn_LvUp");
        Assert.Null(game.Find("HeroDetail.Btn_100LvUp"));
        game.Tap("HeroDetail.Btn_10LvUp");

        Assert.Equal((12, 0), (Storage[0].Lv, Playerdata.Record.Gold));
        Assert.Null(game.Find("HeroDetail.Btn_10LvUp"));
        game.AssertRefused(GetString("str_no_gold"), "HeroDetail.Btn_LvUp");
    }

    [Fact]
    public void No_offer_carries_a_hero_past_the_level_limit()
    {
        using PreparedGame game = PickInTeam(Rich(Records.Hero(level: 34_989)));
        game.Tap("HeroDetail.Btn_LvUp");

        // From 34,990 a hundred levels would pass the limit of 35,000. The offer is refused whole
        // rather than cut short, while ten levels land exactly on it.
        game.AssertRefused(GetString("str_lv_limit"), "HeroDetail.Btn_100LvUp");
        game.Tap("HeroDetail.Btn_10LvUp");
        Assert.Equal(35_000, Storage[0].Lv);
        game.AssertRefused(GetString("str_lv_limit"), "HeroDetail.Btn_LvUp");
    }

    [Fact]
    public void The_first_of_a_family_costs_gold_and_each_further_one_more_gems()
    {
        // Hero 0 is of another family, so the first 92 still costs gold.
        using var game = PreparedGame.Start(Records.With(Records.Hero(0)).And(record => (record.Gold, record.Dia) = (1000, 299)));
        game.PickInShop(92);

        game.Confirm("HeroDetail.Btn_Buy");
        game.Confirm("HeroDetail.Btn_Buy");
        game.Confirm("HeroDetail.Btn_Buy");

        Assert.Equal([0, 92, 92, 92], Storage.Select(hero => hero.No));
        // The second and third 92 cost 150 gems together, and the 149 left must not buy a fourth.
        Assert.Equal((1000 - Storage[1].Price, 149), (Playerdata.Record.Gold, Playerdata.Record.Dia));
        game.AssertRefused(GetString("str_no_dia"), "HeroDetail.Btn_Buy");
    }

    [Theory]
    [InlineData(2000, 92, 1, "str_condition_stage")]
    [InlineData(2001, 92, 1, null)]
    [InlineData(2000, 97, 1, null)]
    [InlineData(2001, 92, 60, "str_no_store")]
    [InlineData(2001, 97, 60, "str_no_store")]
    public void A_purchase_needs_room_and_for_gold_perhaps_a_stage(int stage, int owned, int count, string? refusal)
    {
        // Hero 95 costs gold unless its family is already owned, and only then needs a stage above
        // 2000. An owned 97 is of that family, so stage 2000 suffices; sixty heroes fill the
        // storage in either case.
        using var game = PreparedGame.Start(
            Rich([.. Enumerable.Repeat(Records.Hero(owned), count)]).And(record => record.Stage = stage));
        game.PickInShop(95);

        if (refusal is null)
        {
            game.Confirm("HeroDetail.Btn_Buy");
            Assert.Equal(95, Storage[^1].No);
        }
        else
        {
            game.AssertRefused(GetString(refusal), "HeroDetail.Btn_Buy");
        }
    }

    [Fact]
    public void The_first_purchase_leads_to_the_new_hero_in_the_storage()
    {
        using var game = PreparedGame.Start(
            Rich(Records.Hero()).And(record => record.m_Tutorial[(int)TutorialMark.FirstPurchase] = 0));
        game.PickInShop(0);

        game.Confirm("HeroDetail.Btn_Buy");
        Assert.Equal(GetString("str_tuto_buy"), game.Message);
        game.Tap("CPopup.Btn_OK");
        // No cell is tapped in between, so closing the message must already have led to the new
        // hero in the storage.
        game.Tap("HeroDetail.Btn_Add");

        Assert.Equal([92, 0], MenuHero._instance.HeroTeam().Select(hero => hero.No));
    }

    [Fact]
    public void A_first_purchase_into_an_empty_storage_does_not_leave_the_shop_hero_under_the_storage_buttons()
    {
        using var game = PreparedGame.Start(Rich().And(record => record.m_Tutorial[(int)TutorialMark.FirstPurchase] = 0));
        game.PickInShop(92);

        game.Confirm("HeroDetail.Btn_Buy");

        Assert.Single(Storage);
        // The card must not offer storage actions for the hero that was picked in the shop.
        Assert.Null(game.Find("HeroDetail.Btn_Add"));
        Assert.Null(game.Find("HeroDetail.Btn_Delete"));
    }

    [Theory]
    [InlineData(KEY.Korean)]
    [InlineData(KEY.English)]
    [InlineData(KEY.Japanese)]
    public void Every_hero_fits_on_the_card(KEY language)
    {
        using PreparedGame game = OpenTeam(Records.With().And(record => record.Language = (int)language));
        foreach (HeroData row in HeroManager.Instance.m_HeroXmlList)
        {
            // Fills the open card directly, so that every row can be checked in one game per
            // language.
            HeroDetail._instance.Set_Detail(0, HeroManager.NHeroData(row), null);

            Assert.Empty(ScreenLint.Faults(game));
        }
    }

    [Fact]
    public void An_item_slot_equips_the_picked_hero_but_not_one_in_the_shop()
    {
        // The team's only hero is at storage position 1, so mixing up team and storage positions
        // would equip the wrong one.
        using var game = PreparedGame.Start(Rich(Records.Hero(0), Records.Hero()).WithDecks([1]).Carrying(Records.Item(1, level: 3)));
        game.PickInShop(92);
        game.Tap("HeroDetail.Btn_Item2");
        // The shop hero is not owned, so tapping its slot must not open the bag.
        Assert.False(BagPopup._instance.Active);

        game.Tap("TabManager.Btn_Hero");
        game.Tap("HeroCell.Btn_Click");
        game.Tap("HeroDetail.Btn_Item2");
        game.Tap("ItemCell.OnClick");
        game.Tap("ItemDetail.Btn_Main");
        Assert.Equal([0, 1], Storage[1].Item.Select(item => item.No));
        Assert.Contains("+3", game.Texts);

        // The same button takes the item off again once the slot is filled, and it returns to the
        // bag.
        game.Tap("HeroDetail.Btn_Item2");
        game.Tap("ItemDetail.Btn_Main");
        Assert.Single(ItemManager.Bag);
        Assert.DoesNotContain("+3", game.Texts);
    }
}
