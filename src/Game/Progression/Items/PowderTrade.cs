namespace FifteenBanners.Game.Progression;

/// <summary>A batch of the mine's powder and the gems that it makes.</summary>
public readonly record struct PowderTrade(int Powder, int Gems)
{
    public static PowderTrade Small => new(1000, 10);

    public static PowderTrade Large => new(10_000, 100);

    /// <summary>Makes the trade when there is powder enough.</summary>
    public bool TryMake()
    {
        if (Playerdata.Record.Powder < Powder)
        {
            return false;
        }

        Playerdata.Record.Powder -= Powder;
        Hub.SetDia(Gems);
        return true;
    }
}
