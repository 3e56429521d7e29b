using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace FifteenBanners.Game.Core;

/// <summary>Reads a record's text and mends lesser damage, so that the rest of the game can trust what the record holds.</summary>
public sealed partial class RecordRepair
{
    private const int LargestTeam = 15;

    // Far beyond what the game sells. It only keeps a wild number from becoming a wild array.
    private const int LargestCapacity = 10_000;

    // Far beyond what play can gather. Above it a count would soon overflow into a debt.
    private const int LargestCount = 2_000_000_000;

    // A wait so long is no cooldown, and a far longer one would not even count down.
    private const float LongestWait = 86_400;

    // What other writers put between the marks and after the end, and which holds no value.
    private static readonly char[] Room = [' ', '\t', '\r', '\n', '\0'];

    private readonly HashSet<string> _lostFields = [];
    private readonly bool _olderGame;

    /// <summary>Whether the heroes read whole, but were written otherwise than the game writes them.</summary>
    private bool _heroesLaidOut;

    /// <summary>The field being read, to which a value that does not read is lost.</summary>
    private string? _reading;

    /// <param name="olderGame">
    /// The text is the older save file, which a game that knew fewer fields wrote: a field that it lacks takes its default,
    /// and its heroes may stand in no deck.
    /// </param>
    /// <exception cref="JsonException">The text is no record at all.</exception>
    public RecordRepair(string text, bool olderGame = false)
    {
        _olderGame = olderGame;
        try
        {
            Record = ReadFields(text);
            MendShapes();
            MendNumbers();
            MendCounts();
            MoveOlderFields();
            MendBag();
            bool earlier = FoundDamage;
            FoundDamage = false;
            List<bool> kept = MendHeroes();
            (HeroesDamaged, FoundDamage) = (FoundDamage || LostHeroes, FoundDamage || earlier || _heroesLaidOut);
            MendDecks(kept);
            MendLineUps();
            if (!FoundDamage && !olderGame)
            {
                MendLayout(text);
            }
        }
        catch (InvalidOperationException error)
        {
            // This is how the JSON reader reports an escape that is only half a character.
            throw new JsonException(error.Message, error);
        }
    }

    public UserData Record { get; }

    public bool FoundDamage { get; private set; }

    /// <summary>Whether a value, a hero or a nested text did not read at all, and a stand-in or nothing took its place.</summary>
    public bool FoundUnreadable { get; private set; }

    /// <summary>The heroes that the mended record holds.</summary>
    public int Heroes { get; private set; }

    /// <summary>Whether a hero, or the whole list of them, did not read or is none of the table, and was left out.</summary>
    public bool LostHeroes { get; private set; }

    /// <summary>The heroes kept of which a number was set anew, as is a piece of a hero that damage left.</summary>
    public int HeroesMended { get; private set; }

    /// <summary>Whether anything of the heroes, their list or their older slots was damaged.</summary>
    public bool HeroesDamaged { get; private set; }

    /// <summary>The heroes left out, as far as they can be counted.</summary>
    public int HeroesLost { get; private set; }

    /// <summary>The items that the mended bag holds.</summary>
    public int Items { get; private set; }

    /// <summary>The bag items left out, as far as they can be counted.</summary>
    public int ItemsLost { get; private set; }

    /// <summary>The heroes that the mended decks hold, counted over all of them.</summary>
    public int DeckPlaces { get; private set; }

    /// <summary>Whether a deck lost a hero, or did not read.</summary>
    public bool LostDeckPlaces { get; private set; }

    /// <summary>
    /// The fields of which a value was missing or did not read, so that a stand-in took its place: the default, or for a
    /// list some of its entries. A hero whose number was set anew counts under the list of heroes.
    /// </summary>
    public IReadOnlySet<string> LostFields => _lostFields;

    /// <summary>Whether the mended record lacks anything that the stored text held, rather than only holding it within bounds.</summary>
    public bool CostAnything => FoundUnreadable || HeroesDamaged || ItemsLost > 0 || LostDeckPlaces || _lostFields.Count > 0;

    private static bool IsInfinite(object value) =>
        value is float.PositiveInfinity or float.NegativeInfinity or double.PositiveInfinity or double.NegativeInfinity;

    /// <summary>Gives every field a value, and every list of numbers its length.</summary>
    private void MendShapes()
    {
        var defaults = new UserData();
        foreach (FieldInfo field in typeof(UserData).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            switch (field.GetValue(Record), field.GetValue(defaults))
            {
                case (string[] texts, _):
                    field.SetValue(Record, Array.ConvertAll(texts, text => text ?? ""));
                    break;
                case (Array stored, Array whole) when stored.Length != whole.Length:
                    Array.Copy(stored, whole, Math.Min(stored.Length, whole.Length));
                    field.SetValue(Record, whole);
                    FoundDamage = true;
                    break;
                case (var stored, var usual) when stored is null || IsInfinite(stored):
                    field.SetValue(Record, usual);
                    FoundDamage |= usual is not (string or string[]);
                    break;
            }
        }
    }

    /// <summary>
    /// The game writes the record in one layout, so a line that it writes and the text lacks, as where a few bytes were taken
    /// out between a number and the line after it, may hold a value that damage made. A value that stands whole on a line
    /// of its own, wherever that line stands and however it is spaced, lost nothing. A record laid out anew, by a tool or
    /// by hand, tells nothing by its layout.
    /// </summary>
    private void MendLayout(string text)
    {
        // A record copied from another system may end its lines otherwise, and is no worse for it.
        string written = RecordJson.Write(Record).ReplaceLineEndings("\n");
        text = text.ReplaceLineEndings("\n");
        string[] lines = written.Split('\n');
        string[] storedLines = text.Split('\n');

        // Damage leaves nearly every line as the game wrote it; a text laid out anew by another writer keeps few.
        HashSet<string> kept = [.. storedLines];
        if (written == text || lines.Count(kept.Contains) * 2 < lines.Length)
        {
            return;
        }

        FoundDamage = true;
        var sound = (JsonObject)JsonNode.Parse(written)!;
        Dictionary<string, List<string>> stored = LinesOfFields(storedLines);
        foreach ((string field, List<string> writtenLines) in LinesOfFields(lines))
        {
            // One damage cannot take out the room between every entry of a list, so one that stands whole on a single line
            // was written so.
            if (stored.GetValueOrDefault(field) is not { } storedField || storedField.SequenceEqual(writtenLines)
                || storedField is [var line] && TryParse($"{{{line}}}") is JsonObject { Count: 1 } one
                    && JsonNode.DeepEquals(one[field], sound[field]))
            {
                continue;
            }

            _lostFields.Add(field);
        }
    }

    /// <summary>
    /// The lines of each field, from the one that its name begins up to the next key or the end of the record, with their
    /// room set aside.
    /// </summary>
    private static Dictionary<string, List<string>> LinesOfFields(string[] lines)
    {
        Dictionary<string, List<string>> fields = [];
        List<string> field = [];
        foreach (string line in lines)
        {
            if (KeyOfLine().Match(line) is { Success: true } key)
            {
                field = RecordJson.Fields.Any(known => known.Name == key.Groups[1].Value) ? fields[key.Groups[1].Value] = [] : [];
            }
            else if (Spaced(line) == "}")
            {
                field = [];
            }

            if (Spaced(line) is { Length: > 0 } spaced)
            {
                field.Add(spaced);
            }
        }

        return fields;
    }

    /// <summary>A line with the room around it and its comma set aside, as they tell nothing of the value that it holds.</summary>
    private static string Spaced(string line) => line.Trim(Room).TrimEnd(',').TrimEnd(Room);

    [GeneratedRegex("""^[ \t]*"(\w+)"[ \t]*:""")]
    private static partial Regex KeyOfLine();

    private void MendNumbers()
    {
        Keep(ref Record.Stage, 1, MasterManager.StageLimit);
        Keep(ref Record.Slot, 5, LargestTeam);
        Keep(ref Record.SelectDec, 0, MenuHero.DeckCount - 1);
        Keep(ref Record.VsLevel, 0, 1);
        Keep(ref Record.PvCLv, 0, 9);
        Keep(ref Record.PvCStage, 0, 9);
        Keep(ref Record.MineBuildLv, 0, 5);
        Keep(ref Record.HeroBag, 0, LargestCapacity);
        Keep(ref Record.ItemBagSpace, Shop.SmallestBag, Shop.LargestBag);
        Keep(ref Record.m_Pickax, 0, int.MaxValue);
        KeepAll(Record.m_Volum, 0, 1);
        KeepAll(Record.WolrdStage, 1, MasterManager.StageLimit);
        if (Record.MineTime > LongestWait)
        {
            (Record.MineTime, FoundDamage) = (MineManager.Cooldown, true);
        }
    }

    private void MendCounts()
    {
        // Gems have no cap of their own, but the top bar has room for no more than a count.
        KeepCount(ref Record.Dia);
        KeepCount(ref Record.HeroCoin);
        KeepCount(ref Record.Powder);
        KeepCount(ref Record.TotalPowder);
        KeepCount(ref Record.AutoVideo);
        KeepCount(ref Record.AttendanceDay);
        KeepCount(ref Record.PvCTicket);
        KeepCount(ref Record.PvPTicket);
        KeepCount(ref Record.m_ResetTicket);
        KeepCount(ref Record.m_ItemBoxCount);
        KeepCount(ref Record.m_ItemBox2Count);
        KeepCount(ref Record.m_ItemBox3Count);
        int[][] lists =
        [
            Record.ItemPiece, Record.ItemPiece2, Record.StoneType,
            Record.m_New4BossLv, Record.m_BossLv2, Record.Relic_Ap, Record.Relic_Hp,
        ];
        foreach (int[] counts in lists)
        {
            foreach (ref int count in counts.AsSpan())
            {
                KeepCount(ref count);
            }
        }
    }

    private void MoveOlderFields()
    {
        if (Record.HeroStore.Length > 0)
        {
            (Record.string_HeroStore, Record.HeroStore) = (Record.HeroStore, "");
        }

        string[] older = Record.ItemData;
        if (older.Any(text => text.Length > 0))
        {
            // Older slots that begin with a gap are no whole bag, and are added to the newer one instead of replacing it.
            Record.string_ItemData = older[0].Length > 0
                ? older
                : [.. Record.string_ItemData.TakeWhile(text => text.Length > 0), .. older.Where(text => text.Length > 0)];
        }

        Record.ItemData = UserData.Blanks(UserData.OlderBagSlots);
    }

    private void Keep<T>(ref T value, T least, T most)
        where T : INumber<T>
    {
        FoundDamage |= value < least || value > most;
        value = T.Clamp(value, least, most);
    }

    /// <summary>A wild count goes well below the limit, so that the next gain does not call for another repair.</summary>
    private void KeepCount<T>(ref T count)
        where T : INumber<T>
    {
        T most = T.CreateTruncating(LargestCount);
        Keep(ref count, T.Zero, count > most ? most / (T.One + T.One) : most);
    }

    private void KeepAll<T>(T[] values, T least, T most)
        where T : INumber<T>
    {
        foreach (ref T value in values.AsSpan())
        {
            Keep(ref value, least, most);
        }
    }

    /// <summary>The mended text of a list when mending changed the list, and else the stored text as it is.</summary>
    private string Mended(string stored, string asRead, string mended)
    {
        FoundDamage |= mended != asRead;
        return mended == asRead ? stored : mended;
    }
}
