/*
 * Redeems the coupon codes from the settings through the options menu and checks the answer, the
 * reward and the stored record. The first code gives item boxes and depends on the stage, while
 * the others give gems. Used gem codes are kept in one string, separated by commas, and a code
 * found there is refused. Open brings up the coupon panel and Redeem types and submits a code, so
 * Redeem needs that panel to be showing.
 */
namespace FifteenBanners.Game.Tests;

public class CouponTests
{
    private static string[] Codes => Settings.Current.Coupons;

    [Fact]
    public void Each_gem_code_pays_once_and_is_saved()
    {
        using PreparedGame game = Open();
        // The order of the codes carries meaning: index 0 is the box code and index 1 the one
        // worth 100 gems. Checking the lengths notices a code that was moved, added or dropped.
        Assert.Equal([7, 6, 5, 4, .. Enumerable.Repeat(5, 22)], Codes.Select(code => code.Length));
        // The review text quotes this code to the player, so the two have to be changed together.
        Assert.Contains($"[ {Codes[1]} ]", GetString("str_review_thanks"), StringComparison.Ordinal);

        foreach (string code in Codes[1..])
        {
            Assert.Matches("^[a-z0-9]+$", code);
            Redeem(game, code);
            Assert.Contains(GetString("str_get_Gem", code == Codes[1] ? 100 : 200), game.Texts);
            // Submits again with nothing typed in between, which must get the answer for a used
            // code and no second payment.
            game.Tap("Coupon.Btn_Coupon_Input");
            Assert.Contains(GetString("str_coupon_text_3"), game.Texts);
        }

        // The 100 starting gems, 100 from the first gem code and 24 times 200 make 5,000. The
        // stored list ends with a comma after the last code.
        Assert.Equal((100 + 100 + (24 * 200), $"{string.Join(',', Codes[1..])},"), (game.Stored.Dia, game.Stored.UsedCoupon2));
    }

    [Fact]
    public void The_box_code_keeps_until_stage_100()
    {
        using PreparedGame game = Open();
        Playerdata.Record.Stage = 99;
        Redeem(game, Codes[0]);
        Assert.Contains(GetString("str_coupon_text_1"), game.Texts);

        // The refusal at stage 99 must not mark the code as used, or this second try would fail.
        // It brings five boxes and no gems.
        Playerdata.Record.Stage = 100;
        Redeem(game, Codes[0]);

        Assert.Contains(GetString("str_coupon_text_0"), game.Texts);
        Assert.Equal((5, 100), (game.Stored.m_ItemBoxCount, game.Stored.Dia));
    }

    [Fact]
    public void Redeemed_boxes_can_be_opened_in_a_bag_that_was_open_all_along()
    {
        using var game = PreparedGame.Start(Records.With(Records.Hero()).And(record => record.Stage = 100));
        // The bag is opened before the redemption and never reopened, so its box button has to
        // work with the new count. One of the five boxes is used, leaving 4.
        game.Tap("TabManager.Btn_Bag");
        game.Tap("MasterManager.OpenOption");
        game.Tap("Option.Btn_Coupon");
        Redeem(game, Codes[0]);
        game.Tap("Coupon.Btn_Close");
        game.Tap("Option.Btn_Off");

        game.Tap("BagPopup.Btn_OpenItemBox");
        game.Tap("ItemBoxOpen.Btn_Click");

        Assert.Equal(4, game.Stored.m_ItemBoxCount);
    }

    /// <summary>An empty code counts as one already redeemed, before any code is and after.</summary>
    [Theory]
    [InlineData("", false, "str_coupon_text_3")]
    [InlineData("", true, "str_coupon_text_3")]
    [InlineData(" ", true, "str_coupon_text_2")]
    [InlineData("THANKS", false, "str_coupon_text_2")]
    [InlineData("thanks ", false, "str_coupon_text_2")]
    [InlineData("thank", false, "str_coupon_text_2")]
    public void Anything_but_an_exact_code_is_refused_and_changes_nothing(string typed, bool afterRedeeming, string answer)
    {
        using PreparedGame game = Open();
        if (afterRedeeming)
        {
            Redeem(game, Codes[1]);
            // Clears the input character by character, so that the next text does not follow the
            // old code.
            foreach (char _ in Codes[1])
            {
                game.Runtime.Input.PressKey(EditKey.Backspace);
            }
        }

        // Taken after the optional redemption, so the comparison covers only the refused input.
        string before = game.RecordText();
        Redeem(game, typed);

        Assert.Contains(GetString(answer), game.Texts);
        Assert.Equal(before, game.RecordText());
    }

    private static void Redeem(PreparedGame game, string code)
    {
        game.Type(code);
        game.Tap("Coupon.Btn_Coupon_Input");
    }

    private static PreparedGame Open()
    {
        var game = PreparedGame.Start();
        game.Tap("MasterManager.OpenOption");
        game.Tap("Option.Btn_Coupon");
        return game;
    }
}
