/*
 * Starts the game twice on one temporary data folder whose server database is random bytes, and
 * follows the damage through both runs. The first run must set the bad file aside, report it and
 * accept a server save. The second must stay silent about it and find that save. The folder
 * outlives both games and is disposed with the test class.
 */
using FifteenBanners.Server;
using static FifteenBanners.Game.Tests.OnlineSteps;

namespace FifteenBanners.Game.Tests;

/// <summary>The server that the game runs for itself, on the database in the data folder.</summary>
public sealed class BuiltInServerTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_damaged_database_is_told_of_once_and_the_server_keeps_saves_again()
    {
        File.WriteAllText(_folder.File("prefs.json"), """{"language_select": true}""");
        Records.Install(_folder.Path, Ranked().And(record => record.Language = (int)KEY.Japanese));
        // The fixed seed repeats the same bytes, so a failure can be reproduced.
        byte[] damaged = new byte[8192];
        new Random(1).NextBytes(damaged);
        File.WriteAllBytes(_folder.File(GameServer.DatabaseName), damaged);
        string news;
        using (GameDriver game = Boot())
        {
            // Looked up only after Boot, so that it comes in the language the game is running in.
            news = GetString("str_server_started_anew", "server.damaged-1.db");
            Assert.Equal(1, game.Texts.Count(text => text == news));
            Assert.Equal("Japanese", TextTable.Language);
            Assert.Contains("server.damaged-1.db", news, StringComparison.Ordinal);
            game.Tap("CPopup.Btn_OK");
            game.UseSavePopup("SaveLoad.Btn_WebSave");
            Assert.Contains(GetString("str_save_success"), game.Texts);
        }

        Assert.Equal(damaged, File.ReadAllBytes(_folder.File("server.damaged-1.db")));
        using GameDriver again = Boot();
        Assert.DoesNotContain(news, again.Texts);
        again.UseSavePopup("SaveLoad.Btn_WebLoad");
        Assert.DoesNotContain(GetString("str_no_data"), again.Texts);
    }

    private GameDriver Boot()
    {
        var game = new GameDriver(new Host { DataFolder = _folder.Path });
        game.Wait(2);
        return game;
    }
}
