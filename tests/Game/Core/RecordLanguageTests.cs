using System.Text;

namespace FifteenBanners.Game.Tests;

/// <summary>The language of a record that was not found sound comes from the preferences, where its damage cannot reach.</summary>
public sealed class RecordLanguageTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private GameDriver? _game;

    public void Dispose()
    {
        _game?.Dispose();
        _folder.Dispose();
    }

    /// <param name="kept">The language that the preferences keep, or null for none.</param>
    /// <param name="current">How the stored record, one in English, is found; null for no file.</param>
    /// <param name="previous">The language of a sound previous record beside it, or null for none.</param>
    [Theory]
    [InlineData(KEY.English, "language made null", null, KEY.English)]
    [InlineData(KEY.English, "language made null", KEY.Japanese, KEY.English)]
    [InlineData(KEY.Korean, "unreadable", KEY.Japanese, KEY.Korean)]
    [InlineData(KEY.Japanese, "unreadable", null, KEY.Japanese)]
    [InlineData(KEY.Japanese, null, null, KEY.Japanese)]
    [InlineData(null, "hero damaged", null, KEY.English)]
    [InlineData(KEY.Japanese, "sound", null, KEY.English)]
    public void A_record_found_otherwise_than_sound_is_played_in_the_language_kept_beside_it(
        KEY? kept, string? current, KEY? previous, KEY expected)
    {
        string english = RecordJson.Write(Records.With(Records.Hero(5), Records.Hero(7)).And(record => record.Stage = 40));
        string? text = current switch
        {
            null => null,
            "sound" => english,
            "language made null" => english.Replace("\"Language\": 1", "\"Language\": null"),
            "hero damaged" => english.Replace("""{\"no\":7,""", """{\"no\":7,\"lv\"400,"""),
            _ => "{ torn",
        };
        Assert.True(current is null or "sound" || text != english, "The damage changed nothing.");
        UserData? older = previous is { } language
            ? Records.With(Records.Hero(5), Records.Hero(7)).And(record => (record.Stage, record.Language) = (30, (int)language))
            : null;
        Start(kept, text, older is null ? null : RecordJson.Write(older));

        Assert.Equal(expected.ToString(), TextTable.Language);
        Assert.Equal((int)expected, Playerdata.Record.Language);
        _game!.Pause();
        Assert.Equal((int)expected, RecordJson.Read(File.ReadAllText(_folder.File("userdata.json"))).Language);
    }

    /// <summary>
    /// Damages the stored record of a player who switched from Japanese to English, where it holds the language, in the
    /// shapes that disks make, mostly beside the previous record in Japanese: every start that does not find the record
    /// sound goes on, and tells of it, in English.
    /// </summary>
    [Fact]
    public void Damage_as_disks_make_it_never_changes_the_language_of_the_game_or_its_news()
    {
        string older = RecordJson.Write(Records.Middle().And(record => record.Language = (int)KEY.Japanese));
        string newer = RecordJson.Write(Records.Middle().And(record => (record.Language, record.Stage) = ((int)KEY.English, 199)));
        var random = new Random(24);
        Dictionary<LoadOutcome, int> outcomes = [];
        for (int round = 0; round < 40; round++)
        {
            byte[]? bytes = Damaged(Encoding.UTF8.GetBytes(newer), Encoding.UTF8.GetBytes(older), random, out string shape);
            Start(KEY.English, bytes is null ? null : Encoding.UTF8.GetString(bytes), random.Next(3) > 0 ? older : null);
            LoadOutcome outcome = Playerdata.Instance.Origin.Outcome;
            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;

            string news = string.Concat([Hub.m_Popup.Active ? Hub.m_Popup.Text : "", .. Hub.m_MessagePopup.Notes]);
            if (outcome == LoadOutcome.Sound && Playerdata.Instance.Origin.Record is not null)
            {
                // Damage that leaves a record just as the game writes one cannot be told from play.
                Assert.Equal(((KEY)Playerdata.Record.Language).ToString(), TextTable.Language);
                continue;
            }

            Assert.True(TextTable.Language == "English", $"Round {round} ({shape}, {outcome}) plays in {TextTable.Language}.");
            Assert.True(news.All(character => character < 0x1100), $"Round {round} ({shape}, {outcome}) tells: {news}");
        }

        Assert.True(outcomes.GetValueOrDefault(LoadOutcome.RolledBack) > 0 && outcomes.GetValueOrDefault(LoadOutcome.Repaired) > 0);
    }

    /// <summary>One damage of the disk's over the place of the language: a page zeroed, a sector stale, random or shifted, a run of NULs, a cut at a page, or the file gone.</summary>
    private static byte[]? Damaged(byte[] record, byte[] older, Random random, out string shape)
    {
        int at = Encoding.UTF8.GetString(record).IndexOf("\"Language\"", StringComparison.Ordinal);
        int page = at / 4096 * 4096, sector = at / 512 * 512;
        byte[] damaged = [.. record];
        string[] shapes = ["page zeroed", "sector stale", "sector random", "sector shifted", "NUL run", "cut at a page", "gone"];
        shape = shapes[random.Next(shapes.Length)];
        switch (shape)
        {
            case "page zeroed":
                Array.Clear(damaged, page, Math.Min(4096, damaged.Length - page));
                break;
            case "sector stale":
                Array.Copy(older, sector, damaged, sector, Math.Min(512, Math.Min(older.Length, damaged.Length) - sector));
                break;
            case "sector random":
                random.NextBytes(damaged.AsSpan(sector, Math.Min(512, damaged.Length - sector)));
                break;
            case "sector shifted":
                // The sector before, written a sector too far.
                Array.Copy(record, sector - 512, damaged, sector, Math.Min(512, damaged.Length - sector));
                break;
            case "NUL run":
                int from = Math.Max(0, at - random.Next(40));
                Array.Clear(damaged, from, Math.Min(1 + random.Next(64), damaged.Length - from));
                break;
            case "cut at a page":
                return damaged[..Math.Max(page - (4096 * random.Next(2)), 0)];
            default:
                return null;
        }

        return damaged;
    }

    private void Start(KEY? kept, string? current, string? previous)
    {
        _game?.Dispose();
        foreach (string file in Directory.GetFiles(_folder.Path))
        {
            File.Delete(file);
        }

        string language = kept is { } value ? $", \"language\": {(int)value}" : "";
        File.WriteAllText(_folder.File("prefs.json"), $"{{\"language_select\": true{language}}}");
        if (current is not null)
        {
            File.WriteAllText(_folder.File("userdata.json"), current);
        }

        if (previous is not null)
        {
            File.WriteAllText(_folder.File("userdata.previous.json"), previous);
        }

        _game = new GameDriver(new Host { DataFolder = _folder.Path });
        _game.Wait(1.5);
    }
}
