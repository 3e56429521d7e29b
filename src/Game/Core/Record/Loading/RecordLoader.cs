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

    private static LoadResult? Read(string file)
    {
        if (App.Saves.ReadFile(file) is not { } text)
        {
            return null;
        }

        try
        {
            var repair = new RecordRepair(text);
            return repair.FoundDamage
                ? new LoadResult(LoadOutcome.Repaired, repair.Record, App.Saves.KeepCopy(file, "before-repair"))
                : new LoadResult(LoadOutcome.Sound, repair.Record);
        }
        catch (JsonException error)
        {
            App.Log($"{file} is not a record: {error.Message}");
            return new LoadResult(LoadOutcome.StartedAnew, KeptFile: App.Saves.KeepCopy(file, "damaged"));
        }
    }
}
