using System.Text.Json;
using System.Text.Json.Nodes;

namespace FifteenBanners.Game.Core;

/// <summary>Finds the best record in the data folder. Whatever is damaged is first copied to a name of its own.</summary>
public static class RecordLoader
{
    private static readonly string CurrentFile = SaveStore.FileOf(Playerdata.StoreKey);
    private static readonly string PreviousFile = SaveStore.PreviousFileOf(Playerdata.StoreKey);

    public static LoadResult Load()
    {
        try
        {
            if (App.Saves.ReadFile(CurrentFile) is not { } text)
            {
                return Older() ?? new LoadResult(LoadOutcome.Sound);
            }

            if (Repaired(CurrentFile, text) is not { } current)
            {
                return FallBack(Unreadable(CurrentFile));
            }

            if (!current.FoundDamage)
            {
                return new LoadResult(LoadOutcome.Sound, current.Record);
            }

            MendedRecord? previous = Repaired(PreviousFile);
            if (previous is not null && HoldsMore(previous, current))
            {
                App.Log($"{CurrentFile} lost what {PreviousFile} holds.");
                return RolledBack(previous.Record, App.Saves.KeepCopy(CurrentFile, "damaged"), current);
            }

            return Mended(current, previous is not null);
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            App.Log($"The record could not be loaded: {error.Message}");
            return new LoadResult(LoadOutcome.Inaccessible);
        }
    }

    /// <summary>
    /// Whether the previous record holds what the repair of the stored one could not keep: damaged heroes, or lost items
    /// or deck places, that it has no fewer of, or a lost value that it holds otherwise, as long as it has no fewer heroes
    /// and items. A damaged list may gain a stray entry beside one that it lost, so a count as large is taken as holding
    /// the lost one, and a hero whose numbers were set anew, which may be a piece of one, is not counted. A previous record
    /// that holds every hero of a damaged list holds more too.
    /// </summary>
    private static bool HoldsMore(MendedRecord previous, MendedRecord current)
    {
        if (!current.CostAnything)
        {
            return false;
        }

        bool itemsLost = current.ItemsLost > 0 || current.LostFields.Contains(nameof(UserData.string_ItemData));
        int whole = current.Heroes - current.HeroesMended;
        if ((current.HeroesDamaged && previous.Heroes >= whole) || (itemsLost && previous.Items >= current.Items)
            || (current.LostDeckPlaces && previous.DeckPlaces >= current.DeckPlaces))
        {
            return true;
        }

        // A list of heroes salvaged piece by piece may hold a hero twice, or in another place, which no count tells.
        if (current.HeroesDamaged && !previous.FoundDamage && HeroesIn(current.Record).IsSubsetOf(HeroesIn(previous.Record)))
        {
            return true;
        }

        JsonNode older = JsonNode.Parse(RecordJson.Write(previous.Record))!;
        JsonNode mended = JsonNode.Parse(RecordJson.Write(current.Record))!;
        return previous.Heroes >= whole && previous.Items >= current.Items
            && current.LostFields.Any(field => !JsonNode.DeepEquals(older[field], mended[field]));
    }

    /// <summary>Each hero of a record, as the game writes it.</summary>
    private static HashSet<string> HeroesIn(UserData record) =>
        [.. HeroManager.JsonToHeroData(record.string_HeroStore).Select(hero => HeroJson.Write(hero).ToJsonString())];

    private static LoadResult FallBack(LoadResult damaged)
    {
        UserData? older = Repaired(PreviousFile)?.Record ?? Older()?.Record;
        if (older is null)
        {
            // Left in place, the damaged text would become the "previous good record" at the next save.
            App.Saves.Overwrite(Playerdata.StoreKey, null);
            return damaged;
        }

        return RolledBack(older, damaged.KeptFile);
    }

    /// <summary>The older record takes the place of the damaged text, which would else become the previous one at the next save.</summary>
    /// <param name="damage">The repair of a stored record that read, but lost what the older one holds.</param>
    private static LoadResult RolledBack(UserData older, string keptFile, MendedRecord? damage = null)
    {
        App.Saves.Overwrite(Playerdata.StoreKey, RecordJson.Write(older));
        return new LoadResult(LoadOutcome.RolledBack, older, keptFile, damage);
    }

    /// <summary>
    /// The mended record takes the place of the damaged text, which would else become the previous one at the next save.
    /// When the repair cost anything, the previous record, the last that was sound, is kept under a name of its own: the
    /// saves that follow push it out, and the mended record lacks what the repair cost.
    /// </summary>
    private static LoadResult Mended(MendedRecord repair, bool hasPrevious)
    {
        string kept = App.Saves.KeepCopy(CurrentFile, "before-repair");
        if (repair.CostAnything && hasPrevious)
        {
            App.Log($"{PreviousFile} is kept as {App.Saves.KeepCopy(PreviousFile, "last-sound", Playerdata.StoreKey)}.");
        }

        App.Saves.Overwrite(Playerdata.StoreKey, RecordJson.Write(repair.Record));
        return new LoadResult(LoadOutcome.Repaired, repair.Record, kept, repair);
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

    /// <summary>The record in a file, mended; null when there is no file, or no record in it.</summary>
    private static MendedRecord? Repaired(string file, string? text = null, bool olderGame = false)
    {
        if ((text ?? App.Saves.ReadFile(file)) is not { } stored)
        {
            return null;
        }

        try
        {
            return RecordRepair.Mend(stored, olderGame);
        }
        catch (JsonException error)
        {
            App.Log($"{file} is not a record: {error.Message}");
            return null;
        }
    }

    private static LoadResult Unreadable(string file) => new(LoadOutcome.StartedAnew, KeptFile: App.Saves.KeepCopy(file, "damaged"));
}
