/*
 * Covers the player's identity, which the game keeps in a profile file in its data folder, and the
 * ranking that its built-in server keeps there. The tests prepare or damage that file, boot a game
 * on the folder, and compare the screen, the MyGames singleton and the file itself. Where two runs
 * are compared, the first game is closed before the second boots, so whatever the second knows
 * must have come from the folder.
 */
namespace FifteenBanners.Game.Tests;

public sealed class GamesServiceTests : IDisposable
{
    private const string Id = "0123456789abcdef0123456789abcdef";

    private readonly TempFolder _folder = new();
    private readonly List<string> _log = [];

    public GamesServiceTests() => File.WriteAllText(_folder.File("prefs.json"), """{"language_select": true}""");

    private static MyGames Games => MyGames._instance;

    private string ProfileFile => _folder.File(Profile.FileName);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_profile_is_made_once_kept_private_and_remembers_the_name_and_the_achievements()
    {
        string id;
        using (GameDriver first = Boot(name: "Ann"))
        {
            id = Games.Get_ID();
            Assert.Empty(Hub.m_MessagePopup.Notes);
            // Four calls with three distinct numbers end as 2/8 below: the repeated 8 counts once,
            // and one of the other numbers does not count.
            Array.ForEach([0, 8, 8, 9], Games.Register_Achieve);
            first.Tap("MasterManager.Btn_SaveLoad");
            first.Tap("SaveLoad.Btn_Close");
        }

        using GameDriver second = Boot();
        second.Tap("MasterManager.OpenOption");
        second.Tap("Option.Btn_Achive");

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal((id, "Ann"), (Games.Get_ID(), Games.Get_Name()));
        // Assert.Subset takes the larger set first, so this demands that both texts are on screen
        // among others.
        Assert.Subset(second.Texts.ToHashSet(), new HashSet<string> { "2/8", $"User Id : {id[..8]}" });
        Assert.DoesNotContain(id, string.Concat(_log));
        AssertPrivate(ProfileFile);
    }

    /// <summary>
    /// The first two texts still hold the id, one cut off in the middle of a key and one with a
    /// number as its achievements, so the id is rescued. The last two hold none, and a new id has
    /// to be made.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":\"" + Id + "\",\"na", "str_profile_repaired")]
    [InlineData("{\"id\":\"" + Id + "\",\"name\":\"Ann\",\"achievements\":7}", "str_profile_repaired")]
    [InlineData("[]", "str_profile_replaced")]
    [InlineData("", "str_profile_replaced")]
    public void A_damaged_profile_is_kept_aside_and_its_id_saved_where_it_can_be(string damaged, string news)
    {
        const string Copy = "profile.damaged-1.json";
        CopyIn(damaged);

        using GameDriver game = Boot();

        Assert.Contains(GetString(news, Copy), game.Texts);
        // The input decides what is expected: the old id must survive exactly when the damaged
        // text contains it.
        Assert.Equal(damaged.Contains(Id), Games.Get_ID() == Id);
        Assert.Equal(Games.Get_ID(), Profile.Read(File.ReadAllText(ProfileFile))?.Id);
        Assert.Equal(damaged, File.ReadAllText(_folder.File(Copy)));
        AssertPrivate(_folder.File(Copy));
    }

    /// <summary>
    /// The long name shows the three changes together: the leading space goes, the tab becomes a
    /// space, and the rest is cut to 24 characters. A name with nothing left, whether empty or just
    /// a control character, becomes Player.
    /// </summary>
    [Theory]
    [InlineData("Ann", "Ann")]
    [InlineData(" Annabel\tof the Twenty-Five Banners", "Annabel of the Twenty-Fi")]
    [InlineData("", "Player")]
    [InlineData("\u0007", "Player")]
    public void A_profile_copied_in_from_another_machine_is_made_private_with_a_name_that_a_server_takes(string name, string kept)
    {
        CopyIn(new Profile(Id) { Name = name }.ToJson());

        using GameDriver game = Boot();

        Assert.Equal((Id, kept), (Games.Get_ID(), Games.Get_Name()));
        Assert.Equal(kept, Profile.Read(File.ReadAllText(ProfileFile))?.Name);
        AssertPrivate(ProfileFile);
    }

    [Fact]
    public void An_id_that_cannot_be_stored_is_never_used_and_signing_in_can_be_tried_again()
    {
        // A directory under the profile's name makes writing the file fail, whatever rights the
        // test runs with.
        DirectoryInfo obstacle = Directory.CreateDirectory(ProfileFile);
        using GameDriver game = Boot();
        game.Tap("MasterManager.OpenOption");
        Assert.Equal("", Games.Get_ID());
        Assert.Contains(GetString("please_login"), game.Texts);

        // Delete without the recursive flag throws unless the directory is empty, so nothing may
        // have been put inside it.
        obstacle.Delete();
        game.Tap("Option.Btn_Login");

        Assert.Contains($"User Id : {Games.Get_ID()[..8]}", game.Texts);
    }

    [Fact]
    public void The_leaderboard_lists_the_players_of_the_built_in_server_from_run_to_run()
    {
        using (GameDriver first = Boot())
        {
            Array.ForEach(["Ann", "Bob"], name => Rivals.Enter(first.Server, name, [Records.Hero()]));
        }

        using GameDriver second = Boot();
        second.Tap("MasterManager.OpenOption");
        second.TapOnline("Option.Btn_Rank");

        Assert.Equal(["Ann", "Bob"], second.Names());
    }

    /// <summary>Puts a profile in place as a copy from another machine leaves it: readable by everybody.</summary>
    private void CopyIn(string text)
    {
        File.WriteAllText(ProfileFile, text);
        if (!OperatingSystem.IsWindows())
        {
            // Widens the mode on purpose; otherwise AssertPrivate could pass without the game
            // having tightened anything.
            File.SetUnixFileMode(ProfileFile, File.GetUnixFileMode(ProfileFile) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        }
    }

    /// <summary>
    /// The mode must equal owner read and write exactly, so an extra execute bit fails too. Windows
    /// has no such modes and passes unchecked.
    /// </summary>
    private static void AssertPrivate(string file) =>
        Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(file) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));

    private GameDriver Boot(string? name = null)
    {
        var game = new GameDriver(new Host { DataFolder = _folder.Path, Log = _log.Add }, playerName: name);
        game.Wait(2);
        return game;
    }
}
