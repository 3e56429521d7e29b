namespace FifteenBanners.Game;

/// <summary>What the command line decides about a run.</summary>
/// <param name="Server">The game server's base address, known once the server listens. If it fails, so does every request.</param>
/// <param name="PlayerName">The name that other players see from now on; null keeps the profile's.</param>
/// <param name="KeptServerDatabase">
/// Where the game's own server has put a damaged database before it started afresh, known once it has opened; null for none.
/// </param>
/// <param name="AutoSaveSeconds">
/// The seconds of play after which the game saves a changed record by itself. A measure of the rules alone sets it out of
/// reach, since it plays far faster than real time and would meet the save far more often than a player does.
/// </param>
public sealed record GameOptions(
    Task<Uri> Server,
    string? PlayerName = null,
    Task<string?>? KeptServerDatabase = null,
    float AutoSaveSeconds = MasterManager.AutoSaveSeconds);
