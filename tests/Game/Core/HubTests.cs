/*
 * Drives a running game through Hub and the managers around it, and checks boxes, prices, fades,
 * notes, milestones and drops. xUnit makes a new HubTests for each test, so every test plays its
 * own game, which Dispose closes. Callbacks handed to Hub add a word to _ran, so its content shows
 * which of them ran and in what order. The other results are read from the message on screen, from
 * Playerdata.Record or from the stored record.
 */
namespace FifteenBanners.Game.Tests;

public sealed class HubTests : IDisposable
{
    private readonly PreparedGame _game = PreparedGame.Start();
    private readonly List<string> _ran = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_back_key_dismisses_a_box_unanswered_and_then_offers_to_save_and_quit()
    {
        Hub.Tell("news", () => _ran.Add("ok"));
        _game.Back();
        Assert.Null(_game.Message);
        Assert.Empty(_ran);

        _game.Back();
        _game.Tap("CPopup.Btn_YES");
        _game.Wait(0.6);
        Assert.True(_game.Runtime.HasQuit);
        Assert.Equal(Records.GiftHero, Assert.Single(HeroManager.JsonToHeroData(_game.Stored.string_HeroStore)).No);
    }

    /// <summary>
    /// The game starts with 100 gems: a price of 100 is just covered and leaves 0, 101 is one short
    /// and leaves all 100, and NO runs neither callback.
    /// </summary>
    [Theory]
    [InlineData(100, "CPopup.Btn_YES", 0, "paid")]
    [InlineData(101, "CPopup.Btn_YES", 100, "failed")]
    [InlineData(100, "CPopup.Btn_NO", 100, "")]
    public void A_price_is_paid_only_when_confirmed_and_covered(int price, string answer, double left, string ran)
    {
        Hub.CheckDia(true, price, () => _ran.Add("paid"), () => _ran.Add("failed"));
        _game.Tap(answer);

        Assert.Equal((left, ran), (Playerdata.Record.Dia, string.Concat(_ran)));
        Assert.Equal(ran == "failed" ? GetString("str_no_dia") : null, _game.Message);
    }

    [Fact]
    public void A_fade_asked_for_during_a_fade_still_gets_its_covered_screen()
    {
        Hub.FadeScreen(() => _ran.Add("first"));
        Hub.FadeScreen(() => _ran.Add("second"));
        _game.Wait(0.9);
        Assert.Empty(_ran);
        Assert.False(_game.TryTap("MasterManager.OpenOption"));

        // This brings the time to 1.5 seconds, so the third fade is asked for after the first two
        // have had time to overlap.
        _game.Wait(0.6);
        Hub.FadeScreen(() => _ran.Add("third"));
        _game.Wait(1.6);
        Assert.Equal(["first", "second", "third"], _ran);
        _game.Tap("MasterManager.OpenOption");
    }

    [Fact]
    public void Five_notes_wait_their_turn_in_real_time_and_a_sixth_is_dropped()
    {
        // Were notes timed by game time, 3.1 seconds would count as 9.3 and more than the first
        // would be gone.
        Time.Scale = 3;
        Array.ForEach(["1", "2", "3", "4", "5", "6"], Hub.OpenMesaage);
        _game.Wait(3.1);
        Assert.Equal(["2", "3", "4", "5"], _game.Notes);
        Assert.Contains("2", _game.Texts);
    }

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void A_flash_holds_between_its_two_fades_and_then_hides(bool fadesIn, float held, float last)
    {
        AlphaUp flash = Hub.Add(new AlphaUp(fadesIn));
        _game.Wait(0.7);
        Assert.Equal(held, flash.Alpha, tolerance: 0.06f);

        _game.Wait(0.4);
        Assert.False(flash.Active);
        Assert.Equal(last, flash.Alpha, tolerance: 0.13f);
    }

    /// <summary>
    /// From 9950 hero coins, stage 20 pays nothing, while stage 21 adds 100 gems and stops the
    /// coins at 10,000.
    /// </summary>
    [Theory]
    [InlineData(20, 100, 9950, 0)]
    [InlineData(21, 200, 10_000, 0)]
    [InlineData(2001, 100, 9950, 3)]
    public void A_milestone_pays_within_the_caps(int stage, double gems, int heroCoins, int pieces)
    {
        (Playerdata.Record.Stage, Playerdata.Record.HeroCoin) = (stage, 9950);
        Hub.StageBonus();
        Assert.Equal((gems, heroCoins, pieces), (Playerdata.Record.Dia, Playerdata.Record.HeroCoin, Playerdata.Record.ItemPiece2[0]));
    }

    [Fact]
    public void A_boss_drop_is_rolled_near_its_table_value_and_a_full_bag_gets_none()
    {
        for (int i = 0; i < 51; i++)
        {
            ItemManager.Instance.BossClearDropItem(11);
        }

        // The drop refused by the full bag is not counted as a kill either, so 51 calls leave both
        // figures at 50.
        Assert.Equal((50, 50), (ItemManager.Bag.Count, Playerdata.Record.FinalBossKillCount));
        Assert.Equal(GetString("str_bag_full"), _game.Message);
        Assert.All(ItemManager.Bag, item =>
        {
            Assert.Equal(6, item.Grade);
            // The roll may stray a fifth either way, and the half leaves room for rounding: a
            // table value of 10 may give 7.5 to 12.5.
            Assert.InRange(item.TrueValue[0], (item.Value[0] * 0.8f) - 0.5f, (item.Value[0] * 1.2f) + 0.5f);
        });
    }
}
