/*
 * Follows single items through the detail popup: equipping, taking off, upgrading, raising the
 * grade, destroying and buying one more. A test builds a record with the helpers of ItemRecords,
 * reaches the popup through the bag or through a hero's slot, and taps its buttons. The way in
 * matters, because an item opened from the bag has no slot to go to. Several tests change the bag,
 * the slot or the popup behind an open dialog, to check that the final tap acts on the present
 * state and on the right item.
 */
using static FifteenBanners.Game.Tests.ItemRecords;

namespace FifteenBanners.Game.Tests;

public class ItemDetailTests
{
    /// <summary>
    /// Looks up the first hero's items on each use, so it shows the current state, and assigning to
    /// an element changes the live hero. An item whose No is 0 stands for an empty slot.
    /// </summary>
    private static List<ItemData> Worn => HeroManager.Get_HeroStore()[0].Item;

    /// <summary>
    /// Grade 4 needs hero level 1000, grade 5 level 2500 and grade 6 level 7000, while grade 3 fits
    /// at level 1. The rows test one level below each limit and the limit itself.
    /// </summary>
    [Theory]
    [InlineData(3, 1, true)]
    [InlineData(4, 999, false)]
    [InlineData(4, 1000, true)]
    [InlineData(5, 2499, false)]
    [InlineData(5, 2500, true)]
    [InlineData(6, 6999, false)]
    [InlineData(6, 7000, true)]
    public void An_item_goes_into_the_chosen_slot_of_a_hero_of_its_level(int grade, int heroLevel, bool fits)
    {
        using var game = PreparedGame.Start(Wearing(new ItemData(), heroLevel).Carrying(OfGrade(0), OfGrade(grade)));
        ItemData item = ItemManager.Bag[1];
        // Slot 2 is Worn[1], and cell 1 is the second item in the bag. Using neither the first
        // slot nor the first item shows that both choices are respected.
        game.OpenSlot(2);
        game.Tap("ItemCell.OnClick", 1);

        game.Tap("ItemDetail.Btn_Main");

        Assert.Equal([0, fits ? item.No : 0], Worn.Select(each => each.No));
        Assert.Equal(fits ? [0] : [0, grade], ItemManager.Bag.Select(each => each.Grade));
        Assert.Equal(fits ? null : GetString("str_item_notyet"), game.Message);
        // A refusal leaves the detail popup and the bag open, whereas success closes both.
        Assert.Equal((!fits, !fits), (ItemDetail._instance.Active, BagPopup._instance.GetActive()));
    }

    [Fact]
    public void Equipping_into_a_slot_that_has_filled_meanwhile_loses_nothing()
    {
        using var game = PreparedGame.Start(WithBag(OfGrade(1)));
        game.OpenSlot(1);
        game.Tap("ItemCell.OnClick");
        // Fills the slot directly while the popup still believes it to be empty. Equipping must
        // then swap: grade 1 goes into the slot and this item into the bag.
        ItemData other = Worn[0] = OfGrade(2);

        game.Tap("ItemDetail.Btn_Main");

        Assert.Equal((1, other), (Worn[0].Grade, ItemManager.Bag.Single()));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void Taking_off_needs_a_place_in_the_bag(int space, bool comesOff)
    {
        using var game = PreparedGame.Start(Wearing(OfGrade(2)).Carrying(OfGrade(0)));
        // The bag already holds one item, so a space of 2 leaves one place and a space of 1 leaves
        // none.
        Playerdata.Record.ItemBagSpace = space;
        game.OpenSlot(1);

        game.Tap("ItemDetail.Btn_Main");

        Assert.Equal(comesOff, Worn[0].No == 0);
        Assert.Equal(comesOff ? [0, 2] : [0], ItemManager.Bag.Select(item => item.Grade));
        Assert.Equal(comesOff ? null : GetString("str_bag_full"), game.Message);
        // The popup closes in both cases, even when the item stays on.
        Assert.False(ItemDetail._instance.Active);
    }

    [Fact]
    public void A_bag_item_shows_its_values_and_cannot_be_equipped_without_a_hero()
    {
        using var game = PreparedGame.Start(WithBag(Records.Item(1, level: 3, first: 11, second: 4)));
        game.OpenBagItem();

        // Superset, because the popup shows other texts too. For Attack, 11% at level 3 adds
        // 1.65%, which is 5% of the base value per level.
        Assert.Superset(
            new HashSet<string> { "+3", "Attack +11% +1.65%", "8 ~ 12%", "Health +4% +1.5%", "4 ~ 6%" }, game.Texts.ToHashSet());
        // The item was opened from the bag tab and not through a hero's slot, so there is no
        // button to equip it.
        Assert.Null(game.Find("ItemDetail.Btn_Main"));
    }

    [Theory]
    [InlineData(0, 1, 95)]
    [InlineData(4, 1, 75)]
    [InlineData(5, 2, 70)]
    [InlineData(9, 2, 50)]
    public void An_attempt_costs_its_pieces_and_is_saved_whether_it_succeeds_or_not(int level, int pieces, int rate)
    {
        using var game = PreparedGame.Start(WithBag(OfGrade(4, level)));
        ItemData item = ItemManager.Bag[0];
        game.OpenBagItem();
        // An attempt succeeds when its roll lies below the rate. At 75% the roll 75 fails and 74
        // succeeds. Failure comes first, so the level is still unchanged for the second attempt.
        foreach (int roll in (int[])[rate, rate - 1])
        {
            // Adds just enough to hold one piece more than the price, whatever is left from the
            // round before. Exactly one piece must then remain after success and failure alike.
            Hub.SetItemPiece(4, pieces + 1 - Hub.GetItemPiece(4));
            game.Tap("ItemDetail.Btn_Upgrad");
            Assert.Contains($"{rate}%", game.Texts);
            // Searches for a seed whose first draw from 0 to 99 is the wanted roll. This works
            // only while the upgrade takes that draw first after the reset; a draw put before it
            // would break the test.
            Chance.Reset(Enumerable.Range(0, 10_000).First(seed => new Random(seed).Next(0, 100) == roll));
            game.Tap("ItemDetail.Btn_Upgrad");

            Assert.Equal(roll < rate ? level + 1 : level, item.Lv);
            Assert.Contains(GetString(roll < rate ? "str_upgrade_success" : "str_upgrade_fail"), game.Texts);
            // Pieces of grade 4 are stored in ItemPiece2[0], apart from the lower grades in
            // ItemPiece. The attempt must save by itself, as the test asks for no save.
            Assert.Equal((1, ItemJson.Write(item)), (game.Stored.ItemPiece2[0], game.Stored.string_ItemData[0]));
            game.Tap("UpgradeItem.Click");
        }

        // Only the row that starts at level 9 reaches level 10, where the button for the grade up
        // appears.
        Assert.Equal(level == 9, game.Find("ItemDetail.Btn_Evlove") is not null);
    }

    /// <summary>
    /// From level 6 an attempt costs two pieces, and the gem button asks 50 gems on top of them.
    /// Being short of either one must leave the other unspent.
    /// </summary>
    [Theory]
    [InlineData("Btn_DiaUpgrade", 2, 50, true)]
    [InlineData("Btn_DiaUpgrade", 2, 49, false)]
    [InlineData("Btn_DiaUpgrade", 1, 50, false)]
    [InlineData("Btn_Upgrad", 1, 50, false)]
    public void An_upgrade_takes_all_of_its_price_or_nothing(string button, int pieces, int gems, bool paid)
    {
        using var game = PreparedGame.Start(WithBag(OfGrade(2, 6)).And(record => (record.ItemPiece[2], record.Dia) = (pieces, gems)));
        game.OpenBagItem();
        game.Tap("ItemDetail.Btn_Upgrad");

        game.Tap($"ItemDetail.{button}");

        Assert.Equal(paid ? (7, 0, 0) : (6, pieces, gems), (ItemManager.Bag[0].Lv, Hub.GetItemPiece(2), (int)Playerdata.Record.Dia));
        Assert.Equal(paid ? null : GetString("str_no_ingredient"), game.Message);
        Assert.Null(game.Find("ItemDetail.Btn_DiaUpgrade"));
    }

    [Theory]
    [InlineData("Btn_HighGardeUp", 0, 50)]
    [InlineData("Btn_HighGardeUp", 5, 200)]
    [InlineData("Btn_HighGardeDown", 3, 60)]
    public void A_grade_up_replaces_a_bag_item_even_in_a_full_bag(string button, int grade, int price)
    {
        using var game = PreparedGame.Start(WithBag(OfGrade(grade, 10, family: 5), OfGrade(0)));
        // Both places are taken, yet the grade up goes through, because the old item makes room
        // for the new one. The result stands at the end of the bag with level 0.
        Playerdata.Record.ItemBagSpace = 2;
        game.OpenBagItem();
        game.Tap("ItemDetail.Btn_Evlove");

        game.Confirm($"ItemDetail.{button}");

        Assert.Equal([(0, 0), (grade + 1, 0)], ItemManager.Bag.Select(item => (item.Grade, item.Lv)));
        // Only Btn_HighGardeUp is held to keeping the family, here 5. For Btn_HighGardeDown the
        // family is left unchecked.
        Assert.True(button != "Btn_HighGardeUp" || ItemManager.Bag[1].ItemIdx == 5);
        Assert.Equal(ItemManager.Bag.Select(ItemJson.Write), game.Stored.string_ItemData);
        Assert.Equal(1000 - price, game.Stored.Dia);
        Assert.Null(game.Find("ItemDetail.Btn_OneMore"));
    }

    [Fact]
    public void The_highest_grade_has_no_grade_up()
    {
        using var game = PreparedGame.Start(WithBag(OfGrade(6, 10)));
        game.OpenBagItem();

        game.Tap("ItemDetail.Btn_Evlove");

        Assert.Equal(GetString("str_itemismaxgrade"), game.Message);
        Assert.Null(game.Find("ItemDetail.Btn_HighGardeUp"));
    }

    [Fact]
    public void The_grade_up_of_a_worn_item_empties_its_slot_and_needs_a_place_in_the_bag()
    {
        using var game = PreparedGame.Start(Wearing(OfGrade(1, 10)).Carrying(OfGrade(0)));
        Playerdata.Record.ItemBagSpace = 1;
        game.OpenSlot(1);
        game.Tap("ItemDetail.Btn_Evlove");
        game.Tap("ItemDetail.Btn_HighGardeUp");
        // The full bag is reported before any question is asked, so neither the gems nor the worn
        // item has changed.
        Assert.Equal((GetString("str_bag_full"), 1000, 10), (game.Message, Playerdata.Record.Dia, Worn[0].Lv));

        game.Tap("CPopup.Btn_OK");
        Playerdata.Record.ItemBagSpace++;
        game.Confirm("ItemDetail.Btn_HighGardeUp");

        // The price for grade 1 is 80 gems, hence 920. The new item goes to the bag and not back
        // into the slot, which is why a free place is needed.
        Assert.Equal((920, 0), (Playerdata.Record.Dia, Worn[0].No));
        Assert.Equal([0, 2], ItemManager.Bag.Select(item => item.Grade));
    }

    [Fact]
    public void Destroying_a_worn_item_leaves_a_piece_and_the_bag_alone()
    {
        using var game = PreparedGame.Start(Wearing(OfGrade(5)).Carrying(OfGrade(0)));
        game.OpenSlot(1);

        game.Confirm("ItemDetail.Btn_Destroy");

        Assert.Equal((0, 1, 1), (Worn[0].No, ItemManager.Bag.Count, Hub.GetItemPiece(5)));
        // The message counts grades from one, so grade 5 appears as 6.
        Assert.Equal($"6{GetString("str_item_powder_get")}", game.Message);
    }

    [Theory]
    [InlineData("Btn_Destroy", new[] { 0, 6 }, 1)]
    [InlineData("Btn_HighGardeUp", new[] { 0, 6, 3 }, 0)]
    public void An_answer_is_about_the_item_that_was_asked_about_whatever_happened_since(string button, int[] grades, int pieces)
    {
        using var game = PreparedGame.Start(WithBag(OfGrade(2, 10), OfGrade(0)));
        game.OpenBagItem();
        game.Tap("ItemDetail.Btn_Evlove");
        game.Tap($"ItemDetail.{button}");

        // The question is about the grade 2 item at index 0. Reversing gives grades 0, 2, and the
        // new item makes it 0, 2, 6 with the popup now showing grade 6. Destroying must leave 0,
        // 6, and the grade up must leave 0, 6, 3. An answer that used the index or the popup's
        // current item would hit the wrong one.
        ItemManager.Bag.Reverse();
        ItemDetail._instance.Set_Popup(ItemManager.Instance.Get_RadomItem(6, 0), itemboxflag: false);
        game.Tap("CPopup.Btn_YES");

        Assert.Equal(grades, ItemManager.Bag.Select(item => item.Grade));
        Assert.Equal((pieces, 0), (Hub.GetItemPiece(2), Hub.GetItemPiece(6)));
    }

    [Fact]
    public void A_drop_offers_one_more_once_and_only_with_room_for_it()
    {
        using var game = PreparedGame.Start(WithBag(OfGrade(3)));
        Playerdata.Record.ItemBagSpace = 1;
        ItemDetail._instance.Set_Popup(ItemManager.Bag[0], itemboxflag: false);
        game.Tap("ItemDetail.Btn_OneMore");
        Assert.Equal(GetString("str_bag_full"), game.Message);

        game.Tap("CPopup.Btn_OK");
        // Three places leave one free after the second item, so the button cannot be missing for
        // lack of room: the offer itself is used up.
        Playerdata.Record.ItemBagSpace = 3;
        game.Confirm("ItemDetail.Btn_OneMore");

        Assert.Equal([3, 3], ItemManager.Bag.Select(item => item.Grade));
        Assert.Equal(900, game.Stored.Dia);
        Assert.Null(game.Find("ItemDetail.Btn_OneMore"));
    }
}
