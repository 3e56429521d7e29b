using System.Text.Json;
using System.Text.Json.Nodes;

namespace FifteenBanners.Game.Core;

/// <summary>
/// Finds the record to play on in the data folder: the newest save that the game wrote and that checks out, and only
/// where none does, the best that the repair makes of every file. Whatever is damaged is first copied to a name of its own.
/// </summary>
public static class RecordLoader
{
    /// <summary>The reason in the name of a copy of the last sound record, kept when a repair cost anything.</summary>
    public const string LastSoundCopy = "last-sound";

    private static readonly string CurrentFile = SaveHistory.CurrentFile;

    public static LoadResult Load()
    {
        try
        {
            var history = new SaveHistory(App.Saves);
            (List<SaveDigest> Entries, bool IsWhole)? digests = SaveDigests.ReadWhole(App.Saves);
            List<SaveDigest>? entries = digests?.Entries;
            List<StoredSave> saves = history.Read(entries ?? []);
            StoredSave current = saves[0];
            if (current.ChecksOut && Written(current) is { } record)
            {
                return new LoadResult(LoadOutcome.Sound, record);
            }

            if (saves.FirstOrDefault(save => save.ChecksOut) is { } verified)
            {
                return FromVerified(history, current, verified, digests!.Value.IsWhole);
            }

            return Guessed(history, saves, entries);
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            App.Log($"The record could not be loaded: {error.Message}");
            return new LoadResult(LoadOutcome.Inaccessible);
        }
    }

    /// <summary>The player plays on the changed record: it becomes one of the game's own, so the next start asks no more.</summary>
    public static void PlayOnChanged()
    {
        if (App.Saves.ReadFile(CurrentFile) is { } text)
        {
            new SaveHistory(App.Saves).Adopt(text, RecordCounts.Of(Playerdata.Record), App.Now);
        }
    }

    /// <summary>
    /// The player goes back to the game's last save: it takes the changed record's place, and the main screen opens on it.
    /// </summary>
    public static void GoBackTo(StoredSave written)
    {
        UserData record = Written(written) ?? Playerdata.Record;
        new SaveHistory(App.Saves).Overwrite(written.Text, RecordCounts.Of(record), written.Digest?.Written ?? App.Now);
        Playerdata.Instance.Set_Data(new LoadResult(LoadOutcome.Sound, record));
        Runtime.Current.SwitchScene(() => new MainScene());
    }

    /// <summary>The stored record does not check out, and an older save does.</summary>
    /// <param name="digestsWhole">No line of the digests is damaged or missing, so a record that they lack was never the game's.</param>
    private static LoadResult FromVerified(SaveHistory history, StoredSave current, StoredSave verified, bool digestsWhole)
    {
        UserData record = Written(verified)!;
        TimeSpan age = App.Now - verified.Digest!.Written;
        if (current.Bytes is null)
        {
            App.Log($"{CurrentFile} is gone, so {verified.File} is played on.");
            if (!App.Saves.IsBlocked(CurrentFile))
            {
                history.Overwrite(verified.Text, verified.Digest.Counts, verified.Digest.Written);
            }

            return new LoadResult(LoadOutcome.Verified, record, Age: age);
        }

        if (Repaired(CurrentFile, current.Text) is { } changed && ReadsWhole(changed, current.Text!))
        {
            if (!digestsWhole)
            {
                // What is damaged is the digests, which may have lost the record's line.
                App.Log($"{SaveDigests.FileName} is damaged, and {CurrentFile} reads whole.");
                return new LoadResult(LoadOutcome.Sound, changed.Record);
            }

            App.Log($"{CurrentFile} reads whole, but the game did not write it.");
            return new LoadResult(
                LoadOutcome.Changed, changed.Record, App.Saves.KeepCopy(CurrentFile, "changed"), Age: age, Written: verified);
        }

        App.Log($"{CurrentFile} is damaged, so {verified.File} is played on.");
        string kept = App.Saves.KeepCopy(CurrentFile, "damaged");
        history.Overwrite(verified.Text, verified.Digest.Counts, verified.Digest.Written);
        return new LoadResult(LoadOutcome.Verified, record, kept, Age: age);
    }

    /// <summary>No save checks out: the repair reads every file, and the one that holds the most is played on.</summary>
    private static LoadResult Guessed(SaveHistory history, List<StoredSave> saves, List<SaveDigest>? entries)
    {
        StoredSave current = saves[0];
        RecordCounts? written = LastWritten(saves, entries);
        if (current.Bytes is null)
        {
            if (Best(saves.Skip(1)) is not { } older)
            {
                // A new game starts in silence only on a folder that holds no save at all.
                return Older() ?? (KeepUnreadable(saves) is { } kept
                    ? new LoadResult(LoadOutcome.StartedAnew, KeptFile: kept)
                    : new LoadResult(LoadOutcome.Sound));
            }

            App.Log($"{CurrentFile} is gone, so {older.File} is played on.");
            Store(history, older.Repair.Record, keepsNothing: App.Saves.IsBlocked(CurrentFile));
            return new LoadResult(LoadOutcome.Missing, older.Repair.Record, Lost: LostOf(written, older.Repair.Record));
        }

        if (Repaired(CurrentFile, current.Text) is not { } repair)
        {
            return FallBack(history, saves, Unreadable(CurrentFile), written);
        }

        if (ReadsWhole(repair, current.Text!))
        {
            return new LoadResult(LoadOutcome.Sound, repair.Record);
        }

        if (Best(saves.Skip(1)) is { } previous && HoldsMore(previous.Repair, repair))
        {
            App.Log($"{CurrentFile} lost what {previous.File} holds.");
            string kept = App.Saves.KeepCopy(CurrentFile, "damaged");
            Store(history, previous.Repair.Record);
            return new LoadResult(
                previous.Repair.FoundDamage ? LoadOutcome.Repaired : LoadOutcome.RolledBack,
                previous.Repair.Record,
                kept,
                repair,
                LostOf(written, previous.Repair.Record),
                HoldsFewer: previous.Repair.Heroes < repair.Heroes - repair.HeroesMended || previous.Repair.Items < repair.Items);
        }

        return Mended(history, repair, saves.Skip(1).FirstOrDefault(save => save.Bytes is not null), written);
    }

    /// <summary>The record of a save that checks out, as the game wrote it; null should it not read all the same.</summary>
    private static UserData? Written(StoredSave save)
    {
        try
        {
            return save.Text is { } text ? RecordJson.Read(text) : null;
        }
        catch (JsonException error)
        {
            App.Log($"{save.File} checks out but does not read: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Whether a text holds a whole record: as the game writes one, or laid out otherwise, by another writer or by hand,
    /// with every value as the mended record holds it, so that nothing was lost or changed.
    /// </summary>
    private static bool ReadsWhole(MendedRecord repair, string text)
    {
        if (!repair.FoundDamage)
        {
            return true;
        }

        if (repair.CostAnything)
        {
            return false;
        }

        try
        {
            return InPlay(RecordJson.Read(text.TrimEnd(Layout.Room))) == InPlay(RecordJson.Read(RecordJson.Write(repair.Record)));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>A record's text with its heroes written as the game writes them, however the text spaced them.</summary>
    private static string InPlay(UserData record)
    {
        record.string_HeroStore = Playerdata.HeroList_ToJson_String(HeroManager.JsonToHeroData(record.string_HeroStore));
        return RecordJson.Write(record);
    }

    /// <summary>
    /// What the damaged record held when the game wrote it, when the digests tell: the texts that the game wrote after the
    /// newest one still whole on the disk, of which the damaged record is one, if they all hold as many.
    /// </summary>
    private static RecordCounts? LastWritten(List<StoredSave> saves, List<SaveDigest>? entries)
    {
        if (entries is null)
        {
            return null;
        }

        DateTimeOffset whole = saves.Where(save => save.ChecksOut).Select(save => save.Digest!.Written)
            .DefaultIfEmpty(DateTimeOffset.MinValue).Max();
        List<RecordCounts> later =
        [
            .. entries.Where(entry => entry.Written > whole && !saves.Any(save => save.Digest == entry))
                .Select(entry => entry.Counts).Distinct(),
        ];
        return later.Count == 1 ? later[0] : null;
    }

    /// <summary>What a record lacks of the counts of the last save, or null when that is not known or the record holds more.</summary>
    private static RecordCounts? LostOf(RecordCounts? written, UserData played)
    {
        if (written is not { } counts)
        {
            return null;
        }

        RecordCounts held = RecordCounts.Of(played);
        var lost = new RecordCounts(counts.Heroes - held.Heroes, counts.Items - held.Items, counts.DeckPlaces - held.DeckPlaces);
        return lost is { Heroes: >= 0, Items: >= 0, DeckPlaces: >= 0 } ? lost : null;
    }

    /// <summary>Of older files, the newest that is sound, or else the one whose repair keeps the most.</summary>
    private static (string File, MendedRecord Repair)? Best(IEnumerable<StoredSave> older)
    {
        (string File, MendedRecord Repair)? best = null;
        foreach (StoredSave save in older)
        {
            if (save.Bytes is null || Repaired(save.File, save.Text) is not { } repair)
            {
                continue;
            }

            if (!repair.FoundDamage)
            {
                return (save.File, repair);
            }

            if (best is not { } kept || Holding(repair) > Holding(kept.Repair))
            {
                best = (save.File, repair);
            }
        }

        return best;
    }

    private static int Holding(MendedRecord repair) => repair.Heroes + repair.Items + repair.DeckPlaces;

    /// <summary>
    /// Whether the older record holds what the repair of the stored one could not keep: damaged heroes, or lost items or
    /// deck places, that it has no fewer of, or a lost value that it holds otherwise, as long as it has no fewer heroes
    /// and items. A damaged list may gain a stray entry beside one that it lost, so a count as large is taken as holding
    /// the lost one, and a hero whose numbers were set anew, which may be a piece of one, is not counted. A previous record
    /// that holds every hero of a damaged list holds more too, and so does one that holds more of them in all. With fewer
    /// heroes or items, only a sound record, or one that holds as many heroes, may hold more.
    /// </summary>
    private static bool HoldsMore(MendedRecord previous, MendedRecord current)
    {
        if (!current.CostAnything)
        {
            return false;
        }

        int whole = current.Heroes - current.HeroesMended;
        if (previous.Heroes < whole || previous.Items < current.Items)
        {
            // A list of heroes salvaged piece by piece may hold a hero twice, or in another place, which no count tells.
            // A sound record costs at most the play since it, which may be worth less than what the repair lost.
            bool holdsMoreInAll = (!previous.FoundDamage || previous.Heroes >= whole)
                && Holding(previous) > whole + current.Items + current.DeckPlaces;
            return holdsMoreInAll || (current.HeroesDamaged && !previous.FoundDamage && previous.Items >= current.Items
                && HeroesIn(current.Record).IsSubsetOf(HeroesIn(previous.Record)));
        }

        bool itemsLost = current.ItemsLost > 0 || current.LostFields.Contains(nameof(UserData.string_ItemData));
        if (current.HeroesDamaged || itemsLost || (current.LostDeckPlaces && previous.DeckPlaces >= current.DeckPlaces)
            || Holding(previous) > Holding(current))
        {
            return true;
        }

        JsonNode older = JsonNode.Parse(RecordJson.Write(previous.Record))!;
        JsonNode mended = JsonNode.Parse(RecordJson.Write(current.Record))!;
        return current.LostFields.Any(field => !JsonNode.DeepEquals(older[field], mended[field]));
    }

    /// <summary>Each hero of a record, as the game writes it.</summary>
    private static HashSet<string> HeroesIn(UserData record) =>
        [.. HeroManager.JsonToHeroData(record.string_HeroStore).Select(hero => HeroJson.Write(hero).ToJsonString())];

    private static LoadResult FallBack(SaveHistory history, List<StoredSave> saves, LoadResult damaged, RecordCounts? written)
    {
        UserData? older = Best(saves.Skip(1))?.Repair.Record ?? Older()?.Record;
        if (older is null)
        {
            // Left in place, the damaged text would become the "previous good record" at the next save.
            KeepUnreadable(saves);
            history.Overwrite(null, default, App.Now);
            return damaged;
        }

        Store(history, older);
        return new LoadResult(LoadOutcome.RolledBack, older, damaged.KeptFile, Lost: LostOf(written, older));
    }

    /// <summary>
    /// A record found elsewhere takes the place of the damaged text, which would else become the previous one at the next save.
    /// </summary>
    /// <param name="keepsNothing">Something that is no file stands in the record's place, which no save can replace.</param>
    private static void Store(SaveHistory history, UserData record, bool keepsNothing = false)
    {
        if (!keepsNothing)
        {
            history.Overwrite(RecordJson.Write(record), RecordCounts.Of(record), App.Now);
        }
    }

    /// <summary>
    /// The mended record takes the place of the damaged text, which would else become the previous one at the next save.
    /// When the repair cost anything, the previous record, the last that was sound, is kept under a name of its own: the
    /// saves that follow push it out, and the mended record lacks what the repair cost.
    /// </summary>
    private static LoadResult Mended(SaveHistory history, MendedRecord repair, StoredSave? previous, RecordCounts? written)
    {
        string kept = App.Saves.KeepCopy(CurrentFile, "before-repair");
        if (repair.CostAnything && previous is not null)
        {
            App.Log($"{previous.File} is kept as {App.Saves.KeepCopy(previous.File, LastSoundCopy, Playerdata.StoreKey)}.");
        }

        Store(history, repair.Record);
        return new LoadResult(LoadOutcome.Repaired, repair.Record, kept, repair, LostOf(written, repair.Record));
    }

    /// <summary>The record of the older save file, which is read, mended, but never written.</summary>
    private static LoadResult? Older()
    {
        if (App.Saves.ReadFile(Playerdata.New_Data_Path) is not { } text)
        {
            return null;
        }

        return Repaired(Playerdata.New_Data_Path, text, olderGame: true) switch
        {
            null => Unreadable(Playerdata.New_Data_Path),
            { FoundDamage: false } sound => new LoadResult(LoadOutcome.Sound, sound.Record),
            var repair => new LoadResult(
                LoadOutcome.Repaired, repair.Record, App.Saves.KeepCopy(Playerdata.New_Data_Path, "before-repair"), repair),
        };
    }

    /// <summary>The record in a text, mended; null when there is no record in it.</summary>
    private static MendedRecord? Repaired(string file, string? text, bool olderGame = false)
    {
        if (text is null)
        {
            return null;
        }

        try
        {
            return RecordRepair.Mend(text, olderGame);
        }
        catch (JsonException error)
        {
            App.Log($"{file} is not a record: {error.Message}");
            return null;
        }
    }

    /// <summary>Copies each older save, none of which reads, to a name that no save of the new game pushes out.</summary>
    /// <returns>The name of the newest copy, or null when there was no older save.</returns>
    private static string? KeepUnreadable(List<StoredSave> saves)
    {
        string? newest = null;
        foreach (StoredSave save in saves.Skip(1).Where(save => save.Bytes is not null))
        {
            string copy = App.Saves.KeepCopy(save.File, "damaged");
            newest ??= copy;
        }

        return newest;
    }

    private static LoadResult Unreadable(string file) => new(LoadOutcome.StartedAnew, KeptFile: App.Saves.KeepCopy(file, "damaged"));
}
