namespace FifteenBanners.Game.Core;

/// <summary>What start-up found: the record, if there is one to play on, and the file that keeps a damaged original.</summary>
public sealed record LoadResult(LoadOutcome Outcome, UserData? Record = null, string KeptFile = "")
{
    public void TellPlayer()
    {
        switch (Outcome)
        {
            case LoadOutcome.Repaired:
                Hub.OpenMesaage(GetString("str_record_repaired", KeptFile));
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
