/*
 * Runs the real game as a process on a virtual display and judges it by its exit code, its error
 * output and the files in its data folder. The test framework makes a new instance for each test,
 * so the folder and the display are new as well. A test starts the game, drives it with clicks,
 * keys or signals, and polls through Until for a file or an exit.
 */
using System.Diagnostics;
using FifteenBanners.Game.Core;
using FifteenBanners.Playtest;

namespace FifteenBanners.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly TempFolder _folder = new();
    private readonly VirtualDesktop _desktop = new();

    private UserData Stored => RecordJson.Read(File.ReadAllText(_folder.File("userdata.json")));

    public void Dispose()
    {
        // The display goes first, since that kills the game, which could otherwise still write to
        // the folder as it is deleted.
        _desktop.Dispose();
        _folder.Dispose();
    }

    [LinuxFact]
    public async Task Real_clicks_choose_a_language_set_a_volume_and_quit_with_a_save()
    {
        Process game = _desktop.StartGame(_folder.Path);

        // The profile is made as the main screen starts.
        await Until(() =>
        {
            // The click is repeated with each poll, because an early one may come before the
            // window can take it.
            _desktop.Click(0, -26); // English
            return File.Exists(_folder.File("profile.json"));
        });
        _desktop.Click(-594, -316); // the options
        _desktop.Click(95, 188); // the middle of the music slider
        _desktop.Run("xdotool", "key", "Escape");
        await Until(() =>
        {
            _desktop.Click(-104, -109); // yes, save and quit
            return game.WaitForExit(TimeSpan.FromSeconds(2));
        });

        Assert.Equal(0, game.ExitCode);
        Assert.Equal((int)KEY.English, Stored.Language);
        Assert.Equal([0.5f, 1], Stored.m_Volum);
        Assert.DoesNotContain("Exception", await game.StandardError.ReadToEndAsync());
    }

    [LinuxFact]
    public async Task A_second_game_is_refused_and_a_signal_saves_the_first()
    {
        Process game = await StartedPastStage50();
        // With the old save gone, the stage read at the end can only come from a save made after
        // this.
        File.Delete(_folder.File("userdata.json"));

        Assert.Contains("already running", await RefusalOf(_desktop.StartGame(_folder.Path)));
        _desktop.Run("sh", "-c", $"kill -TERM {game.Id}");
        await Until(() => game.HasExited);

        Assert.Equal((0, 60), (game.ExitCode, Stored.Stage));
    }

    [LinuxFact]
    public async Task A_signal_whose_save_fails_leaves_the_game_open_and_its_question_quits_unsaved()
    {
        Process game = await StartedPastStage50();
        string saved = File.ReadAllText(_folder.File("userdata.json"));
        // A folder that has the name of the temporary file makes the save fail.
        Directory.CreateDirectory(_folder.File("userdata.json.tmp"));

        _desktop.Run("sh", "-c", $"kill -INT {game.Id}");
        Assert.False(game.WaitForExit(TimeSpan.FromSeconds(3)));
        await Until(() =>
        {
            _desktop.Click(-104, -109); // yes, quit without saving
            return game.WaitForExit(TimeSpan.FromSeconds(2));
        });

        Assert.Equal((0, saved), (game.ExitCode, File.ReadAllText(_folder.File("userdata.json"))));
    }

    [LinuxFact]
    public async Task Without_a_display_the_game_says_so_in_one_line() =>
        Assert.Contains("display", await RefusalOf(_desktop.StartGameBlind(_folder.Path)));

    /// <summary>Starts the game on a record past stage 50, whose save as the main screen starts shows that it is up.</summary>
    private async Task<Process> StartedPastStage50()
    {
        File.WriteAllText(_folder.File("prefs.json"), """{"language_select": true}""");
        File.WriteAllText(_folder.File("userdata.json"), """{"Stage": 60}""");
        Process game = _desktop.StartGame(_folder.Path);
        // The record written above has no heroes, so their presence means that the game has saved.
        await Until(() => Stored.string_HeroStore.Length > 0);
        return game;
    }

    private static async Task<string> RefusalOf(Process game)
    {
        await Until(() => game.HasExited);
        Assert.NotEqual(0, game.ExitCode);
        // The last line break is trimmed, or the split would yield an empty second line and Single
        // would fail.
        return Assert.Single((await game.StandardError.ReadToEndAsync()).TrimEnd().Split('\n'));
    }

    private static async Task Until(Func<bool> condition)
    {
        // The time is checked only between polls, so a condition that blocks can overrun the
        // limit.
        for (var clock = Stopwatch.StartNew(); !condition(); await Task.Delay(100))
        {
            Assert.True(clock.Elapsed < Patience, "The game did not get there.");
        }
    }
}
