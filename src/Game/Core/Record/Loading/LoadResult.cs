namespace FifteenBanners.Game.Core;

/// <summary>What start-up found: the record, if there is one to play on, and the file that keeps a damaged original.</summary>
/// <param name="Damage">The repair of a stored record that read, but was damaged.</param>
public sealed record LoadResult(LoadOutcome Outcome, UserData? Record = null, string KeptFile = "", MendedRecord? Damage = null)
{
    public void TellPlayer()
    {
        switch (Outcome)
        {
            case LoadOutcome.Repaired when Damage is { CostAnything: true } damage:
                string[] lost =
                [
                    .. damage.HeroesLost > 0 ? [GetString("str_record_lost_heroes", damage.HeroesLost)] : Array.Empty<string>(),
                    .. damage.ItemsLost > 0 ? [GetString("str_record_lost_items", damage.ItemsLost)] : Array.Empty<string>(),
                ];
                Hub.Tell(GetString("str_record_repaired_lost", KeptFile, string.Concat(lost.Select(line => "\n" + line))));
                break;
            case LoadOutcome.Repaired:
                Hub.OpenMesaage(GetString("str_record_repaired", KeptFile));
                break;
            case LoadOutcome.RolledBack when Damage is not null:
                Hub.Tell(GetString("str_record_rolled_back_lost", KeptFile));
                break;
            case LoadOutcome.RolledBack:
                Hub.Tell(GetString("str_record_rolled_back", KeptFile));
                break;
            case LoadOutcome.StartedAnew:
                Hub.Tell(GetString("str_record_started_anew", KeptFile));
                break;
            case LoadOutcome.Inaccessible:
                Hub.Tell(GetString("str_record_inaccessible"));
                break;
        }
    }
}
