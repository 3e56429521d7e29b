namespace FifteenBanners.Game.Core;

/// <summary>What start-up found: the record, if there is one to play on, and the file that keeps a damaged original.</summary>
/// <param name="Damage">The repair of a stored record that read, but was damaged.</param>
/// <param name="Lost">What the record played on lacks of the one last saved, when the game knows what that held.</param>
/// <param name="Age">How long ago the save played on, or the one offered instead, was written, when the game knows.</param>
/// <param name="Written">The game's last save, offered in place of a changed record.</param>
/// <param name="HoldsFewer">The older record played on holds fewer heroes or items than the repair kept of the damaged one.</param>
public sealed record LoadResult(
    LoadOutcome Outcome,
    UserData? Record = null,
    string KeptFile = "",
    MendedRecord? Damage = null,
    RecordCounts? Lost = null,
    TimeSpan? Age = null,
    StoredSave? Written = null,
    bool HoldsFewer = false)
{
    public void TellPlayer()
    {
        switch (Outcome)
        {
            case LoadOutcome.Repaired when Damage is { CostAnything: true }:
                Hub.Tell(GetString("str_record_repaired_lost", KeptFile, LostLines()));
                break;
            case LoadOutcome.Repaired:
                Hub.OpenMesaage(GetString("str_record_repaired", KeptFile));
                break;
            case LoadOutcome.RolledBack when Damage is not null:
                Hub.Tell(GetString("str_record_rolled_back_lost", KeptFile) + LostLines());
                break;
            case LoadOutcome.RolledBack:
                Hub.Tell(GetString("str_record_rolled_back", KeptFile) + LostLines());
                break;
            case LoadOutcome.StartedAnew:
                Hub.Tell(GetString("str_record_started_anew", KeptFile));
                break;
            case LoadOutcome.Inaccessible:
                Hub.Tell(GetString("str_record_inaccessible"));
                break;
            case LoadOutcome.Verified when KeptFile.Length > 0:
                Hub.Tell(GetString("str_record_verified", KeptFile, SaveAge.Text(Age ?? TimeSpan.Zero)));
                break;
            case LoadOutcome.Verified:
                Hub.Tell(GetString("str_record_verified_missing", SaveAge.Text(Age ?? TimeSpan.Zero)));
                break;
            case LoadOutcome.Missing:
                Hub.Tell(GetString("str_record_missing") + LostLines());
                break;
            case LoadOutcome.Changed when Written is not null:
                Hub.Ask(
                    GetString("str_record_changed", SaveAge.Text(Age ?? TimeSpan.Zero), KeptFile),
                    yes: RecordLoader.PlayOnChanged,
                    no: () => RecordLoader.GoBackTo(Written));
                break;
        }
    }

    /// <summary>
    /// A line for each kind of which something was lost, with its exact number; when the number is not known, none, or only
    /// that the record played on holds fewer than the repair could have kept.
    /// </summary>
    private string LostLines()
    {
        if (Lost is not { } lost)
        {
            return HoldsFewer ? "\n" + GetString("str_record_holds_fewer") : "";
        }

        string lines = "";
        lines += lost.Heroes > 0 ? "\n" + GetString("str_record_lost_heroes", lost.Heroes) : "";
        lines += lost.Items > 0 ? "\n" + GetString("str_record_lost_items", lost.Items) : "";
        lines += lost.DeckPlaces > 0 ? "\n" + GetString("str_record_lost_deck_places", lost.DeckPlaces) : "";
        return lines;
    }
}
