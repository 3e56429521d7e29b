namespace FifteenBanners.Server;

/// <summary>A new player for whom the database has no room left to give, while those given room go on.</summary>
public sealed class NoRoomException(long mostBytes)
    : Exception($"The database has given all its {mostBytes / (1024 * 1024):N0} MB of room: new players are refused.");
