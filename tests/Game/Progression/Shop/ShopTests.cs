/*
 * Plays the shop through its buttons: purchases with gems, the bag's limit, the rewarded videos
 * and the cooldown they share. Open starts a prepared game on the wanted tab, the tests tap and
 * wait, and Record and Amount read the outcome from the live player record. That record is reached
 * through a static, so the test that needs two runs ends its first game before it starts the
 * second. The last two tests use a real folder, because they check what a finished run leaves in
 * its files.
 */
namespace FifteenBanners.Game.Tests;

public class ShopTests
{
    private static UserData Record => Playerdata.Record;

    /// <summary>
    /// The gems put in are one short of two purchases: at a price of 30 the player has 59, the
    /// first purchase leaves 29 and the second is refused.
    /// </summary>
    [Theory]
    [InlineData("Other", "Btn_BuyGold1", 30, nameof(UserData.Gold), 30_000)]
    [InlineData("Other", "Btn_BuyGold2", 250, nameof(UserData.Gold), 300_000)]
    [InlineData("Other", "Btn_ResetTicket", 50, nameof(UserData.m_ResetTicket), 1)]
    [InlineData("Other", "Btn_BagExtend", 100, nameof(UserData.ItemBagSpace), 5)]
    [InlineData("Item", "Btn_Skip", 100, nameof(UserData.AutoVideo), 20)]
    [InlineData("Item", "Btn_Buy_HeroCion", 200, nameof(UserData.HeroCoin), 100)]
    [InlineData("Item", "Btn_LowItemBox", 100, nameof(UserData.m_ItemBox2Count), 4)]
    public void A_good_is_delivered_for_its_whole_price_only(string tab, string button, int gems, string field, int amount)
    {
        using PreparedGame game = Open(tab, record => record.Dia = (2 * gems) - 1);
        double before = Amount(field);

        game.Tap($"Shop.{button}");
        Assert.Equal("Gems will be spent. Continue?", game.Message);
        game.Tap("CPopup.Btn_YES");
        // Only the item box must already be in the stored record right after the purchase; for the
        // other goods the stored gems must still differ.
        Assert.Equal(button == "Btn_LowItemBox", game.Stored.Dia == gems - 1);
        game.Confirm($"Shop.{button}");

        Assert.Equal((before + amount, gems - 1, GetString("str_no_dia")), (Amount(field), Record.Dia, game.Message));
    }

    [Fact]
    public void A_gold_pack_pays_what_it_shows_until_the_shop_is_opened_again()
    {
        using PreparedGame game = Open("Other", record => record.Gold = 0);
        // The stage rises while the shop is open, so the pack still pays the 30,000 on display.
        // The two taps on the shop tab close and reopen it, and only then is 66,000 shown.
        Record.Stage = 10;
        game.Confirm("Shop.Btn_BuyGold1");
        Assert.Equal(30_000, Record.Gold);

        game.Tap("TabManager.Btn_Shop");
        game.Tap("TabManager.Btn_Shop");
        Assert.Contains("66,000", game.Texts);
    }

    [Fact]
    public void The_bag_grows_to_a_hundred_places_and_no_further()
    {
        using PreparedGame game = Open("Other", record => (record.ItemBagSpace, record.Dia) = (95, 5000));
        // The step from 95 to 100 places costs 1,000 gems, against 100 in the theory above. The
        // second press is a plain Tap because the refusal comes with no question to confirm.
        game.Confirm("Shop.Btn_BagExtend");
        game.Tap("Shop.Btn_BagExtend");

        Assert.Equal((100, 4000, GetString("str_not_allow")), (Record.ItemBagSpace, Record.Dia, game.Message));
        Assert.Contains("X", game.Texts);
    }

    [Theory]
    [InlineData("Btn_Video_Dia", nameof(UserData.Dia), 15)]
    [InlineData("Btn_Video_HeroCoin", nameof(UserData.HeroCoin), 15)]
    [InlineData("Btn_Video_Speedx3", nameof(UserData.TimeSpeedx3), 600)]
    public void A_video_pays_once_and_only_when_watched_to_its_end(string button, string field, int amount)
    {
        using PreparedGame game = Open("DIa");
        double before = Amount(field);
        game.Tap($"Shop.{button}");
        game.Wait(2);
        // Closing the ad early must pay nothing and also start no cooldown, or the full viewing
        // below could not pay.
        game.Tap("RewardedAd.Btn_Close");
        game.Wait(5);
        Assert.Equal(before, Amount(field));

        game.Tap($"Shop.{button}");
        game.Wait(5);
        foreach (string any in (string[])["Dia", "HeroCoin", "Speedx3"])
        {
            game.Tap($"Shop.Btn_Video_{any}");
            Assert.Null(game.Find("RewardedAd.Btn_Close"));
        }

        Assert.Equal(before + amount, Amount(field));
    }

    [Fact]
    public void The_cooldown_runs_in_real_time_behind_a_closed_shop()
    {
        using PreparedGame game = Open("DIa");
        game.Tap("Shop.Btn_Video_Dia");
        game.WaitUntil(() => Record.Dia == 115);
        game.Wait(0.5);
        game.Tap("TabManager.Btn_Shop");
        // Tripling the speed tells the two clocks apart: a countdown in scaled time would run out
        // long before the wait is over.
        Time.Scale = 3;

        game.Wait(300);
        game.Tap("TabManager.Btn_Shop");
        Assert.Equal(3, game.Texts.Count(text => text == "00:01"));

        game.Wait(1);
        game.Tap("Shop.Btn_Video_Dia");
        Assert.NotNull(game.Find("RewardedAd.Btn_Close"));
    }

    [Fact]
    public void The_cooldown_goes_on_from_where_the_last_run_quit()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), """{"language_select": true, "Cool_Video": 123}""");
        using var game = new GameDriver(new Host { DataFolder = folder.Path });
        game.WaitUntil(() => game.Runtime.Scene is MainScene);

        // The extra half second keeps the check away from a tick: ten whole seconds are gone, so
        // 123 becomes 113.
        game.Wait(10.5);
        game.Back();
        game.Tap("CPopup.Btn_YES");

        Assert.Equal(113, new Preferences(folder.File("prefs.json")).GetNumber("Cool_Video"));
    }

    /// <summary>
    /// However a save is made, a game that ends at any moment of it or after it keeps the video's gems only with their
    /// cooldown. Each file is put in place in one step, so after each of them stands all that a kill can leave.
    /// </summary>
    [Theory]
    [InlineData("pause", "04:5")]
    [InlineData("quit", "04:5")]
    [InlineData("half minute", "04:")]
    [InlineData("server copy", "05:00")]
    public void A_game_that_ends_during_or_after_a_save_keeps_the_video_only_with_its_cooldown(string save, string cooldown)
    {
        using var folder = new TempFolder();
        Records.Install(folder.Path, Records.With(Records.Hero()));
        List<string> rewardsWithoutCooldown = [];
        // Runs after each file the game writes and reads both files as a killed game would leave
        // them. The record starts with 100 gems, so more than that means the reward is stored, and
        // the cooldown must have reached prefs.json by then.
        void Check(string written)
        {
            bool rewarded = RecordJson.Read(File.ReadAllText(folder.File("userdata.json"))).Dia > 100;
            if (rewarded && new Preferences(folder.File("prefs.json")).GetNumber("Cool_Video") <= 0)
            {
                rewardsWithoutCooldown.Add(Path.GetFileName(written));
            }
        }

        using (GameDriver first = new(new Host { DataFolder = folder.Path, FileWritten = Check }))
        {
            first.WaitUntil(() => first.Runtime.Scene is MainScene);
            first.Tap("TabManager.Btn_Shop");
            first.Tap("Shop.Btn_Tab_DIa");
            first.Tap("Shop.Btn_Video_Dia");
            first.WaitUntil(() => Record.Dia == 115);
            // Ten whole seconds off a five-minute cooldown leave 290, shown as 04:50, hence the
            // rows that give only the start of the text. The server copy must leave the full 05:00
            // in spite of the wait.
            first.Wait(save == "half minute" ? MasterManager.AutoSaveSeconds : 10.5);
            switch (save)
            {
                case "pause":
                    first.Pause();
                    break;
                case "quit":
                    first.Back();
                    first.Tap("CPopup.Btn_YES");
                    break;
                case "server copy":
                    Playerdata.Instance.SaveUserData(first.RecordText());
                    first.Tap("CPopup.Btn_YES");
                    break;
            }

            first.Wait(1);
        }

        using var next = new GameDriver(new Host { DataFolder = folder.Path });
        next.WaitUntil(() => next.Runtime.Scene is MainScene);
        next.Tap("TabManager.Btn_Shop");
        next.Tap("Shop.Btn_Tab_DIa");
        next.Tap("Shop.Btn_Video_Dia");

        Assert.Empty(rewardsWithoutCooldown);
        Assert.Equal(115, Record.Dia);
        Assert.Null(next.Find("RewardedAd.Btn_Close"));
        Assert.Contains(next.Texts, text => text.StartsWith(cooldown, StringComparison.Ordinal));
    }

    /// <summary>
    /// GetField finds public fields only, so the name of a property would fail here. The conversion
    /// to double lets one test compare fields of different number types.
    /// </summary>
    private static double Amount(string field) => Convert.ToDouble(typeof(UserData).GetField(field)!.GetValue(Record));

    /// <summary>
    /// The tab must be spelled as in the button's name, as with DIa.
    /// </summary>
    private static PreparedGame Open(string tab, Action<UserData>? change = null)
    {
        var game = PreparedGame.Start(Records.With(Records.Hero()).And(change ?? (_ => { })));
        game.Tap("TabManager.Btn_Shop");
        game.Tap($"Shop.Btn_Tab_{tab}");
        return game;
    }
}
