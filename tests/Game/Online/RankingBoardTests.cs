/*
 * Drives the ranking board of a running game by its buttons, and checks both what it asks of a
 * scripted loopback server and what it then shows. The constructor gives each test case a server
 * and a game of its own. A test sets the server's replies, pauses or delay first, taps, and then
 * reads the recorded requests or the names, texts, notes and message in the game. A scripted reply
 * stays in force until it is replaced, and a plain list and a group need replies of different
 * form, so the reply has to be changed between the two taps.
 */
using static FifteenBanners.Game.Tests.OnlineSteps;
using static FifteenBanners.Game.Tests.ScriptedServer;

namespace FifteenBanners.Game.Tests;

public sealed class RankingBoardTests : IDisposable
{
    /// <summary>
    /// The first test expects this same text as the teamdec the game sends for itself, so this hero
    /// has to match the one in the game's starting record.
    /// </summary>
    private static readonly string Team = Playerdata.HeroList_ToJson_String([Records.Hero()]);

    private readonly ScriptedServer _server = new();
    private readonly PreparedGame _game;

    /// <summary>
    /// The server field is initialised before this body runs, so its address is ready here. The
    /// space and ampersand in the name and the gaps in the relics are there to show up in the
    /// encoded entry.
    /// </summary>
    public RankingBoardTests() => _game = PreparedGame.Start(
        Ranked().And(record => record.Relic_Ap = [3, 0, 12, 0, 1]), server: _server.Address, player: "Ann & co");

    /// <summary>
    /// The game goes first, so that the server outlives whatever the game still has under way.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void The_board_opens_at_stage_50_by_checking_the_version_once_then_registering_then_listing()
    {
        // Stage 49 is one short of the limit and earns only a note; the request list at the end
        // has no entry or listing for this tap.
        Playerdata.Record.Stage = 49;
        _game.OpenBoard();
        Assert.Equal([GetString("str_stage_limit", 50)], _game.Notes);

        Playerdata.Record.Stage = 50;
        _game.OpenBoard();
        _game.Tap("TopRanking.Btn_Close");
        _game.OpenBoard();

        string id = $"userid={MyGames._instance.Get_ID()}";
        (string, string) entry = (Entry, $"{id}&username=Ann+%26+co&point=0&teamdec={Uri.EscapeDataString(Team)}"
            + "&stage=50&relicap=3%2C0%2C12%2C0%2C1&relichp=0%2C0%2C0%2C0%2C0&flag=0");
        (string, string) list = (List, $"{id}&flag=0&pageidx=0");
        // The second opening registers and lists again but asks for neither version, so each
        // version stands here once.
        Assert.Equal([(AppVersion, ""), (PvpVersion, ""), entry, list, entry, list], _server.Requests);
    }

    [Fact]
    public void A_page_numbers_its_rows_is_remembered_and_offers_no_fight()
    {
        // Both rows carry a team that could be fought in a group, so the missing fight button
        // below is due to the kind of list and not to an empty team.
        _server.Replies[List] = Rows(Row("a", Team), Row("b", Team));
        _game.OpenBoard();
        _game.TapOnline("TopRanking.Btn_40");
        _game.Tap("TopRanking.Btn_Close");
        _game.OpenBoard();
        _game.Choose("b");

        // The last request comes from the reopening, which proves that the page outlived the
        // close. Page index 40 is the count of rows before the page, so its first row is number
        // 41.
        Assert.EndsWith("&flag=0&pageidx=40", _server.Requests.Last().Body);
        string suffix = $" {GetString("str_rank")}";
        Assert.Equal([$"41{suffix}", $"42{suffix}"], _game.Texts.Where(text => text.EndsWith(suffix, StringComparison.Ordinal)));
        Assert.Null(_game.Find("TopRanking.Btn_Fight"));
    }

    /// <summary>
    /// At most twenty names are shown, and the first list is reversed before it is cut: of 25
    /// names, y down to f remain and the second list gets no place. Twelve names leave room for
    /// eight of the second list, m to t. An empty first list shows nothing at all, whatever the
    /// second holds.
    /// </summary>
    [Theory]
    [InlineData("abc", "de", "cbade")]
    [InlineData("", "de", "")]
    [InlineData("abcdefghijkl", "mnopqrstuvwx", "lkjihgfedcbamnopqrst")]
    [InlineData("abcdefghijklmnopqrstuvwxy", "z", "yxwvutsrqponmlkjihgf")]
    public void A_group_shows_its_first_list_reversed_and_then_the_second(string first, string second, string shown)
    {
        _game.OpenBoard();
        // A group reply is two lists parted by a caret, while the opening above reads a single
        // list.
        _server.Replies[List] = $"{Rows(first.Select(name => Row($"{name}")))}^{Rows(second.Select(name => Row($"{name}")))}";
        _game.TapOnline("TopRanking.Btn_FindEnemy");

        Assert.Equal(shown, string.Concat(_game.Names()));
        // The entry reply here is the scripted word and not a number, and the board then shows 100
        // points.
        Assert.Contains("My Point : 100", _game.Texts);
    }

    [Fact]
    public void Only_the_rows_that_are_shown_are_read_so_a_list_may_break_off_after_them()
    {
        List<string> names = [.. Enumerable.Range(0, 25).Select(number => $"p{number}")];
        // The text ends inside the 26th row, so reading the whole of it as JSON would fail.
        string brokenOff = "[" + string.Join(',', names.Select(name => Row(name))) + ",{\"point\":";
        _server.Replies[List] = brokenOff;
        _game.OpenBoard();
        Assert.Equal(names[..20], _game.Names());

        // The one row of the first list uses up a place, so 19 names of the second are read before
        // the limit of twenty.
        _server.Replies[List] = Rows(Row("a")) + "^" + brokenOff;
        _game.TapOnline("TopRanking.Btn_FindEnemy");
        Assert.Equal(["a", .. names[..19]], _game.Names());
    }

    [Fact]
    public void Unreadable_rows_are_skipped_names_stay_plain_and_an_empty_team_cannot_be_fought()
    {
        _game.OpenBoard();
        // The extra backslashes survive the decoding of the row, so the team itself arrives with
        // escaped quotes and must still be readable. The odd point, stage and relics must not cost
        // the row its place either.
        string odd = Row("[ff0000]Red[-]", Team.Replace("\"", "\\\""), point: "1e99", stage: "far", relics: "");
        // Only the last two rows may survive: the others are no objects, lack members, or hold a
        // team or name that can't be read. The lone surrogate is put in after serialising, so that
        // it reaches the game as a raw escape. The line break in the long name becomes a space,
        // and the name is cut.
        _server.Replies[List] = Rows(odd) + "^" + Rows(
            "null",
            "7",
            "\"text\"",
            """{"username":"half"}""",
            Row("not json", "{{{"),
            Row("not a list", "{}"),
            Row("not heroes", "[1,null]"),
            Row("broken text").Replace("broken text", "\\ud800"),
            Row("two\nlines" + new string('!', 5000), Team),
            Row("Empty"));
        _game.TapOnline("TopRanking.Btn_FindEnemy");

        Assert.Equal(["[ff0000]Red[-]", "two lines!!!!!!!!!!!!!!!", "Empty"], _game.Names());
        _game.Choose("[ff0000]Red[-]");
        Assert.NotNull(_game.Find("TopRanking.Btn_Fight"));
        // An empty team is readable, so the row is shown, but there is nobody to fight.
        _game.Choose("Empty");
        Assert.Null(_game.Find("TopRanking.Btn_Fight"));
    }

    [Fact]
    public void A_list_may_have_white_space_around_it_and_numbers_in_place_of_texts()
    {
        _game.OpenBoard();
        _server.Replies[List] = """
             [ { "point": 250, "username": 7, "stage": 61, "relicap": "", "relichp": "", "teamdec": "[]", "more": null } ]
            ^ [ ]

            """;
        _game.TapOnline("TopRanking.Btn_FindEnemy");

        Assert.Equal(["7"], _game.Names());
        // The first argument is the larger set, so this asks that both texts are among those
        // shown.
        Assert.Subset(_game.Texts.ToHashSet(), new HashSet<string> { "250P", "Stage 61" });
    }

    /// <summary>
    /// The flag tells whether the failing request is the opening of the board or a group asked for
    /// on an open board. A lone empty list is a good reply to the first but fails as a group, since
    /// it has no second half.
    /// </summary>
    [Theory]
    [InlineData(Entry, Broken, false)]
    [InlineData(List, Down, false)]
    [InlineData(List, "<html>Welcome</html>", false)]
    [InlineData(List, "{}", false)]
    [InlineData(List, "[]", true)]
    [InlineData(List, "[]^oops", true)]
    [InlineData(List, "[] []^[]", true)]
    public void A_failed_request_closes_the_board_which_then_opens_again(string request, string reply, bool group)
    {
        string record = _game.RecordText();
        if (group)
        {
            _game.OpenBoard();
        }

        _server.Replies[request] = reply;
        _game.TapOnline(group ? "TopRanking.Btn_FindEnemy" : "MasterManager.Btn_TopRanking");

        Assert.Equal((GetString("str_network_error"), false), (_game.Message, TopRanking._instance.Active));
        Assert.Equal(record, _game.RecordText());

        _game.Tap("CPopup.Btn_OK");
        (_server.Replies[Entry], _server.Replies[List]) = (" 250 ", Rows(Row("a")) + (group ? "^[]" : ""));
        // The reply needs a second list in the group cases because the board reopens on the view
        // that failed. The entry reply has spaces around its number, which must not matter.
        _game.OpenBoard();
        Assert.Equal(["a"], _game.Names());
        // The player's own points appear only in the group view.
        Assert.Equal(group, _game.Texts.Contains("My Point : 250"));
    }

    [Fact]
    public void A_request_that_waited_behind_a_slow_one_has_its_whole_time_once_it_is_sent()
    {
        // Each reply takes well within the limit, and the two together well beyond it.
        Http.LongestWait = TimeSpan.FromSeconds(3);
        (_server.Pauses[Entry], _server.Pauses[List]) = (TimeSpan.FromSeconds(1.8), TimeSpan.FromSeconds(1.8));
        _server.Replies[List] = Rows(Row("a"));
        _game.OpenBoard();
        Assert.Null(_game.Message);
        Assert.Equal(["a"], _game.Names());

        // This pause is past the three seconds by itself, which proves that the limit is in force
        // and was not merely too long to notice.
        _server.Pauses[List] = TimeSpan.FromSeconds(4.5);
        _game.TapOnline("TopRanking.Btn_Top20");
        Assert.Equal((GetString("str_network_error"), false), (_game.Message, TopRanking._instance.Active));
    }

    [Fact]
    public void Signed_out_only_the_top_list_loads_and_the_board_revives_on_signing_in()
    {
        _server.Replies[List] = Rows(Row("a", Team));
        _game.SignOut();
        _game.OpenBoard();
        Assert.Equal(["a"], _game.Names());
        Assert.Equal([GetString("please_login")], _game.Notes);

        // The group stays the chosen view after this tap, so the reopening below sends nothing,
        // and the signed-in opening later needs a reply with two lists.
        _game.TapOnline("TopRanking.Btn_FindEnemy");
        Assert.Empty(_game.Names());
        _game.Tap("TopRanking.Btn_Close");
        _game.OpenBoard();
        _game.Tap("TopRanking.Btn_Close");
        // Skipping two passes over the version checks. What is left is a single listing with an
        // empty user id and no entry.
        Assert.Equal([(List, "userid=&flag=0&pageidx=0")], _server.Requests.Skip(2));

        _server.Replies[List] += "^[]";
        MyGames._instance.Btn_Login();
        _game.OpenBoard();
        Assert.Equal(["a"], _game.Names());
    }

    [Theory]
    [InlineData("TabManager.Btn_Stage")]
    [InlineData("TabManager.Btn_Boss")]
    [InlineData("TabManager.Btn_PVC")]
    [InlineData("MasterManager.OpenWorldMap")]
    public void A_version_reply_that_finds_the_player_on_the_way_to_another_battle_opens_nothing(string way)
    {
        // The server records the request but holds its reply until this task ends, which leaves
        // time to set off for another battle in between.
        var slow = new TaskCompletionSource();
        _server.Delay = slow.Task;
        _game.Tap("MasterManager.Btn_TopRanking");
        _game.Find(way)!.Handler();

        slow.SetResult();
        // The reply needs some frames to arrive; without them the board would be shut whether or
        // not the rule holds.
        _game.Wait(0.2);

        Assert.False(TopRanking._instance.Active);
    }
}
