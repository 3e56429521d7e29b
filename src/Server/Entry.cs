namespace FifteenBanners.Server;

/// <summary>What a player uploads for others to fight. The server keeps the texts without looking into them.</summary>
public sealed record Entry(string Name, int Stage, string RelicAp, string RelicHp, string Team);
