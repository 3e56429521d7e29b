/*
 * Runs the whole game on a temporary folder and checks what it stores, what it takes up again at
 * the next start and what it tells the player. A test mostly lays out files, lets Boot start the
 * game on them, then plays by taps, waits and pauses, and compares the popup, the record in memory
 * and the record on the disk. Boot ends the game before, so calling it twice is how a test asks
 * what the next start finds. The cases run from the first start over damaged records and failing
 * saves to quitting and copies from the server.
 */
using System.Text.Json.Nodes;

namespace FifteenBanners.Game.Tests;

public sealed class SaveTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private GameDriver? _game;

    /// <summary>
    /// Null when no popup is active, so a check for null means that nothing is being told or asked
    /// in a popup.
    /// </summary>
    private static string? Message => Hub.m_Popup is { Active: true } box ? box.Text : null;

    /// <summary>
    /// Read from the disk at each use, so it shows the latest save. It throws when no file stands
    /// there, which is why tests with a folder in its place ask first.
    /// </summary>
    private string Stored => File.ReadAllText(_folder.File("userdata.json"));

    public void Dispose()
    {
        _game?.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void The_first_run_asks_for_the_language_and_the_second_goes_on_from_the_save()
    {
        // Started without Boot, which would write preferences that say the language is already
        // chosen, and then no question would come.
        _game = new GameDriver(new Host { DataFolder = _folder.Path });
        _game.Wait(3);
        _game.Tap("LanguageUI.Btn_Japanese");
        _game.Wait(1.5);
        _game.Pause();
        string saved = Stored;

        Boot();
        Assert.Equal("Japanese", TextTable.Language);
        // What the second start would write equals what the first one stored, so loading changes
        // nothing in the record.
        Assert.Equal(saved, _game.RecordText());
        Assert.Single(HeroManager.Get_HeroStore());
        // The game from the second start is still running, and a folder belongs to one game at a
        // time.
        Assert.Throws<IOException>(() => new GameDriver(new Host { DataFolder = _folder.Path }));
    }

    [Fact]
    public void A_save_before_the_main_screens_first_frame_loses_nothing()
    {
        // This first game is there to bring the record into the form that the game itself stores,
        // so that the comparison below is exact.
        Boot(Records.With(Records.Hero(3)).Carrying(Records.Item(1))).Pause();
        string before = Stored;
        _game!.Dispose();

        _game = new GameDriver(new Host { DataFolder = _folder.Path });
        // Stops at the moment the main scene appears, without the wait that Boot adds, so the save
        // falls before its first frame.
        _game.WaitUntil(() => _game.Runtime.Scene is MainScene);
        Assert.True(Hub.SaveForQuit());
        Assert.Equal(before, Stored);
    }

    [Fact]
    public void The_record_keeps_its_file_format_and_an_overfull_bag_is_written_whole()
    {
        HeroData hero = Records.Hero(3, level: 7);
        (hero.P_Void, hero.SaveRange, hero.Item[1]) = (4, -1, Records.Item(2, 3, 11.5f));
        // Makes 51 items: two that differ and 49 alike. The second stands at a known place, so
        // that its written form can be checked below.
        ItemData[] bag = [Records.Item(1), Records.Item(2, 9), .. Enumerable.Repeat(Records.Item(1), 49)];
        Boot(Records.With(hero).Carrying(bag)).Pause();

        JsonObject json = JsonNode.Parse(Stored)!.AsObject();
        // The number of fields and the first and last of them are fixed here, so a field added to
        // the record changes this line as well.
        Assert.Equal((55, "Version", "AttendanceDay"), (json.Count, json.First().Key, json.Last().Key));
        // The values set above appear under their stored names: the range of -1, p_void as 4, and
        // the item in the second slot under the names ending in 1.
        Assert.Equal(
            """[{"no":3,"lv":7,"point":0,"sps":0,"sps2":0,"range":-1,"p_ap":0,"p_hp":0,"p_armor":0,"p_miss":0,"p_resist":0"""
            + ""","p_void":4,"p_crirate":0,"p_criap":0,"p_blow":0,"p_stun":0"""
            + ""","itemNo0":0,"itemLv0":0,"itemTruevalue0_0":0,"itemTruevalue1_0":0"""
            + ""","itemNo1":2,"itemLv1":3,"itemTruevalue0_1":11.5,"itemTruevalue1_1":5}]""",
            (string?)json["string_HeroStore"]);
        // Each deck is itself a JSON text inside the list, so its quotes are escaped twice over in
        // the file. The first deck holds the hero at place 0; the other two are empty.
        Assert.Equal("""{"target":["{\"target\":[\"0\"]}","{\"target\":[]}","{\"target\":[]}"]}""", (string?)json["HeroDec"]);
        Assert.Equal("""{"no":2,"lv":9,"tv0":10,"tv1":5}""", (string?)json["string_ItemData"]![1]);
    }

    [Fact]
    public void The_older_file_and_its_older_fields_are_taken_over_and_the_file_is_left_alone()
    {
        UserData older = Records.With(Records.Hero(1));
        (older.HeroStore, older.string_HeroStore) = (older.string_HeroStore, "");
        // The second hero and the item are put in the older single slots, so the takeover has to
        // gather heroes from two places into one list.
        older.HeroData[4] = HeroJson.Write(Records.Hero(2, level: 40)).ToJsonString();
        older.ItemData[0] = ItemJson.Write(Records.Item(3));

        // The older game wrote its heroes and bag under the older names alone, and knew nothing of the later fields.
        JsonObject json = JsonNode.Parse(RecordJson.Write(older))!.AsObject();
        Array.ForEach(["string_HeroStore", "string_ItemData", "WolrdStage", "Relic_Ap"], field => json.Remove(field));
        string text = json.ToJsonString();
        File.WriteAllText(_folder.File("newuserdata.txt"), text);

        Boot();
        // The takeover is no damage, so nothing is told.
        Assert.Null(Message);
        // The record is stored by a second start and read by a third. A takeover that ran again
        // each time would show as heroes or items held twice.
        Boot().Pause();
        Boot();

        Assert.Equal([1, 2], HeroManager.Get_HeroStore().Select(hero => hero.No));
        Assert.Equal(3, Assert.Single(ItemManager.Bag).No);
        // The older file keeps its exact text, even after the newer record was stored beside it.
        Assert.Equal(text, File.ReadAllText(_folder.File("newuserdata.txt")));
        Assert.DoesNotContain(Directory.GetFiles(_folder.Path), file => file.Contains("repair") || file.Contains("damaged"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sound_record_laid_out_by_another_writer_is_no_damage(bool indented)
    {
        UserData record = Records.Middle();
        // The same fields and values pass through a general JSON writer, once on a single line and
        // once indented, so only the layout differs from the game's own.
        string text = JsonNode.Parse(RecordJson.Write(record))!.ToJsonString(new() { WriteIndented = indented, IndentSize = 2 });
        File.WriteAllText(_folder.File("userdata.json"), text);

        Boot();

        Assert.Null(Message);
        Assert.Equal((198, 24, 44), (Playerdata.Record.Stage, HeroManager.Get_HeroStore().Count, ItemManager.Bag.Count));
        Assert.DoesNotContain(Directory.GetFiles(_folder.Path), file => file.Contains("repair") || file.Contains("damaged"));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("""{"Stage": 30, "Gold": """, true)]
    [InlineData("""[{"Stage": 30}]""", false)]
    [InlineData("""{"error": "no such player"}""", false)]
    [InlineData("""{"Stage": 30}}""", true)]
    [InlineData("""{"Stage" 30, "Gold" 1e400""", false)]
    [InlineData("""  "{\"Stage\": 30}" """, true)]
    public void An_unreadable_record_is_kept_aside_and_the_player_is_told_what_took_its_place(string damaged, bool hasPrevious)
    {
        if (hasPrevious)
        {
            // The stage of 29 is found in no damaged text, so it shows that the previous record
            // was taken.
            File.WriteAllText(_folder.File("userdata.previous.json"), """{"Stage": 29}""");
        }

        File.WriteAllText(_folder.File("userdata.json"), damaged);
        Boot().Pause();

        // Several of the texts still show a stage of 30, but none of them may be salvaged. The
        // result is the 29 of the previous record, or stage 1 of a new one.
        Assert.Equal(hasPrevious ? 29 : 1, RecordJson.Read(Stored).Stage);
        string news = hasPrevious ? "str_record_rolled_back" : "str_record_started_anew";
        Assert.Equal(GetString(news, "userdata.damaged-1.json"), Message);
        // Looks for the damaged text in every file of the record and wants it in exactly one,
        // unchanged, under the name that the news gave.
        Assert.Equal(["userdata.damaged-1.json"], Directory.GetFiles(_folder.Path, "userdata*")
            .Where(file => File.ReadAllText(file) == damaged).Select(Path.GetFileName));
    }

    [Fact]
    public void A_player_whose_record_is_gone_for_good_is_told_in_their_own_language()
    {
        Boot(Records.New().And(record => record.Language = (int)KEY.Japanese)).Pause();
        _game!.Dispose();
        // With the record empty and the previous one deleted, no record is left that could tell
        // the language.
        File.WriteAllText(_folder.File("userdata.json"), "");
        File.Delete(_folder.File("userdata.previous.json"));

        // Started without Boot, which would overwrite the preferences with ones that name no
        // language, and the language has to come from there.
        _game = new GameDriver(new Host { DataFolder = _folder.Path });
        _game.Wait(1.5);

        Assert.Equal("Japanese", TextTable.Language);
        Assert.Equal(GetString("str_record_started_anew", "userdata.damaged-1.json"), Message);
    }

    [Fact]
    public void Lesser_damage_is_mended_without_mixing_up_the_team_and_the_original_is_kept()
    {
        // Level -3, skill 99 and item 9999 are values outside what the game accepts; the check
        // below shows what each of them becomes.
        HeroData odd = Records.Hero(7, level: -3);
        (odd.SpecialSkill, odd.Item[0]) = (99, Records.Item(9999));
        UserData record = Records.With(Records.Hero(5), Records.Hero(9999), odd).Carrying(Records.Item(9999), Records.Item(1));
        // The places point into the list of heroes: 2 is hero 7, 1 is the unknown hero 9999, 40
        // lies past the end, and 0 is hero 5, named twice.
        record.HeroDec = NestedLists.Write([[2, 1, 40, 0, 0]]);
        record.PvCNos = NestedLists.Write([[1, 9999]]);
        (record.m_Volum, record.WolrdStage, record.Relic_Ap, record.SelectDec) = ([0.5f], [3, 4], null!, -1);

        Boot(record).Pause();

        // Dropping hero 9999 moves hero 7 from place 2 to place 1, so the deck has to be
        // renumbered with it. The team is then 7 and 5, in their old order, with the level raised
        // to 1 and the skill and item set to 0.
        Assert.Equal(
            [(7, 1, 0, 0), (5, 1, 0, 0)],
            MenuHero._instance.HeroTeam().Select(hero => (hero.No, hero.Lv, hero.SpecialSkill, hero.Item[0].No)));
        Assert.Equal(1, Assert.Single(ItemManager.Bag).No);
        // A list that is too short keeps its own values and is filled up with ones, here to two
        // places and below to five. The missing Relic_Ap is not checked by value.
        Assert.Equal([0.5f, 1], Playerdata.Record.m_Volum);
        Assert.Equal([3, 4, 1, 1, 1], Playerdata.Record.WolrdStage);
        Assert.Equal(RecordJson.Write(record), File.ReadAllText(_folder.File("userdata.before-repair-1.json")));
        // The mended record, once stored, shows no damage to a second look, so the next start does
        // not repair it again.
        Assert.False(new RecordRepair(Stored).FoundDamage);
    }

    [Fact]
    public void A_record_that_reads_but_for_one_hero_and_a_few_values_keeps_the_rest_and_the_player_is_told()
    {
        UserData record = Records.With(Records.Hero(5), Records.Hero(7), Records.Hero(9)).And(record => record.Stage = 300);
        JsonObject json = JsonNode.Parse(RecordJson.Write(record))!.AsObject();
        // The list of heroes is a JSON text inside a string, so it has to be parsed on its own
        // before one hero can be replaced by a plain string.
        JsonArray heroes = JsonNode.Parse((string)json["string_HeroStore"]!)!.AsArray();
        heroes[1] = "a hero";
        (json["string_HeroStore"], json["HeroCoin"], json["Speedx3"]) = (heroes.ToJsonString(), "3000", 1);
        string damaged = json.ToJsonString();
        File.WriteAllText(_folder.File("userdata.json"), damaged);

        GameDriver game = Boot();
        // Taken before the save, so that it is surely the news of the start.
        string? told = Message;
        game.Pause();

        string lost = "\n" + GetString("str_record_lost_heroes", 1);
        Assert.Equal(GetString("str_record_repaired_lost", "userdata.before-repair-1.json", lost), told);
        Assert.Equal(damaged, File.ReadAllText(_folder.File("userdata.before-repair-1.json")));
        Assert.Equal([5, 9], MenuHero._instance.HeroTeam().Select(hero => hero.No));
        // Values of the wrong type are not converted: the text 3000 becomes 0 and the number 1
        // becomes false. The news counts the lost hero but says nothing of these.
        Assert.Equal((300, 0, false), (Playerdata.Record.Stage, Playerdata.Record.HeroCoin, Playerdata.Record.Speedx3));
        Assert.False(new RecordRepair(Stored).FoundDamage);
    }

    [Fact]
    public void Damaged_starts_keep_only_the_newest_copies_of_each_kind_and_every_last_sound_record()
    {
        // Starts 1, 3, 5 and 7 find a torn text and make the copies damaged-1 to damaged-4. Starts
        // 2, 4, 6 and 8 mend the record and make before-repair-1 to before-repair-4.
        for (int start = 1; start <= 8; start++)
        {
            // Every other start finds the record unreadable; the others mend it at a loss beside a poorer previous one.
            HeroData[] heroes = [Records.Hero(5), Records.Hero(7), Records.Hero(9)];
            // One hero is fewer than the two that the repair saves, so the mended record wins over
            // this one. Its stage, 70 plus the start, marks which start it comes from.
            UserData previous = Records.With(heroes[..1]).And(record => record.Stage = 70 + start);
            File.WriteAllText(_folder.File("userdata.previous.json"), RecordJson.Write(previous));
            string current = RecordJson.Write(Records.With(heroes).And(record => record.Stage = 80 + start));
            File.WriteAllText(
                _folder.File("userdata.json"),
                start % 2 == 1 ? $"{{ torn {start}" : current.Replace("""{\"no\":7,""", """{\"no\":7,\"lv\"400,"""));
            Boot();
            Assert.NotNull(Message);
        }

        string[] Kept(string reason) =>
            [.. Directory.GetFiles(_folder.Path, $"userdata.{reason}-*.json").Select(Path.GetFileName).Order()!];
        // Of four copies the newest three stay. The numbers run on and are not used again, so copy
        // 1 is the one that went.
        Assert.Equal(["userdata.damaged-2.json", "userdata.damaged-3.json", "userdata.damaged-4.json"], Kept("damaged"));
        Assert.Equal(
            ["userdata.before-repair-2.json", "userdata.before-repair-3.json", "userdata.before-repair-4.json"],
            Kept("before-repair"));
        // The stages 72, 74, 76 and 78 belong to the four starts that mended at a loss. The sound
        // record that stood beside each was kept aside, and here the limit of three does not hold.
        Assert.Equal([72, 74, 76, 78], Kept("last-sound").Select(file => RecordJson.Read(File.ReadAllText(_folder.File(file))).Stage));
        Assert.StartsWith("{ torn 7", File.ReadAllText(_folder.File("userdata.damaged-4.json")));
    }

    [Fact]
    public void A_game_killed_in_the_middle_of_play_loses_at_most_the_last_half_minute()
    {
        GameDriver game = Boot(Records.With(Records.Hero(level: 300)).And(record => record.Stage = 20));
        game.Tap("TabManager.Btn_Stage");
        // Taps again until the button takes it, as it may not be there yet when the stage opens.
        game.WaitUntil(() => game.TryTap("DJManager.Btn_AutoJoin"));
        List<(double Time, double Gold, int Stage)> played = [];
        for (int second = 0; second < 100; second++)
        {
            game.Wait(1);
            // One reading a second gives the state to compare with at any moment before the end.
            played.Add((Time.UnscaledNow, Playerdata.Record.Gold, Playerdata.Record.Stage));
        }

        // Saves that the game makes by itself during play go through without a note.
        Assert.DoesNotContain(GetString("save_complete"), Hub.m_MessagePopup.Notes);
        // No pause comes before this start, so the record it finds has to come from the saves that
        // the game made while playing.
        Boot();

        (double _, double gold, int stage) = played.Last(moment => moment.Time <= played[^1].Time - MasterManager.AutoSaveSeconds);
        // The reading is the latest one that lies at least a full interval before the end. A save
        // has to have happened since, so the record may not stand behind it.
        Assert.True(Playerdata.Record.Gold >= gold && Playerdata.Record.Stage >= stage, $"Found {Playerdata.Record.Gold} gold.");
        // Progress beyond the first reading shows that a save was made during play, and not only
        // at its start.
        Assert.True(Playerdata.Record.Gold > played[0].Gold, $"Found {Playerdata.Record.Gold} gold.");
    }

    [Fact]
    public void A_record_that_has_not_changed_is_not_written_again()
    {
        GameDriver game = Boot(Records.With(Records.Hero()));
        // One interval lets the game store whatever the start itself changed, so that the time
        // read next is that of a settled record.
        game.Wait(MasterManager.AutoSaveSeconds);
        DateTime written = File.GetLastWriteTimeUtc(_folder.File("userdata.json"));

        game.Wait(MasterManager.AutoSaveSeconds * 3);
        // The time of the file is compared and not its text, because writing the same text again
        // would leave the text equal.
        Assert.Equal(written, File.GetLastWriteTimeUtc(_folder.File("userdata.json")));

        Playerdata.Record.Gold++;
        game.Wait(MasterManager.AutoSaveSeconds);
        Assert.Equal(Playerdata.Record.Gold, RecordJson.Read(Stored).Gold);
    }

    [Fact]
    public void A_save_of_the_games_own_that_fails_is_told_once_and_never_over_a_question()
    {
        GameDriver game = Boot(Records.With(Records.Hero()));
        // A folder stands where the save needs a file, so every save fails until it is removed.
        Directory.CreateDirectory(_folder.File("userdata.json.tmp"));
        // Opens the question whether to quit. The save fails while it stands, and the news of that
        // must not take its place.
        game.Back();
        Playerdata.Record.Gold++;
        game.Wait(MasterManager.AutoSaveSeconds);
        Assert.Equal(GetString("str_save_close"), Message);

        game.Tap("CPopup.Btn_NO");
        game.Wait(MasterManager.AutoSaveSeconds);
        Assert.Equal(GetString("str_save_folder_in_way", "userdata.json.tmp") + "\n" + GetString("str_save_keeps_trying"), Message);
        game.Tap("CPopup.Btn_OK");
        // A further save fails in this interval, but the player closed the news of this failure
        // already and is not told again.
        game.Wait(MasterManager.AutoSaveSeconds);
        Assert.Null(Message);

        Directory.Delete(_folder.File("userdata.json.tmp"));
        // With the folder gone the game's next attempt goes through by itself, and the end of the
        // trouble is told with a note.
        game.Wait(MasterManager.AutoSaveSeconds);
        Assert.Equal(Playerdata.Record.Gold, RecordJson.Read(Stored).Gold);
        Assert.Contains(GetString("save_complete"), Hub.m_MessagePopup.Notes);
    }

    [Fact]
    public void Wherever_a_folder_stands_in_the_way_the_games_own_saves_name_it_and_store_the_record_as_soon_as_it_is_gone()
    {
        GameDriver game = Boot(Records.With(Records.Hero()));
        string[] places = ["userdata.json", "userdata.json.tmp", "userdata.previous.json", "userdata.previous.json.tmp"];
        // The fixed seed gives the same 16 places and waits in every run, so a failure can be
        // repeated.
        var random = new Random(11);
        for (int round = 0; round < 16; round++)
        {
            string place = places[random.Next(places.Length)];
            // The content is set aside to be put back after the round. It is null for a temporary
            // file, which does not normally stand there between saves.
            string? moved = File.Exists(_folder.File(place)) ? File.ReadAllText(_folder.File(place)) : null;
            File.Delete(_folder.File(place));
            Directory.CreateDirectory(_folder.File(place));
            // Empty when the folder stands in the place of the record itself, as File.Exists is
            // false for a folder.
            string before = File.Exists(_folder.File("userdata.json")) ? Stored : "";
            Playerdata.Record.Gold++;
            // Between one and three intervals pass, so that the failure is met by one attempt or
            // by several; the news has to be the same.
            game.Wait(MasterManager.AutoSaveSeconds * (1 + random.Next(3)));

            string failure = GetString("str_save_folder_in_way", place);
            // The popup adds that the game keeps trying, while the failure kept in Playerdata is
            // the cause alone.
            Assert.Equal((failure + "\n" + GetString("str_save_keeps_trying"), failure), (Message, Playerdata.Instance.Failure));
            // A failed save leaves the stored record as it was, whichever of the four places is
            // blocked.
            Assert.Equal(before, File.Exists(_folder.File("userdata.json")) ? Stored : "");
            game.Tap("CPopup.Btn_OK");

            // Deletes only an empty folder and throws otherwise, so this also shows that the game
            // put nothing into it.
            Directory.Delete(_folder.File(place));
            if (moved is not null)
            {
                File.WriteAllText(_folder.File(place), moved);
            }

            // Told as soon as it went through.
            game.WaitUntil(() => Hub.m_MessagePopup.Notes.Contains(GetString("save_complete")), MasterManager.AutoSaveSeconds + 1);
            Assert.Equal(Playerdata.Record.Gold, RecordJson.Read(Stored).Gold);
        }
    }

    [Theory]
    [InlineData("""{"no":7,"lv":400,"lv":400,""", 3)]
    [InlineData("""{"no":7,"\ud800":1,""", 3)]
    [InlineData("""{"no":7,"deep":[65],""", 3)]
    [InlineData("""{"no":7,"lv"400,""", 3)]
    [InlineData("""{"no":7,"lv":400,"lv":400,""", 1)]
    [InlineData("""{"no":7,"\ud800":1,""", 1)]
    [InlineData("""{"no":7,"deep":[65],""", 1)]
    [InlineData("""{"no":7,"lv"400,""", 1)]
    public void A_broken_hero_costs_only_itself_unless_the_previous_record_holds_more_heroes_and_the_previous_is_never_pushed_out(
        string brokenHero, int previousHeroes)
    {
        HeroData[] heroes = [Records.Hero(5), Records.Hero(7), Records.Hero(9)];
        // Stage 70 here against 77 in the current record tells below which of the two is played.
        UserData previous = Records.With(heroes[..previousHeroes]).And(record => record.Stage = 70);
        File.WriteAllText(_folder.File("userdata.previous.json"), RecordJson.Write(previous));
        JsonObject json = JsonNode.Parse(RecordJson.Write(Records.With(heroes).And(record => record.Stage = 77)))!.AsObject();
        // The mark [65] stands for 65 brackets nested in one another, written short in the cases
        // above.
        brokenHero = brokenHero.Replace("[65]", new string('[', 65) + new string(']', 65));
        // The list is taken out of its string first, so the broken hero is put in without the
        // outer escapes, which are added again when the field is set.
        json["string_HeroStore"] = ((string)json["string_HeroStore"]!).Replace("""{"no":7,""", brokenHero);
        string damaged = json.ToJsonString();
        File.WriteAllText(_folder.File("userdata.json"), damaged);

        GameDriver game = Boot();
        string? told = Message;
        game.Pause();

        // Read after the first save and before the later ones, because that first save is the one
        // that could have pushed the previous record out.
        string previousNow = File.ReadAllText(_folder.File("userdata.previous.json"));
        // The broken hero leaves two in the current record. A previous record with three holds
        // more and is played; one with a single hero does not, and the mended record stays.
        if (previousHeroes == heroes.Length)
        {
            Assert.Equal(GetString("str_record_rolled_back_lost", "userdata.damaged-1.json"), told);
            Assert.Equal(damaged, File.ReadAllText(_folder.File("userdata.damaged-1.json")));
            Assert.Equal(70, Playerdata.Record.Stage);
            Assert.Equal([5, 7, 9], MenuHero._instance.HeroTeam().Select(hero => hero.No));
        }
        else
        {
            string lost = "\n" + GetString("str_record_lost_heroes", 1);
            Assert.Equal(GetString("str_record_repaired_lost", "userdata.before-repair-1.json", lost), told);
            Assert.Equal(77, Playerdata.Record.Stage);
            Assert.Equal([5, 9], MenuHero._instance.HeroTeam().Select(hero => hero.No));
        }

        // The previous record is still there word for word, whether it was played or not.
        Assert.Equal(RecordJson.Write(previous), previousNow);
        Enumerable.Range(0, 3).ToList().ForEach(_ => SavedAfterChange(game));
        Boot();
        Enumerable.Range(0, 3).ToList().ForEach(_ => SavedAfterChange(_game!));
        // After six more saves and a new start, some file still holds either the exact previous
        // record or a sound one with three heroes, so no run of saves wears the last good copy
        // away.
        Assert.Contains(Directory.GetFiles(_folder.Path, "userdata*.json"), file => File.ReadAllText(file) is var text
            && (text == RecordJson.Write(previous) || new RecordRepair(text) is { FoundDamage: false, Heroes: 3 }));
    }

    /// <summary>A field that every save writes, with its name damaged, its value made null, or not there at all.</summary>
    [Theory]
    [InlineData("string_HeroStore", "string_HeroStorE", true)]
    [InlineData("string_ItemData", "string_ItemDatA", true)]
    [InlineData("Stage", "Stagf", true)]
    [InlineData("string_HeroStore", null, true)]
    [InlineData("string_ItemData", null, true)]
    [InlineData("HeroDec", null, true)]
    [InlineData("Gold", "", true)]
    [InlineData("Stage", "", true)]
    [InlineData("string_HeroStore", "string_HeroStorE", false)]
    [InlineData("string_HeroStore", null, false)]
    [InlineData("string_ItemData", "", false)]
    public void A_field_lost_from_its_place_is_damage_and_the_player_goes_on_from_what_holds_it_and_is_told(
        string field, string? damage, bool hasPrevious)
    {
        UserData record = Records.With(Records.Hero(5), Records.Hero(7), Records.Hero(9))
            .Carrying(Records.Item(1), Records.Item(2), Records.Item(3))
            .And(record => (record.Stage, record.Gold) = (77, 5000));
        if (hasPrevious)
        {
            File.WriteAllText(_folder.File("userdata.previous.json"), RecordJson.Write(record.And(record => record.Stage = 70)));
        }

        // The stage is set to 77 again here, after 70 was written to the previous record.
        JsonObject json = JsonNode.Parse(RecordJson.Write(record.And(record => record.Stage = 77)))!.AsObject();
        // Written without spaces after the colons, which the replacements below rely on.
        string whole = json.ToJsonString();
        json.Remove(field);
        // Null keeps the name and empties the value, an empty text leaves the field out, and any
        // other text takes the place of the name.
        string damaged = damage switch
        {
            null => whole.Replace($"\"{field}\":{JsonNode.Parse(whole)![field]!.ToJsonString()}", $"\"{field}\":null"),
            "" => json.ToJsonString(),
            _ => whole.Replace($"\"{field}\":", $"\"{damage}\":"),
        };
        File.WriteAllText(_folder.File("userdata.json"), damaged);

        GameDriver game = Boot();
        // News of a repair without loss may come as a note or as a popup, so both are gathered.
        IReadOnlyList<string> notes = [.. Hub.m_MessagePopup.Notes, Message ?? ""];
        // A name that differs in one letter still leads to its value, so nothing is lost and the
        // record itself is played on.
        bool found = damage is not (null or "");
        if (found)
        {
            Assert.Contains(GetString("str_record_repaired", "userdata.before-repair-1.json"), notes);
        }
        else if (hasPrevious)
        {
            // The game goes back even where only the stage or the gold is missing and the heroes
            // are all there.
            Assert.Equal(GetString("str_record_rolled_back_lost", "userdata.damaged-1.json"), Message);
        }
        else
        {
            // Only the first 20 characters are compared, as the rest lists the losses, which
            // differ from case to case.
            Assert.StartsWith(GetString("str_record_repaired_lost", "userdata.before-repair-1.json", "")[..20], Message);
        }

        Assert.Equal(found || !hasPrevious ? 77 : 70, Playerdata.Record.Stage);
        // Left out where the field is gone and no previous record has it, because its heroes or
        // items are then nowhere to be found.
        if (found || hasPrevious)
        {
            Assert.Equal([5, 7, 9], HeroManager.Get_HeroStore().Select(hero => hero.No));
            Assert.Equal([1, 2, 3], ItemManager.Bag.Select(item => item.No));
            Assert.Equal(5000, Playerdata.Record.Gold);
        }

        Enumerable.Range(0, 3).ToList().ForEach(_ => SavedAfterChange(game));
        // After three saves a whole record with three heroes and three items exists exactly when
        // the start had one to go on from.
        Assert.Equal(hasPrevious || found, Directory.GetFiles(_folder.Path, "userdata*.json").Any(file =>
            new RecordRepair(File.ReadAllText(file)) is { FoundDamage: false, Heroes: 3, Items: 3 }));
    }

    /// <summary>A character lost from the second hero, or nesting at the very limit in it, with no previous record.</summary>
    [Theory]
    [InlineData("\"lv\":", "\nlv\":")]
    [InlineData("},{\"no\":9", "),{\"no\":9")]
    [InlineData("\"lv\":", "\"deep\":[62],\"lv\":")]
    [InlineData("\"lv\":", "\"deep\":[63],\"lv\":")]
    [InlineData("\"lv\":", "\"deep\":[64],\"lv\":")]
    public void One_broken_place_in_the_second_hero_costs_no_other_hero_and_the_next_start_reads_the_mend(string sound, string broken)
    {
        HeroData[] heroes = [Records.Hero(5), Records.Hero(7), Records.Hero(9)];
        JsonObject json = JsonNode.Parse(RecordJson.Write(Records.With(heroes).And(record => record.Stage = 77)))!.AsObject();
        string list = (string)json["string_HeroStore"]!;
        // The search begins at hero 7, so the place broken is in the second hero and not at the
        // same text in the first.
        int at = list.IndexOf(sound, list.IndexOf("{\"no\":7", StringComparison.Ordinal), StringComparison.Ordinal);
        // The number in brackets in the case is a depth of nesting: 62 becomes 62 opening and 62
        // closing brackets. Cases without brackets give 0 and stay as they are.
        int depth = broken.Contains('[') ? int.Parse(broken.Split('[', ']')[1]) : 0;
        broken = broken.Replace($"[{depth}]", new string('[', depth) + new string(']', depth));
        json["string_HeroStore"] = list[..at] + broken + list[(at + sound.Length)..];
        File.WriteAllText(_folder.File("userdata.json"), json.ToJsonString());

        // The second start reads what the first one left on the disk, so a mend that breaks the
        // list again would show here.
        for (int start = 0; start < 2; start++)
        {
            Boot();
            Assert.Equal(77, Playerdata.Record.Stage);
            // Hero 7 may be saved or lost, depending on the break, so it is left out. Its
            // neighbours have to be there in their order.
            Assert.Equal([5, 9], HeroManager.Get_HeroStore().Select(hero => hero.No).Where(no => no != 7));
        }
    }

    /// <param name="inTheWay">The file in whose place a folder stands; empty for a record that cannot be written out.</param>
    [Theory]
    [InlineData("userdata.json.tmp", true)]
    [InlineData("userdata.json", false)]
    [InlineData("", true)]
    [InlineData("", false)]
    public void A_quit_whose_save_fails_tells_why_and_quits_unsaved_only_when_told_to_while_the_game_keeps_trying(
        string inTheWay, bool quit)
    {
        GameDriver game = Boot(Records.New());
        string before = Stored;
        // JSON has no number for NaN, so with this item in the bag the record cannot be written
        // out at all.
        ItemData unwritable = Records.Item(1, first: float.NaN);
        if (inTheWay.Length > 0)
        {
            // The file has to go first, as a folder cannot be made in its place. Deleting one that
            // is not there does nothing.
            File.Delete(_folder.File(inTheWay));
            Directory.CreateDirectory(_folder.File(inTheWay));
        }
        else
        {
            ItemManager.Add_ItemList(unwritable);
        }

        // A change gives the quit something to save.
        Playerdata.Record.Gold++;
        game.Back();
        game.Tap("CPopup.Btn_YES");
        game.Wait(1);

        string cause = inTheWay.Length > 0 ? GetString("str_save_folder_in_way", inTheWay) : GetString("str_save_build_failed");
        // The first yes tried to save and failed, so the game still runs and asks a second time,
        // now naming the cause.
        Assert.Equal((cause + "\n" + GetString("str_save_quit_unsaved"), false), (Message, game.Runtime.HasQuit));
        if (quit)
        {
            game.Tap("CPopup.Btn_YES");
            game.Wait(1);
            // In the cases that quit, the record's own place is not blocked, so the stored text
            // can be read and has to be the one from before.
            Assert.Equal((true, before), (game.Runtime.HasQuit, Stored));
            return;
        }

        game.Tap("CPopup.Btn_NO");
        if (inTheWay.Length > 0)
        {
            Directory.Delete(_folder.File(inTheWay));
        }
        else
        {
            ItemManager.Bag.Remove(unwritable);
        }

        // Once the cause is gone, the next save of the game's own stores the changed gold without
        // any tap.
        game.Wait(MasterManager.AutoSaveSeconds);
        Assert.Equal((false, Playerdata.Record.Gold), (game.Runtime.HasQuit, RecordJson.Read(Stored).Gold));
    }

    [Fact]
    public void A_quit_while_the_stored_record_cannot_be_read_says_so_and_promises_no_later_save()
    {
        // A link to itself, which no read gets through.
        File.CreateSymbolicLink(_folder.File("userdata.json"), "userdata.json");
        // Boot is given no record, so it leaves the link alone.
        GameDriver game = Boot();
        Assert.Equal(GetString("str_record_inaccessible"), Message);
        game.Tap("CPopup.Btn_OK");

        game.Back();
        game.Tap("CPopup.Btn_YES");
        // The same question as after a failed save, but without the line that the game keeps
        // trying.
        Assert.Equal(GetString("str_record_inaccessible") + "\n" + GetString("str_save_quit_unsaved"), Message);
        // The link still stands, so neither the start nor the quit wrote a new file over a record
        // that could not be read.
        Assert.Equal("userdata.json", new FileInfo(_folder.File("userdata.json")).LinkTarget);
    }

    [Fact]
    public void An_accepted_server_copy_outlives_every_later_save_and_the_back_key_quits()
    {
        GameDriver game = Boot(Records.New());
        Playerdata.Instance.SaveUserData("""{"Stage": 77}""");
        game.Tap("CPopup.Btn_YES");

        // The old record is still in memory at this point. Neither the pause nor the save for
        // quitting may write it over the accepted copy.
        game.Pause();
        Assert.True(Hub.SaveForQuit());
        game.Back();
        // The back key alone quits here, with no second question to answer.
        game.Wait(0.6);

        Assert.True(game.Runtime.HasQuit);
        // The copy names only the stage, and the time reads 360 although the copy does not hold
        // it.
        Assert.Equal((77, 360), (RecordJson.Read(Stored).Stage, RecordJson.Read(Stored).MineTime));
    }

    [Theory]
    [InlineData("""{"Version": 49, "Stage": 77}""", "str_version_fail")]
    [InlineData("<html>Bad gateway</html>", "str_download_damaged")]
    [InlineData("""{"Stage": 77, "string_HeroStore": "{}"}""", "str_download_damaged")]
    [InlineData("""{"Stage": 77, "string_HeroStore": "[\"a hero\"]"}""", "str_download_damaged")]
    [InlineData("""{"Stage": 77, "Gold": "1000"}""", "str_download_damaged")]
    public void A_server_copy_that_is_newer_or_unreadable_is_refused(string download, string refusal)
    {
        // A download is judged more strictly than the player's own record: a gold given as text is
        // mended there, but here it refuses the whole copy.
        GameDriver game = Boot(Records.New());
        string before = Stored;
        Playerdata.Instance.SaveUserData(download);

        Assert.Equal(GetString(refusal), Message);
        game.Tap("CPopup.Btn_OK");
        // The refusal leaves the stored record word for word as it was.
        Assert.Equal(before, Stored);
    }

    /// <returns>The stored text after a change and a save.</returns>
    private string SavedAfterChange(GameDriver game)
    {
        // The gold changes first, because the game does not write a record again that has not
        // changed.
        Playerdata.Record.Gold++;
        game.Pause();
        return Stored;
    }

    private GameDriver Boot(UserData? record = null)
    {
        // The old game goes first, as a second one cannot open the same folder.
        _game?.Dispose();
        // Written anew at each start, so the language is not asked for, but one that an earlier
        // game kept here is gone.
        File.WriteAllText(_folder.File("prefs.json"), """{"language_select": true}""");
        // Without a record the files stay as the test or the last game left them, which is how
        // damaged files and second starts are tried.
        if (record is not null)
        {
            File.WriteAllText(_folder.File("userdata.json"), RecordJson.Write(record));
        }

        _game = new GameDriver(new Host { DataFolder = _folder.Path });
        // Gives the start time to load and to show its news before the test looks.
        _game.Wait(1.5);
        return _game;
    }
}
