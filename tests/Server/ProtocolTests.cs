/*
 * Sends requests over HTTP to a server with an in-memory database and checks the replies: the
 * clock and versions, saved records, entries with their points, ranked lists and groups, and the
 * refusal of malformed input. xUnit builds a new instance of the class for each test case, so each
 * starts with an empty server of its own. Requests go through the shared caller, whose helpers
 * build forms and parse lists. Tests of refusals also read the state back afterwards, since a
 * right status alone would not show that nothing was stored.
 */
using System.Net;
using System.Text;
using System.Text.Json;

namespace FifteenBanners.Server.Tests;

public sealed class ProtocolTests : IDisposable
{
    /// <summary>
    /// Leaves out stage, flag and point, which each bad request below adds in its own way. The name
    /// differs from the one Ann joins with, so an entry accepted by mistake would show in the list.
    /// </summary>
    private const string Entry = "userid=id-Ann&username=Changed&teamdec=[]&relicap=0,0,0,0,0&relichp=0,0,0,0,0";
    /// <summary>
    /// An id that never joins, so a well-formed result for it meets no entry and must get 404.
    /// </summary>
    private const string Stranger = "userid=id-Bob&username=Bob&teamdec=[]&relicap=0,0,0,0,0&relichp=0,0,0,0,0";

    private readonly GameServer _server = GameServer.OnLoopback(GameDatabase.InMemory);
    private readonly Caller _caller;

    /// <summary>Fields of an entry that the game would never send, and that it could not read back.</summary>
    public static TheoryData<string, string> Unreadable => new()
    {
        { "teamdec", "" },
        { "teamdec", "first" },
        { "teamdec", "{}" },
        { "teamdec", "[1]" },
        { "teamdec", "[[]]" },
        { "teamdec", "[{}]" },
        { "teamdec", $"[{JsonSerializer.Serialize(Caller.Hero)}]" },
        { "teamdec", Caller.Team(1)[..^1] },
        { "teamdec", Caller.Team(16) },
        { "teamdec", Caller.Team(2).Replace("\"lv\":1,", "\"lv\":\"1\",") },
        { "teamdec", Caller.Team(2).Replace("\"lv\":1,", "\"lv\":1.5,") },
        { "teamdec", Caller.Team(2).Replace("\"lv\":1,", "\"lv\":2147483648,") },
        { "teamdec", Caller.Team(2).Replace("\"lv\":1,", "\"lv\":null,") },
        { "teamdec", Caller.Team(2).Replace("\"lv\":1,", "") },
        { "teamdec", Caller.Team(2).Replace("\"lv\":1,", "\"lv\":1,\"lv\":1,") },
        { "teamdec", Caller.Team(2).Replace("\"lv\":1,", "\"lv\":1,\"name\":\"x\",") },
        { "teamdec", Caller.Team(2).Replace(":12.5,", ":1e39,") },
        { "teamdec", Caller.Team(2).Replace(":12.5,", ":340282356779733661637539395458142568447,") },
        { "teamdec", Caller.Team(2).Replace("\"no\"", "\"\\u006eo\"") },
        { "teamdec", $" {Caller.Team(2)}" },
        { "teamdec", Caller.Team(2).Replace(",\"lv\"", ",\n\"lv\"") },
        { "teamdec", Caller.Team(2).Replace(":12.5,", ":12.50,") },
        { "teamdec", Caller.Team(2).Replace(":12.5,", ":1.25E+01,") },
        { "teamdec", Caller.Team(2).Replace("\"lv\":1,", "\"lv\":-0,") },
        { "username", Caller.LongestName + "A" },
        { "username", new string('A', 25) },
        { "username", "" },
        { "username", " " },
        { "username", "Ann\nBob" },
        { "username", "Ann\u0085" },
        { "username", "\u001b[31mAnn" },
        { "stage", "0" },
        { "stage", "2500001" },
        { "relicap", "0" },
        { "relicap", "1,2,3,4" },
        { "relicap", "1,2,3,4,5,6" },
        { "relicap", "1,2,3,4,-5" },
        { "relichp", "1,2,3,4,+5" },
        { "relichp", "1, 2,3,4,5" },
        { "relichp", "1,2,3,4,05" },
        { "relichp", "1,2,3,4,1.5" },
        { "relichp", "1,2,3,4,2147483648" },
    };

    /// <summary>
    /// A constructor cannot await, so this blocks until the server has its address.
    /// </summary>
    public ProtocolTests() => _caller = new Caller(_server.Address.Result);

    /// <summary>The text that the bytes are in UTF-8, or null when they are none.</summary>
    private static string? Utf8(byte[] bytes)
    {
        try
        {
            // The default decoder would put U+FFFD in place of bad bytes. This one throws, so that
            // null tells bad bytes apart from a U+FFFD that was really sent.
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>The record as the server sent it, with a mark of byte order at its start too.</summary>
    private async Task<string> Loaded(string id)
    {
        using var form = new FormUrlEncodedContent([KeyValuePair.Create("userid", id)]);
        using HttpResponseMessage response = await _caller.Http.PostAsync(Caller.LoadPath, form);
        // GetString keeps a leading U+FEFF, which reading the content as a string would drop as a
        // byte order mark. Records that begin with one could then not be compared exactly.
        return Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync());
    }

    /// <summary>
    /// Two hexadecimal digits with a leading zero, as a form needs: byte 10 becomes %0A.
    /// </summary>
    private static byte[] Escaped(byte value) => Encoding.ASCII.GetBytes($"%{value:X2}");

    /// <summary>The byte as it stands, but for those that a form gives a meaning.</summary>
    private static byte[] Unsafe(byte value) => value is (byte)'%' or (byte)'&' or (byte)'+' or (byte)'=' ? Escaped(value) : [value];

    /// <summary>
    /// Takes the whole name field already encoded and adds no escaping, so that bytes such as %FF
    /// reach the server as written.
    /// </summary>
    private static string EntryWith(string name) =>
        $"userid=id-Ann&{name}&point=0&teamdec=[]&stage=1&relicap=0,0,0,0,0&relichp=0,0,0,0,0&flag=0";

    public void Dispose()
    {
        // The caller goes first, so that its connections are closed before the server stops.
        _caller.Dispose();
        _server.Dispose();
    }

    [Fact]
    public async Task The_clock_and_the_versions_are_plain_numbers()
    {
        long before = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        long told = long.Parse(await _caller.Http.GetStringAsync("/WebTime.php"));

        // The told second must lie between readings taken before and after the request, so a slow
        // request does not fail the test.
        Assert.InRange(told, before, DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        Assert.Equal("48", await _caller.Http.GetStringAsync("/Version.php"));
        Assert.Equal("48", await _caller.Http.GetStringAsync("/PvpVersion.php"));
    }

    [Fact]
    public async Task The_last_save_comes_back_exactly_and_to_its_owner_alone()
    {
        // Mixes what a form, JSON, SQL or a change of line endings could spoil, and fills up to
        // just below the 262,145 bytes that are refused in another test.
        string record = "{\n \"a\": \"용사 +&=%^ \\\" '); DROP TABLE saves; --\"\r\n}" + new string('x', 262_000);
        await _caller.Save("ann", "an older record");
        await _caller.Save("ann", record);

        Assert.Equal(record, await _caller.Load("ann"));
        // The id would match every row if it were pasted into a query. Both of ann's records are
        // longer than nine characters, so the range lets neither through.
        Assert.InRange((await _caller.Load("x' OR '1'='1")).Length, 1, 9);
    }

    [Fact]
    public async Task An_entry_begins_at_100_and_results_move_only_its_points_never_below_zero()
    {
        Assert.Equal("join", await _caller.Enter("Ann", team: Caller.Team(1)));
        // Twenty results at once must each count, with none lost to another: 100 + 20 × 3 = 160.
        // They carry a second team, yet the list must still show the first, as a result moves
        // points only.
        await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => _caller.Enter("Ann", point: 3, team: Caller.Team(2))));
        Assert.Equal(Caller.Team(1), Caller.Rows(await _caller.Top()).Single()["teamdec"]);

        // An entry without a result answers with the points as they stand and does replace the
        // team, which is why the list below shows an empty one.
        Assert.Equal("160", await _caller.Enter("Ann"));
        Assert.Equal(
            """[{"point":"160","username":"Ann","stage":"77","relicap":"1,2,3,4,5","relichp":"5,4,3,2,1","teamdec":"[]"}]""",
            await _caller.Top());

        // In three goes, as more at once than the changes that may wait would be refused on a busy machine.
        foreach (int[] losses in Enumerable.Range(0, 81).Chunk(27))
        {
            // 81 losses of 2 take 162 from 160, so the last one would end at -2 if points were not
            // held at zero.
            await Task.WhenAll(losses.Select(_ => _caller.Enter("Ann", point: -2)));
        }

        // Tells a stored zero from a negative number merely shown as zero: from 0 a win gives 3,
        // from -2 it would give 1.
        await _caller.Enter("Ann", point: 3);
        Assert.Equal("3", await _caller.Enter("Ann"));
    }

    [Fact]
    public async Task Lists_go_by_points_then_by_joining_and_a_group_is_the_nearest_on_both_sides()
    {
        // Awaited one by one, so that the order of joining, which settles equal points, is 1 to
        // 25.
        for (int i = 1; i <= 25; i++)
        {
            await _caller.Enter($"{i}");
        }

        // Player 25 rises to 103 and player 1 falls to 98, while the rest stay at 100. Player 2
        // only refreshes the entry, which must not cost the place that joining early gave.
        await _caller.Enter("25", point: 3);
        await _caller.Enter("1", point: -2);
        await _caller.Enter("2");

        Assert.Equal("25 2 3 4 5 6 7 8 9 10 11 12 13 14 15 16 17 18 19 20", Caller.Names(await _caller.Top()));
        // The argument is how many places to skip: 20 leaves the last five of 25, and 80 lies past
        // the end and gives an empty list.
        Assert.Equal("21 22 23 24 1", Caller.Names(await _caller.Top(20)));
        Assert.Equal("[]", await _caller.Top(80));
        // The first list holds those above the player, nearest first, and the second those below.
        // Player 12 has eleven above, so the farthest, 25, is left out.
        Assert.Equal(["11 10 9 8 7 6 5 4 3 2", "13 14 15 16 17 18 19 20 21 22"], (await _caller.Group("12")).Select(Caller.Names));
        Assert.Equal(["2 25", "4 5 6 7 8 9 10 11 12 13"], (await _caller.Group("3")).Select(Caller.Names));
        Assert.Equal(["24 23 22 21 20 19 18 17 16 15", ""], (await _caller.Group("1")).Select(Caller.Names));
        // Nobody stands above the leader, so the first list borrows the next player below, 2, and
        // the second goes on from 3. Together they are still the ten nearest.
        Assert.Equal(["2", "3 4 5 6 7 8 9 10 11"], (await _caller.Group("25")).Select(Caller.Names));
        Assert.Equal(["[]", "[]"], await _caller.Group("a stranger"));
    }

    [Fact]
    public async Task A_group_is_the_nearest_ten_on_each_side_in_order_and_never_the_player_who_asks()
    {
        // A fixed seed makes each run draw the same players and fights, so a failure can be
        // repeated.
        var random = new Random(6);
        for (int round = 0; round < 8; round++)
        {
            using GameServer server = GameServer.OnLoopback(GameDatabase.InMemory);
            using var caller = new Caller(await server.Address);
            // At most 35 players, so that the two pages of 20 read below hold the whole ranking.
            string[] names = [.. Enumerable.Range(0, random.Next(1, 36)).Select(i => $"r{round}-{i}")];
            foreach (string name in names)
            {
                await caller.Enter(name);
            }

            for (int fight = random.Next(names.Length * 3); fight > 0; fight--)
            {
                await caller.Enter(names[random.Next(names.Length)], point: random.Next(2) == 0 ? 3 : -2);
            }

            List<string> ranking =
                [.. Caller.Rows(await caller.Top(0)).Concat(Caller.Rows(await caller.Top(20))).Select(row => row["username"])];
            // Sorted, both sides must be equal, which shows that the pages neither repeat nor miss
            // a player.
            Assert.Equal(names.Order(), ranking.Order());
            foreach (string name in names)
            {
                string[] halves = await caller.Group(name);
                List<string> first = [.. Caller.Rows(halves[0]).Select(row => row["username"])];
                // The first list runs away from the player, so it is reversed to put both halves
                // in the order of the ranking.
                List<string> shown = [.. Enumerable.Reverse(first), .. Caller.Rows(halves[1]).Select(row => row["username"])];
                int at = ranking.IndexOf(name);
                int from = Math.Max(0, at - 10);
                // Ten places on each side, cut at the ends, without the player. At index 3 of 35
                // the range is 0 to 13, which leaves 13 others: three above and ten below.
                List<string> nearest = [.. ranking[from..Math.Min(ranking.Count, at + 11)].Where(other => other != name)];

                // The game shows nothing of a group whose first list is empty.
                Assert.Equal(nearest, shown);
                // The first list may be empty only for a player who is alone, and so the leader's
                // must hold someone.
                Assert.Equal(names.Length > 1, first.Count > 0);
            }
        }
    }

    [Fact]
    public async Task A_group_holds_one_caret_whatever_its_values_hold()
    {
        // A caret parts the two lists of a group, so one inside a name would split the reply in
        // the wrong place if sent as it is. The backslash before the second caret tests the
        // escaping itself.
        await _caller.Enter("^_^ \\^");
        await _caller.Enter("Ann");

        string[] halves = await _caller.Group("Ann");

        Assert.Equal(2, halves.Length);
        Assert.Equal("^_^ \\^", Caller.Rows(halves[0]).Single()["username"]);
    }

    /// <summary>
    /// The last two values repeat a piece at the end of the form, for bodies too long to write out.
    /// 87,382 times the escaped letter is 262,146 bytes once decoded but only 87,382 characters, so
    /// that row shows that the limit counts bytes.
    /// </summary>
    [Theory]
    [InlineData(Caller.SavePath, "userid=&data=changed&hack=0", 400)]
    [InlineData(Caller.SavePath, "userid=id-Ann&hack=0", 400)]
    [InlineData(Caller.SavePath, "userid=id-Ann&data=&hack=0", 400)]
    [InlineData(Caller.SavePath, "userid=id-Ann&data=changed", 400)]
    [InlineData(Caller.SavePath, "userid=id-Ann&data=one&data=two&hack=0", 400)]
    [InlineData(Caller.SavePath, "userid=id-Ann&data=%00&hack=0", 400)]
    [InlineData(Caller.SavePath, "userid=id-Ann&hack=0&data=", 413, 3_000_000)]
    [InlineData(Caller.SavePath, "userid=id-Ann&hack=0&data=", 413, 262_145)]
    [InlineData(Caller.SavePath, "userid=id-Ann&hack=0&data=", 413, 87_382, "%EC%9A%A9")]
    [InlineData(Caller.LoadPath, "", 400)]
    [InlineData(Caller.EntryPath, Entry + "&stage=1&flag=1&point=1000", 400)]
    [InlineData(Caller.EntryPath, Entry + "&stage=1&flag=1&point=0", 400)]
    [InlineData(Caller.EntryPath, Entry + "&stage=1&flag=2&point=3", 400)]
    [InlineData(Caller.EntryPath, Entry + "&stage=far&flag=0&point=0", 400)]
    [InlineData(Caller.EntryPath, Entry + "&stage=1&flag=0", 400)]
    [InlineData(Caller.EntryPath, "userid=id-Ann&username=A&relicap=0&relichp=0&stage=1&flag=0&point=0&teamdec=", 400, 100_000)]
    [InlineData(Caller.EntryPath, Stranger + "&stage=1&flag=1&point=3", 404)]
    [InlineData(Caller.ListPath, "userid=&flag=1&pageidx=0", 400)]
    [InlineData(Caller.ListPath, "userid=id-Ann&flag=0&pageidx=-20", 400)]
    [InlineData("/WebTime.php", "userid=id-Ann", 404)]
    [InlineData("/hero/Other.php", "userid=id-Ann", 404)]
    public async Task A_bad_request_gets_a_short_reason_and_changes_nothing(
        string path, string form, int expected, int padding = 0, string pad = "x")
    {
        // Gives Ann a record and an entry first, so that a request that changed either would be
        // seen in the comparison at the end.
        await _caller.Save("id-Ann", "the good record");
        await _caller.Enter("Ann");
        string list = await _caller.Top();

        (HttpStatusCode status, string reason) = await _caller.Post(path, form + string.Concat(Enumerable.Repeat(pad, padding)));

        Assert.Equal(expected, (int)status);
        Assert.InRange(reason.Length, 1, 100);
        // A reason must not repeat the id that was sent.
        Assert.DoesNotContain("id-", reason);
        Assert.Equal(("the good record", list), (await _caller.Load("id-Ann"), await _caller.Top()));
    }

    /// <summary>
    /// Each row spoils one field of an entry that is otherwise sound, so the refusal can come only
    /// from that field. Some values are refused for their spelling alone: 12.50 and 1.25E+01 equal
    /// the accepted 12.5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unreadable))]
    public async Task An_entry_that_the_game_would_not_send_is_refused_and_one_that_it_would_is_not(string field, string value)
    {
        // Holds values at the edge of what is accepted, such as 15 heroes, stage 2500000 and
        // 2147483647, the largest 32-bit integer. The rows with 16 heroes and stage 2500001 go one
        // step beyond.
        Dictionary<string, string> sound = new()
        {
            ["userid"] = "id-Ann",
            ["username"] = Caller.LongestName,
            ["point"] = "0",
            ["teamdec"] = Caller.Team(15, Caller.LongestHero),
            ["stage"] = "2500000",
            ["relicap"] = "0,2147483647,3,0,250",
            ["relichp"] = "0,0,0,0,0",
            ["flag"] = "0",
        };

        (HttpStatusCode refused, _) = await _caller.Post(Caller.EntryPath, Caller.Form(new(sound) { [field] = value }));
        Assert.Equal(HttpStatusCode.BadRequest, refused);
        Assert.Equal("[]", await _caller.Top());

        // The answer join, rather than a number of points, shows that the refused entry left
        // nothing behind, and the sound form proves that the spoiled field was the cause.
        Assert.Equal((HttpStatusCode.OK, "join"), await _caller.Post(Caller.EntryPath, Caller.Form(sound)));
        Dictionary<string, string> listed = Caller.Rows(await _caller.Top()).Single();
        Assert.Equal((sound["username"], sound["teamdec"]), (listed["username"], listed["teamdec"]));
    }

    [Fact]
    public async Task Text_that_is_not_utf8_raw_or_escaped_is_refused_and_all_else_is_stored_as_it_was_sent()
    {
        // The shapes of bytes that are no UTF-8, among text that is: a lone byte of a sequence, one cut short, one longer
        // than it need be, a half of a surrogate pair, one past the last letter, and bytes at random.
        byte[][] pieces =
        [
            [0xFE], [0xFF], [0x80], [0xBF], [0xC3], [0xE2, 0x82], [0xF0, 0x9F, 0x98], [0xC0, 0xAF], [0xE0, 0x80, 0xAF],
            [0xED, 0xA0, 0x80], [0xED, 0xBF, 0xBF], [0xF4, 0x90, 0x80, 0x80], [0xF8, 0x88, 0x80, 0x80, 0x80],
        ];
        // All of these are valid text, U+FFFD and the byte order mark included, so they must be
        // stored and not taken for signs of bad bytes.
        string[] letters = ["x", "용", "\uFFFD", "\uFEFF", "😀", "%", "%zz", "\"", "+", "=", "\u0001", "\r\n"];
        // The seed fixes the draws, and the last check of the test rests on them: x followed by
        // U+FFFD is a valid id that these pieces could also form.
        var random = new Random(4);
        for (int i = 0; i < 400; i++)
        {
            List<byte> bytes = [];
            for (int part = random.Next(1, 6); part > 0; part--)
            {
                // One part in four is a listed bad shape, one is random bytes and two are valid
                // text. Random bytes start at 1, as a zero byte is refused even though it is valid
                // UTF-8.
                bytes.AddRange(random.Next(4) switch
                {
                    0 => pieces[random.Next(pieces.Length)],
                    1 => [.. Enumerable.Range(0, random.Next(1, 4)).Select(_ => (byte)random.Next(1, 256))],
                    _ => Encoding.UTF8.GetBytes(letters[random.Next(letters.Length)]),
                });
            }

            // The verdict comes from the joined bytes, not from the parts, because neighbours can
            // complete each other: 0xC3 followed by 0x80 is a valid letter.
            string? text = Utf8([.. bytes]);
            bool inId = random.Next(3) == 0;
            string id = $"id-{i}";
            // Sends the same bytes either all escaped or raw, as both ways into the form must be
            // judged alike.
            byte[] field = random.Next(2) == 0 ? [.. bytes.SelectMany(Escaped)] : [.. bytes.SelectMany(Unsafe)];
            byte[] form = [.. Encoding.ASCII.GetBytes(inId ? "data=kept&hack=0&userid=" : $"userid={id}&hack=0&data="), .. field];

            (HttpStatusCode status, string reply) = await _caller.Post(Caller.SavePath, form);

            // Covers bytes that are no UTF-8 and also text of nothing but white space, which is
            // refused in an id and in a record.
            if (string.IsNullOrWhiteSpace(text))
            {
                Assert.Equal(HttpStatusCode.BadRequest, status);
                // Holds in both cases: either the record for this id was refused, or the bad bytes
                // were in the id and nothing was sent under this one.
                Assert.Equal("none", await _caller.Load(id));
                continue;
            }

            Assert.Equal((HttpStatusCode.OK, "saved"), (status, reply));
            // When the bytes were the id, the record is looked up under the decoded text, which
            // shows that the id was kept exactly.
            Assert.Equal(inId ? "kept" : text, await Loaded(inId ? text : id));
        }

        // The escapes spell U+FFFD, so a record here would mean that an id with bad bytes had been
        // stored with replacements.
        Assert.Equal("none", await _caller.Load("x%EF%BF%BD"));
    }

    [Fact]
    public async Task Ids_that_differ_only_in_bytes_that_are_no_utf8_are_not_one_player()
    {
        // With replacement, x%FE and x followed by a raw 0xFF would both become x and U+FFFD, and
        // two players would share one record.
        Assert.Equal(HttpStatusCode.BadRequest, (await _caller.Post(Caller.SavePath, "userid=x%FE&data=one&hack=0")).Status);
        byte[] raw = [.. "data=one&hack=0&userid=x"u8, 0xFF];
        Assert.Equal(HttpStatusCode.BadRequest, (await _caller.Post(Caller.SavePath, raw)).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await _caller.Post(Caller.EntryPath, EntryWith("username=Ann%FF"))).Status);
        // Saved under the real U+FFFD, which is a valid id. The load with %FF further down must
        // then be refused and not be handed this record.
        await _caller.Save("x\uFFFD", "its own");

        Assert.Equal("its own", await _caller.Load("x%EF%BF%BD"));
        Assert.Equal(HttpStatusCode.BadRequest, (await _caller.Post(Caller.LoadPath, "userid=x%FF")).Status);
        Assert.Equal("[]", await _caller.Top());
    }

    [Fact]
    public async Task A_body_of_undeclared_length_is_held_to_the_limit_too()
    {
        // A chunked request carries no Content-Length, so its size can be known only by counting
        // while the body is read.
        _caller.Http.DefaultRequestHeaders.TransferEncodingChunked = true;

        // Accepts any exception, as what counts is that the call does not succeed.
        Exception? cutOff = await Record.ExceptionAsync(() => _caller.Save("ann", new string('x', 1_100_000)));

        Assert.NotNull(cutOff);
        // Nine characters leave room for a short answer but not for a part of the body kept as a
        // record.
        Assert.InRange((await _caller.Load("ann")).Length, 1, 9);
    }
}
