using System.Text.Json;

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
            return Read(CurrentFile) switch
            {
                null => Read(Playerdata.New_Data_Path) ?? new LoadResult(LoadOutcome.Sound),
                { Record: null } damaged => FallBack(damaged),
                { Outcome: LoadOutcome.Repaired } repaired => Mended(repaired),
                var current => current,
            };
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            App.Log($"The record could not be loaded: {error.Message}");
            return new LoadResult(LoadOutcome.Inaccessible);
        }
    }

    private static LoadResult FallBack(LoadResult damaged)
    {
        UserData? older = Read(PreviousFile)?.Record ?? Read(Playerdata.New_Data_Path)?.Record;

        // Left in place, the damaged text would become the "previous good record" at the next save.
        App.Saves.Overwrite(Playerdata.StoreKey, older is null ? null : RecordJson.Write(older));
        return older is null ? damaged : damaged with { Outcome = LoadOutcome.RolledBack, Record = older };
    }

    /// <summary>The mended record takes the place of the damaged text, which would else become the previous one at the next save.</summary>
    private static LoadResult Mended(LoadResult repaired)
    {
        App.Saves.Overwrite(Playerdata.StoreKey, RecordJson.Write(repaired.Record!));
        return repaired;
    }

    private static LoadResult? Read(string file)
    {
        if (App.Saves.ReadFile(file) is not { } text)
        {
            return null;
        }

        try
        {
            var repair = new RecordRepair(text);
            if (!repair.FoundDamage)
            {
                return new LoadResult(LoadOutcome.Sound, repair.Record);
            }

            // The heroes are the bulk of what a player has earned, so a record that lost some of them to damage is worth
            // less than the previous one, when that holds more.
            if (file == CurrentFile && repair.LostHeroes && repair.Heroes < HeroesOf(PreviousFile))
            {
                App.Log($"{file} lost heroes that {PreviousFile} holds.");
                return Unreadable(file);
            }

            return new LoadResult(LoadOutcome.Repaired, repair.Record, App.Saves.KeepCopy(file, "before-repair"));
        }
        catch (JsonException error)
        {
            App.Log($"{file} is not a record: {error.Message}");
            return Unreadable(file);
        }
    }

    private static LoadResult Unreadable(string file) => new(LoadOutcome.StartedAnew, KeptFile: App.Saves.KeepCopy(file, "damaged"));

    /// <summary>The heroes of the record in a file, mended as it would be; none when there is no record.</summary>
    private static int HeroesOf(string file)
    {
        try
        {
            return App.Saves.ReadFile(file) is { } text ? new RecordRepair(text).Heroes : 0;
        }
        catch (JsonException)
        {
            return 0;
        }
    }
}
