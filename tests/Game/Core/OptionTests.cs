/*
 * Opens the options of a running game and checks that a slider changes one volume and that a new
 * language needs a YES.
 */
namespace FifteenBanners.Game.Tests;

public class OptionTests
{
    [Fact]
    public void A_slider_sets_its_own_volume()
    {
        using var game = PreparedGame.Start();
        game.Tap("MasterManager.OpenOption");

        // A click on the middle of the last slider means half, and the other volume must stay at
        // 1.
        game.Click(game.Runtime.Scene.Ui.FindActive<Slider>().Last().Position.AsVector2());

        Assert.Equal([1, 0.5f], Playerdata.Record.m_Volum);
    }

    [Fact]
    public void A_language_is_kept_only_when_confirmed_and_then_the_game_quits()
    {
        using var game = PreparedGame.Start();
        game.Tap("MasterManager.OpenOption");
        game.Tap("Option.Btn_Language");

        game.Tap("LanguageUI.Btn_Japanese");
        game.Tap("CPopup.Btn_NO");
        Assert.Equal((int)KEY.English, Playerdata.Record.Language);

        game.Tap("Option.Btn_Language");
        game.Tap("LanguageUI.Btn_Japanese");
        game.Tap("CPopup.Btn_YES");
        game.Wait(0.6);
        // The stored record is read, since the choice has to outlive the quit.
        Assert.Equal((int)KEY.Japanese, game.Stored.Language);
        Assert.True(game.Runtime.HasQuit);
    }
}
