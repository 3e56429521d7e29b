namespace FifteenBanners.Server;

/// <summary>
/// Every limit of the server, each in one place and in the order of the table in the server's description; the parts that
/// hold to them take them from here.
/// </summary>
internal static class Limits
{
    public const long Kilobyte = 1024;
    public const long Megabyte = 1024 * Kilobyte;

    /// <summary>Results: one for each player in this time. No fight is shorter, so a result that comes sooner is none.</summary>
    public static readonly TimeSpan ResultPace = TimeSpan.FromSeconds(5);

    /// <summary>What one address adds: bytes over a minute and a day, then new players over a minute and a day.</summary>
    /// <remarks>Each is an allowance that starts full and fills again steadily over its span.</remarks>
    public static readonly (double Most, TimeSpan Span)[] EachAddress =
    [
        (20 * Megabyte, TimeSpan.FromMinutes(1)), (100 * Megabyte, TimeSpan.FromDays(1)),
        (100, TimeSpan.FromMinutes(1)), (1000, TimeSpan.FromDays(1)),
    ];

    /// <summary>
    /// What all addresses add together in any minute and in any day: bytes and new players, each new player counted as
    /// large as the room that they are given, so that the bytes bind first.
    /// </summary>
    public static readonly (double MostBytes, int MostPlayers, TimeSpan Span)[] AllAddresses =
        [(60 * Megabyte, 400, TimeSpan.FromMinutes(1)), (600 * Megabyte, 4000, TimeSpan.FromDays(1))];

    /// <summary>The part of a minute's new players of all addresses that may come at once; the rest come as it goes by.</summary>
    public const double AtOnce = 0.5;

    /// <summary>
    /// The room that a player is given of the database's size when the server first takes them: their largest record and
    /// entry, with the pages and the index entries around them, which take up to 16 KB more.
    /// </summary>
    public const long RoomEach = 288 * Kilobyte;

    /// <summary>
    /// The room of the schema itself, which is there before the first player, and of what the addresses that added
    /// players within the last day took, a row or two for each of those players.
    /// </summary>
    public const long OwnRoom = 512 * Kilobyte;

    /// <summary>A record, counted in UTF-8. The fullest that play reaches takes 47 KB, and with every number at its longest 74 KB.</summary>
    public const int LongestRecord = 256 * (int)Kilobyte;

    /// <summary>A request's body.</summary>
    public const int LargestBody = (int)Megabyte;

    /// <summary>More fields than any request has, as forms are commonly held to.</summary>
    public const int MostFields = 1024;

    /// <summary>Entries: the letters of a name that the game keeps and shows.</summary>
    public const int LongestName = 24;

    /// <summary>Entries: the heroes of a team.</summary>
    public const int LargestTeam = 15;

    /// <summary>Entries: the top of the stage ladder.</summary>
    public const int HighestStage = 2_500_000;

    /// <summary>Saves: one for each player in this time. The game saves when the player taps and then answers yes, or after a fight.</summary>
    public static readonly TimeSpan SavePace = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Changes waiting for the file: the most that may wait at once, the one that has its turn among them. A change takes a
    /// millisecond or two, so these pass in a moment once the file is free; more are refused at once, and hold nothing
    /// while a lock lasts.
    /// </summary>
    public const int MostWaiting = 64;

    /// <summary>How long a change waits for its turn and for the file, well within the 30 seconds that the game waits.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    /// <summary>How often a change that has its turn tries the file again while another process holds it.</summary>
    public static readonly TimeSpan Retry = TimeSpan.FromMilliseconds(25);

    /// <summary>
    /// How long the journal may grow. While another process reads, such as a backup tool in the middle of its copy, the
    /// journal cannot start over, and every change adds its pages to it, also one that only replaces a player's record.
    /// </summary>
    public const long LongestJournal = 32 * Megabyte;

    /// <summary>Connections: what the server holds open besides them, its libraries, its database and the runtime's own.</summary>
    public const int OwnFiles = 256;

    /// <summary>Connections: the most, whatever the file limit allows; the least, however low it is.</summary>
    public const int MostConnections = 1000;

    public const int LeastConnections = 10;

    /// <summary>An idle connection. The game sends its requests one after another, so between them it is idle for a moment only.</summary>
    public static readonly TimeSpan Idle = TimeSpan.FromSeconds(10);

    /// <summary>A request's headers; also the grace before a body or a reply is held to its rate.</summary>
    public static readonly TimeSpan Headers = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Bytes a second, both ways, after the grace. The game's largest request, a full record, is about 100 KB, and comes
    /// within its 30 seconds at this pace.
    /// </summary>
    public const double SlowestRate = 4096;
}
