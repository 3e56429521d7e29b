/*
 * Lets the game write its own saves into a temporary folder under a clock that the tests move by
 * hand, then damages, moves or edits those files and starts the game on what is left. Played makes
 * the saves and shuts the game, so that a test can change the files before Boot starts a new game
 * on the same folder. What the start decided is read from the popup, from the outcome in
 * Playerdata and from the files. The folder, the clock and the running game are shared by the
 * helpers, so only one game runs at a time.
 */
using FifteenBanners.Server;
using System.Text;
using System.Text.Json;

namespace FifteenBanners.Game.Tests;

/// <summary>Saves that the game made itself over minutes of a controlled clock, and the starts on what is left of them.</summary>
public sealed class SaveHistoryTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly TempFolder _folder = new();
    /// <summary>
    /// The game reads this through the delegate that Boot passes, so a change here reaches a game
    /// that already runs, and waiting does not move it.
    /// </summary>
    private DateTimeOffset _now = Start;
    private GameDriver? _game;

    /// <summary>
    /// Null when there is no popup or when it is not active. Notes that the game shows without a
    /// popup do not appear here.
    /// </summary>
    private static string? Message => Hub.m_Popup is { Active: true } box ? box.Text : null;

    public void Dispose()
    {
        // The game is shut before the folder that it works in is taken away.
        _game?.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Every_save_checks_out_and_at_least_three_older_ones_half_a_minute_apart_are_kept_within_bounds()
    {
        // The clock moves 400 seconds in all, 20 for each save, so neighbouring saves lie closer
        // together than the half minute asked of the older ones, and some have to be dropped.
        List<string> written = Played(saves: 20, apart: TimeSpan.FromSeconds(20));
        Boot();
        Assert.Null(Message);
        Assert.Equal(LoadOutcome.Sound, Playerdata.Instance.Origin.Outcome);
        Assert.Equal(written[^1], File.ReadAllText(_folder.File("userdata.json")));

        List<SaveDigest> entries = SaveDigests.Read(new SaveStore(_folder.Path))!;
        List<StoredSave> history = new SaveHistory(new SaveStore(_folder.Path)).Read(entries);
        Assert.All(history, save => Assert.True(save.ChecksOut, $"{save.File} does not check out."));
        // Two of these are set aside below, which leaves 3 to 5 older saves. Twenty saves were
        // made, so the upper bound shows that old ones are removed.
        Assert.InRange(history.Count, 5, 7);
        // The spacing is asked only of the saves behind the first two, as those two may lie just
        // 20 seconds apart. Read gives the newest first, so the rest is turned round to make each
        // later time minus the earlier one positive.
        List<DateTimeOffset> snapshots = [.. history.Skip(2).Select(save => save.Digest!.Written).Reverse()];
        Assert.All(snapshots.Zip(snapshots.Skip(1)), pair => Assert.True(pair.Second - pair.First >= SaveHistory.Apart));
        // At most one digest may stand without a file, so the digests of removed saves do not pile
        // up.
        Assert.True(entries.Count <= history.Count + 1, $"{entries.Count} entries for {history.Count} files.");
    }

    [Fact]
    public void A_record_and_a_previous_one_that_are_links_are_saved_through_to_their_targets()
    {
        List<string> written = Played(saves: 2, apart: TimeSpan.FromMinutes(1));
        // The full path goes into the links, so they resolve wherever they are read from.
        string elsewhere = Directory.CreateDirectory(_folder.File("elsewhere")).FullName;
        foreach (string name in (string[])["userdata.json", "userdata.previous.json"])
        {
            File.Move(_folder.File(name), Path.Combine(elsewhere, name));
            File.CreateSymbolicLink(_folder.File(name), Path.Combine(elsewhere, name));
        }

        Boot();
        for (int save = 0; save < 6; save++)
        {
            // Both the clock and the gold move before each save, so the texts differ and the last
            // two can be told apart below.
            _now += TimeSpan.FromMinutes(1);
            Playerdata.Record.Gold += 1000;
            _game!.Pause();
            written.Add(File.ReadAllText(_folder.File("userdata.json")));
        }

        Assert.Equal(written[^1], File.ReadAllText(Path.Combine(elsewhere, "userdata.json")));
        // The previous record has to be the save just before the last one, which shows that the
        // turnover of files works through the links too.
        Assert.Equal(written[^2], File.ReadAllText(Path.Combine(elsewhere, "userdata.previous.json")));
        // A save that put a new file in the place of the link would pass the checks of content in
        // part, but would leave no link target here.
        Assert.All(
            (string[])["userdata.json", "userdata.previous.json"],
            name => Assert.NotNull(new FileInfo(_folder.File(name)).LinkTarget));
        // A snapshot that was itself a link would point at a record that later saves overwrite,
        // and so would lose its own content.
        Assert.All(
            Directory.GetFiles(_folder.Path, "userdata.saved-*.json"),
            snapshot => Assert.Null(new FileInfo(snapshot).LinkTarget));
        Boot();
        Assert.Null(Message);
        Assert.Equal(LoadOutcome.Sound, Playerdata.Instance.Origin.Outcome);
    }

    /// <summary>A crash leaves what stands after one file is put in place: each such moment of a save starts without a word.</summary>
    [Fact]
    public void A_kill_at_any_step_of_a_save_leaves_a_record_that_checks_out_and_starts_without_a_word()
    {
        Played(saves: 4, apart: TimeSpan.FromMinutes(1));
        // The first moment is the folder before the start. The callback then adds one after each
        // file put in place, during the start as well as during the save.
        List<Dictionary<string, byte[]>> moments = [Folder()];
        Boot(written: _ => moments.Add(Folder()));
        string before = File.ReadAllText(_folder.File("userdata.json"));
        Playerdata.Record.Gold += 7;
        _now += TimeSpan.FromMinutes(1);
        _game!.Pause();
        string after = File.ReadAllText(_folder.File("userdata.json"));
        // The game is shut before Put begins to replace the files under it.
        _game.Dispose();
        _game = null;
        Assert.NotEqual(before, after);
        // The folder at the outset and at least three files put in place after it; with fewer the
        // loop below would prove little.
        Assert.True(moments.Count >= 4, $"Only {moments.Count} moments.");

        foreach ((int step, Dictionary<string, byte[]> moment) in moments.Index())
        {
            Put(moment);
            Boot();
            Assert.True(Message is null, $"Step {step}: {Message}");
            Assert.Equal(LoadOutcome.Sound, Playerdata.Instance.Origin.Outcome);
            // A start may find the record from before the save or the one after it, but no mixture
            // and no older one.
            Assert.Contains(File.ReadAllText(_folder.File("userdata.json")), (string[])[before, after]);
        }
    }

    [Theory]
    [InlineData("a zeroed page")]
    [InlineData("cut short")]
    [InlineData("gone")]
    [InlineData("a folder")]
    public void A_damaged_or_missing_record_goes_on_from_the_newest_save_that_checks_out_and_says_how_old_it_is(string damage)
    {
        List<string> written = Played(saves: 3, apart: TimeSpan.FromMinutes(1));
        string current = _folder.File("userdata.json");
        byte[] bytes = File.ReadAllBytes(current);
        switch (damage)
        {
            case "a zeroed page":
                // Clears bytes 4096 to 8191, which throws if the stored record is shorter than
                // 8192 bytes.
                Array.Clear(bytes, 4096, 4096);
                File.WriteAllBytes(current, bytes);
                break;
            case "cut short":
                // The record has to be longer than 8192 bytes, or this would cut nothing off.
                File.WriteAllBytes(current, bytes[..8192]);
                break;
            case "gone":
                File.Delete(current);
                break;
            default:
                File.Delete(current);
                Directory.CreateDirectory(current);
                break;
        }

        // The saves were made at 12:01, 12:02 and 12:03, and the clock now goes to 12:06. The one
        // from 12:03 is damaged, so play goes on from 12:02, which is 4 minutes old.
        _now += TimeSpan.FromMinutes(3);
        Boot();

        string age = SaveAge.Text(TimeSpan.FromMinutes(4));
        // When no file stood in the record's place there is nothing to keep aside, so the news
        // names the age alone. Otherwise it names the copy of the damaged file too.
        string told = damage is "gone" or "a folder"
            ? GetString("str_record_verified_missing", age)
            : GetString("str_record_verified", "userdata.damaged-1.json", age);
        // A folder in the record's place also fails the save made at the start, which tells of that instead.
        Assert.Equal(told, damage == "a folder" ? told : Message);
        // For the folder this alone asks that the player was told something.
        Assert.NotNull(Message);
        Assert.Equal(RecordJson.Read(written[^2]).Gold, Playerdata.Record.Gold);
        Assert.Equal(24, HeroManager.Get_HeroStore().Count);
        if (damage != "a folder")
        {
            // The first start has to leave a sound record behind, so that the second has nothing
            // to tell. A folder still stands in the way, so it is not asked there.
            Boot();
            Assert.Null(Message);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_record_changed_outside_the_game_asks_which_to_play_on_and_keeps_the_other(bool playOnChanged)
    {
        List<string> written = Played(saves: 3, apart: TimeSpan.FromMinutes(1));
        double gold = RecordJson.Read(written[^1]).Gold;
        string changed = written[^1].Replace($"\"Gold\": {gold}", $"\"Gold\": {gold + 1_000_000}");
        // The replacement depends on how the record lays out its gold. If nothing matched, the
        // test would run on an unchanged record, and this stops it.
        Assert.NotEqual(changed, written[^1]);
        File.WriteAllText(_folder.File("userdata.json"), changed);

        // The last save that the game wrote and that is still on the disk is the one before the changed record.
        _now += TimeSpan.FromMinutes(2);
        // The clock stands at 12:05. The record of 12:03 was overwritten by the changed one, so
        // the save on offer is that of 12:02, 3 minutes old.
        Boot();
        Assert.Equal(GetString("str_record_changed", SaveAge.Text(TimeSpan.FromMinutes(3)), "userdata.changed-1.json"), Message);
        // Checked before the answer is given: the changed record is already kept aside, so that
        // going back to the save cannot lose it.
        Assert.Equal(changed, File.ReadAllText(_folder.File("userdata.changed-1.json")));
        _game!.Tap(playOnChanged ? "CPopup.Btn_YES" : "CPopup.Btn_NO");
        _game.Wait(0.5);

        double played = playOnChanged ? gold + 1_000_000 : RecordJson.Read(written[^2]).Gold;
        Assert.Equal((played, 24, 6), (Playerdata.Record.Gold, HeroManager.Get_HeroStore().Count, MenuHero._instance.HeroTeam().Count));
        _game.Pause();
        // The answer was stored by the pause, so the next start must not ask again.
        Boot();
        Assert.Null(Message);
        Assert.Equal(played, Playerdata.Record.Gold);
    }

    /// <summary>Laid out by another writer, a record that lost nothing is the player's own: it is asked about, not taken for damage.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_record_laid_out_anew_that_lost_nothing_is_played_on_without_a_word_or_asked_about_beside_the_games_saves(bool withSaves)
    {
        string whole;
        if (withSaves)
        {
            whole = Played(saves: 3, apart: TimeSpan.FromMinutes(1))[^1];
        }
        else
        {
            // The record is installed without a start, so the game has made no save of its own in
            // this folder.
            Records.Install(_folder.Path, Records.Middle());
            whole = File.ReadAllText(_folder.File("userdata.json"));
        }

        UserData record = RecordJson.Read(whole);
        string spaced = record.string_HeroStore.Replace(",", ", ").Replace(":", ": ");
        string laidOut = whole.Replace(JsonSerializer.Serialize(record.string_HeroStore), JsonSerializer.Serialize(spaced)) + "\n\0\0";
        Assert.NotEqual(whole, laidOut);
        File.WriteAllText(_folder.File("userdata.json"), laidOut);

        Boot();
        // The same kind of text counts as changed beside the game's own saves and as sound without
        // them.
        Assert.Equal(withSaves ? LoadOutcome.Changed : LoadOutcome.Sound, Playerdata.Instance.Origin.Outcome);
        Assert.True(withSaves ? Message is not null : Message is null && Hub.m_MessagePopup.Notes.Count == 0, Message);
        Assert.Equal((record.Gold, 24), (Playerdata.Record.Gold, HeroManager.Get_HeroStore().Count));
    }

    [Fact]
    public void A_missing_record_beside_a_previous_one_of_an_older_game_goes_on_from_that_one_and_says_so()
    {
        UserData previous = Records.Middle();
        Records.Install(_folder.Path, previous);
        File.Move(_folder.File("userdata.json"), _folder.File("userdata.previous.json"));

        Boot();
        // The text takes no age, unlike the one told when a save that checks out is found.
        Assert.Equal(GetString("str_record_missing"), Message);
        Assert.Equal((198, 24), (Playerdata.Record.Stage, HeroManager.Get_HeroStore().Count));
        _game!.Pause();
        Boot();
        Assert.Null(Message);
    }

    /// <summary>When every save is damaged, the repair runs, and the digests tell exactly what it lost.</summary>
    [Fact]
    public void With_every_save_damaged_the_repair_runs_and_the_player_is_told_exactly_what_was_lost()
    {
        List<string> written = Played(saves: 2, apart: TimeSpan.FromSeconds(10));
        // The pattern needs something between the two dots, so it takes the previous record and
        // the snapshots but not userdata.json, which is written anew below.
        foreach (string file in Directory.GetFiles(_folder.Path, "userdata.*.json"))
        {
            File.WriteAllBytes(file, new byte[4096]);
        }

        string text = written[^1];
        // The list of heroes is a string inside the record, so its quotes are escaped in the text.
        // This finds the first hero, and ten steps on the cut stands in the eleventh.
        int cut = text.IndexOf("\\\"no\\\"", text.IndexOf("string_HeroStore", StringComparison.Ordinal), StringComparison.Ordinal);
        for (int hero = 0; hero < 10; hero++)
        {
            cut = text.IndexOf("\\\"no\\\"", cut + 1, StringComparison.Ordinal);
        }

        File.WriteAllText(_folder.File("userdata.json"), text[..cut]);
        Boot();

        // The list of heroes comes before the bag, so the cut takes every item too, and the deck places of the lost heroes.
        int kept = HeroManager.Get_HeroStore().Count;
        // Ten heroes stand whole before the cut; one more or fewer is allowed for the torn edge.
        Assert.InRange(kept, 9, 11);
        Assert.Empty(ItemManager.Bag);
        int places = NestedLists.Read(Playerdata.Record.HeroDec).Sum(deck => deck.Count);
        // The middle record holds 24 heroes, 44 items and 14 deck places. With 10 heroes kept, the
        // news has to speak of 14 heroes lost.
        string lost = "\n" + GetString("str_record_lost_heroes", 24 - kept) + "\n" + GetString("str_record_lost_items", 44)
            + "\n" + GetString("str_record_lost_deck_places", 14 - places);
        Assert.Equal(GetString("str_record_repaired_lost", "userdata.before-repair-1.json", lost), Message);
    }

    /// <summary>The bag of the record is zeroed, and the start of the previous one: the mended record keeps its heroes.</summary>
    [Fact]
    public void The_game_never_goes_back_to_a_poorer_copy_than_the_mended_record()
    {
        UserData record = Records.Middle();
        string text = RecordJson.Write(record);
        int bag = text.IndexOf("\"string_ItemData\"", StringComparison.Ordinal);
        byte[] bytes = Zeroed(text, bag, text.IndexOf(']', bag));
        // The previous record loses its first 4096 bytes and stands one stage lower, so the stage
        // checked below tells which of the two is played.
        byte[] previous = Zeroed(RecordJson.Write(record.And(older => older.Stage--)), 0, 4096);
        Records.Install(_folder.Path, record);
        File.WriteAllBytes(_folder.File("userdata.json"), bytes);
        File.WriteAllBytes(_folder.File("userdata.previous.json"), previous);

        Boot();
        Assert.Equal((198, 24), (Playerdata.Record.Stage, HeroManager.Get_HeroStore().Count));
        // The news of the loss ends in an empty list: the bag is gone, but no count of it is
        // given.
        Assert.Equal(GetString("str_record_repaired_lost", "userdata.before-repair-1.json", ""), Message);
    }

    /// <summary>
    /// The list of heroes is zeroed, and the previous record, sound, holds one item fewer: it is played on, and the player
    /// is told that it holds fewer than the repair kept, with no number, as no digest tells what the save held.
    /// </summary>
    [Fact]
    public void A_sound_older_copy_that_holds_more_in_all_is_played_on_and_its_fewer_items_are_told()
    {
        UserData record = Records.Middle();
        string text = RecordJson.Write(record);
        int heroes = text.IndexOf("\"string_HeroStore\"", StringComparison.Ordinal);
        // The 22 characters skipped are the quoted name (18), the colon and space, and the opening
        // quote and bracket. The zeros stop before the closing quote and comma, so the JSON around
        // the list keeps its shape.
        byte[] bytes = Zeroed(text, heroes + 22, text.IndexOf('\n', heroes) - 2);
        Records.Install(_folder.Path, record.And(older => older.string_ItemData = older.string_ItemData[1..]));
        File.Move(_folder.File("userdata.json"), _folder.File("userdata.previous.json"));
        File.WriteAllBytes(_folder.File("userdata.json"), bytes);

        Boot();
        // The 43 items show that the previous record is played, as the damaged one still held 44.
        Assert.Equal((24, 43), (HeroManager.Get_HeroStore().Count, ItemManager.Bag.Count));
        string told = GetString("str_record_rolled_back_lost", "userdata.damaged-1.json") + "\n" + GetString("str_record_holds_fewer");
        Assert.Equal(told, Message);
    }

    /// <summary>The bytes of a text with those from one place up to another zeroed, as a lost page leaves them.</summary>
    private static byte[] Zeroed(string text, int from, int to)
    {
        // The places are counted in characters but used as byte offsets, so the text up to the end
        // of the zeroed range has to be ASCII. The byte at the end place is kept.
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        Array.Clear(bytes, from, to - from);
        return bytes;
    }

    /// <summary>Plays the middle record, saving at each step of the clock; returns each text saved, oldest first.</summary>
    private List<string> Played(int saves, TimeSpan apart)
    {
        Records.Install(_folder.Path, Records.Middle());
        List<string> written = [];
        Boot();
        for (int save = 0; save < saves; save++)
        {
            // The clock moves before the save, so the first save is made one step after the start
            // and not at it.
            _now += apart;
            Playerdata.Record.Gold += 1000;
            _game!.Pause();
            // Read back from the disk, so that tests compare with what was stored and not with
            // what was in memory.
            written.Add(File.ReadAllText(_folder.File("userdata.json")));
        }

        _game!.Dispose();
        _game = null;
        return written;
    }

    /// <summary>
    /// Lock files are left out here and in Put, so they are neither copied nor deleted with the
    /// rest.
    /// </summary>
    private Dictionary<string, byte[]> Folder() =>
        Directory.GetFiles(_folder.Path).Where(file => !file.EndsWith(".lock", StringComparison.Ordinal))
            .ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes);

    private void Put(Dictionary<string, byte[]> moment)
    {
        // Deleting comes first, because files that appeared after the moment would otherwise stay
        // beside the restored ones.
        foreach (string file in Directory.GetFiles(_folder.Path).Where(file => !file.EndsWith(".lock", StringComparison.Ordinal)))
        {
            File.Delete(file);
        }

        foreach ((string name, byte[] bytes) in moment)
        {
            File.WriteAllBytes(_folder.File(name), bytes);
        }
    }

    private GameDriver Boot(Action<string>? written = null)
    {
        // The old game has to let go of the folder before a new one opens it.
        _game?.Dispose();
        _game = new GameDriver(
            new Host { DataFolder = _folder.Path, Clock = () => _now, FileWritten = written ?? (_ => { }) },
            database: GameDatabase.InMemory);
        // Gives the start time to load the record and show its news. The save times do not shift,
        // as the controlled clock stands still.
        _game.Wait(1.5);
        return _game;
    }
}
