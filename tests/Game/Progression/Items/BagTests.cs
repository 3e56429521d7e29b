/*
 * Drives the bag popup by tapping named buttons in a prepared game, then compares the bag, the
 * messages and the record with exact expected values. The tests mostly begin with Open, which
 * starts a game from a built record and taps the bag tab, so the popup is up before the first
 * step. Pieces, gems and bag space are changed through static state such as Hub and
 * Playerdata.Record, which the running game reads as well. Where saving matters, assertions read
 * game.Stored and not the live record. Each test disposes its game through using.
 */
using static FifteenBanners.Game.Tests.ItemRecords;

namespace FifteenBanners.Game.Tests;

public class BagTests
{
    [Fact]
    public void The_bag_button_teaches_once_and_takes_turns_with_the_other_menus()
    {
        using var game = PreparedGame.Start();
        game.Tap("TabManager.Btn_Shop");
        game.Tap("TabManager.Btn_Bag");
        // The shop was opened one tap earlier, so its false here shows that opening the bag closes
        // it. The tutorial text comes with this first opening, and the second tap closes the bag
        // without any text.
        Assert.Equal((GetString("str_tuto_bag"), true, false), (game.Message, BagPopup._instance.Active, Shop._instance.Active));

        game.Tap("CPopup.Btn_OK");
        game.Tap("TabManager.Btn_Bag");
        Assert.Equal((null, false), (game.Message, BagPopup._instance.Active));
    }

    [Fact]
    public void Sorting_puts_high_grades_first_and_keeps_the_order_within_one()
    {
        using PreparedGame game = Open(WithBag(OfGrade(1, 3), OfGrade(6), OfGrade(1, 1), OfGrade(0), OfGrade(1, 2)));

        // The three grade 1 items go in with levels 3, 1, 2, which is neither ascending nor
        // descending. Only a stable sort by grade alone gives that order back.
        game.Tap("BagPopup.Btn_Pretty");

        Assert.Equal([(6, 0), (1, 3), (1, 1), (1, 2), (0, 0)], ItemManager.Bag.Select(item => (item.Grade, item.Lv)));
    }

    /// <summary>
    /// The chances are counted, not sampled: the rolls 0 to 99 each go through GradeInBox once, so
    /// a grade with 30 percent must own exactly 30 of them. Each row adds up to 100, which leaves
    /// no roll without a grade.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 40, 30, 30, 0, 0, 0 })]
    [InlineData(1, new[] { 20, 50, 30, 0, 0, 0, 0 })]
    [InlineData(2, new[] { 0, 0, 0, 40, 30, 30, 0 })]
    public void A_box_holds_each_grade_with_its_chance(int box, int[] percents) =>
        Assert.Equal(
            percents,
            percents.Select((_, grade) => Enumerable.Range(0, 100).Count(roll => BagPopup.GradeInBox(box, roll) == grade)));

    [Theory]
    [InlineData("Btn_OpenItemBox", 0, 1, 1)]
    [InlineData("Btn_OpenItemBox2", 1, 0, 1)]
    [InlineData("Btn_OpenItemBox3", 1, 1, 0)]
    public void A_box_is_used_up_by_the_click_that_opens_it(string button, int first, int second, int third)
    {
        using PreparedGame game = Open(
            WithBag().And(record => record.m_ItemBoxCount = record.m_ItemBox2Count = record.m_ItemBox3Count = 1));
        game.Tap($"BagPopup.{button}");
        // The first tap only brings up the unopened box. The item and the lower box count come
        // with the tap on the box itself, and both must already be in the stored record.
        Assert.Empty(ItemManager.Bag);

        game.Tap("ItemBoxOpen.Btn_Click");
        Assert.Equal((first, second, third), (game.Stored.m_ItemBoxCount, game.Stored.m_ItemBox2Count, game.Stored.m_ItemBox3Count));
        Assert.Equal(ItemJson.Write(ItemManager.Bag.Single()), game.Stored.string_ItemData[0]);

        game.Tap("ItemDetail.Btn_Close");
        game.Tap($"BagPopup.{button}");
        // With that box count at zero the button brings up no box, and the bag stays at one item
        // of 50.
        Assert.Null(game.Find("ItemBoxOpen.Btn_Click"));
        Assert.Contains("1/50", game.Texts);
    }

    [Theory]
    [InlineData("BagPopup.Btn_OpenItemBox", "ItemBoxOpen.Btn_Click")]
    [InlineData("BagPopup.Btn_MakeItemC", "CPopup.Btn_YES")]
    public void A_bag_that_is_full_or_fills_up_meanwhile_takes_no_item_and_no_payment(string start, string finish)
    {
        using PreparedGame game = Open(WithBag().And(record => (record.m_ItemBoxCount, record.ItemPiece[0]) = (1, 3)));
        // The bag is empty and has one place, so the box or the question may still open. The boss
        // drop then takes that place before the player finishes.
        Playerdata.Record.ItemBagSpace = 1;
        game.Tap("BagPopup.Btn_Piece");
        game.Tap(start);
        ItemManager.Instance.BossClearDropItem(0);
        // Taken after the drop, so a later difference could only come from the refused taps.
        string before = game.RecordText();

        // The finish button comes first because its popup is already open. The start button then
        // tries again from the beginning with a bag that is full.
        foreach (string button in (string[])[finish, start])
        {
            game.Tap(button);
            Assert.Equal((GetString("str_bag_full"), before), (game.Message, game.RecordText()));
            game.Tap("CPopup.Btn_OK");
        }
    }

    [Theory]
    [InlineData("C", 0, 10)]
    [InlineData("B", 1, 20)]
    [InlineData("A", 2, 35)]
    [InlineData("S", 3, 50)]
    [InlineData("5", 4, 70)]
    [InlineData("6", 5, 100)]
    [InlineData("7", 6, 150)]
    public void Making_an_item_takes_three_pieces_and_its_gems(string button, int grade, int gems)
    {
        using PreparedGame game = Open(WithBag().And(record => record.Dia = gems - 1));
        game.Tap("BagPopup.Btn_Piece");
        // SetItemPiece adds to the stock: 2 here and 1 below make the 3 that the later assertion
        // reads. Two pieces are refused on the tap itself, without a question to confirm.
        Hub.SetItemPiece(grade, 2);
        game.Tap($"BagPopup.Btn_MakeItem{button}");
        game.Tap("CPopup.Btn_OK");
        Hub.SetItemPiece(grade, 1);
        game.Confirm($"BagPopup.Btn_MakeItem{button}");
        // Now the pieces suffice but one gem is missing, for example 9 of 10. The refusal must
        // leave the three pieces untouched.
        Assert.Equal((GetString("str_no_ingredient"), 3), (game.Message, Hub.GetItemPiece(grade)));

        game.Tap("CPopup.Btn_OK");
        // SetDia adds as well, so this one gem completes the price and the purchase ends at
        // exactly zero.
        Hub.SetDia(1);
        game.Confirm($"BagPopup.Btn_MakeItem{button}");

        Assert.Equal((grade, 0, 0), (ItemManager.Bag.Single().Grade, Hub.GetItemPiece(grade), game.Stored.Dia));
    }

    /// <summary>
    /// The batch is 1,000 powder for 10 gems until 10,000 is reached, and then 10,000 for 100. So
    /// 9,999 gives up only 1,000 and keeps 8,999.
    /// </summary>
    [Theory]
    [InlineData(999, 999, 0)]
    [InlineData(1000, 0, 10)]
    [InlineData(9999, 8999, 10)]
    [InlineData(10_000, 0, 100)]
    public void One_press_turns_one_batch_of_powder_into_gems(int powder, int left, int gems)
    {
        using PreparedGame game = Open(WithBag().And(record => (record.Powder, record.Dia) = (powder, 0)));
        game.Tap("BagPopup.Btn_Piece");

        game.Tap("BagPopup.Btn_MakeDia");

        Assert.Equal((left, gems), (Playerdata.Record.Powder, Playerdata.Record.Dia));
        Assert.Equal(gems == 0 ? GetString("str_no_ingredient") : null, game.Message);
        Assert.Equal(gems > 0, game.Notes.Contains($"{GetString("str_get_dia")} x {gems}"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    public void Ten_pieces_buy_one_of_the_next_grade(int grade)
    {
        using PreparedGame game = Open(WithBag());
        Hub.SetItemPiece(grade, 19);
        game.Tap("BagPopup.Btn_Exchange");

        // Of 19 pieces the first exchange takes ten and leaves nine. The second is refused with a
        // note, the only one expected, and changes nothing.
        game.Tap("ItemExchange.Btn_Exchange", grade);
        game.Tap("ItemExchange.Btn_Exchange", grade);

        Assert.Equal((9, 1), (Hub.GetItemPiece(grade), Hub.GetItemPiece(grade + 1)));
        Assert.Equal([GetString("str_no_ingredient")], game.Notes);
    }

    [Fact]
    public void Destroying_a_grade_pays_a_piece_for_each_and_spares_the_others()
    {
        using PreparedGame game = Open(WithBag(OfGrade(2), OfGrade(2, 10), OfGrade(1), OfGrade(2)));
        // No item has grade 4, so confirming it must pass without a message.
        game.Confirm("ItemAllDelete.OnClick", 4);
        Assert.Null(game.Message);

        game.Confirm("ItemAllDelete.OnClick", 2);

        Assert.Equal((1, 3), (ItemManager.Bag.Single().Grade, Hub.GetItemPiece(2)));
        // The leading 3 is grade 2 counted from one, and x3 is the number of pieces. The level 10
        // item pays one piece like the others.
        Assert.Equal($"3{GetString("str_item_powder_get")} x3", game.Message);
        Assert.Null(game.Find("ItemCell.OnClick", 1));
    }

    private static PreparedGame Open(UserData record)
    {
        var game = PreparedGame.Start(record);
        game.Tap("TabManager.Btn_Bag");
        return game;
    }
}
