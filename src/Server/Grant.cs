namespace FifteenBanners.Server;

/// <summary>What <see cref="Growth"/> has let one change add, held until the change is on the disk or refused.</summary>
internal sealed class Grant(string sender, double[] amounts, DateTimeOffset when)
{
    /// <summary>A hash of the sender's address, as it is stored.</summary>
    public string Sender { get; } = sender;

    /// <summary>What the change takes from each of the sender's allowances.</summary>
    public double[] Amounts { get; } = amounts;

    public DateTimeOffset When { get; } = when;

    /// <summary>Where the change stands in each bound of all senders, when it adds a player; else empty.</summary>
    public List<LinkedListNode<(DateTimeOffset When, string Sender)>> Places { get; } = [];

    public bool IsNewPlayer => Places.Count > 0;
}
