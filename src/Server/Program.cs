/*
 * Starts the game server from the command line and keeps it up until it is cancelled. Parsing
 * comes first: the validator and the custom parser add errors to the result, and with an error
 * there the action that builds the server does not run. The action awaits the server's address,
 * prints it and sleeps; what it returns becomes the exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Net;
using FifteenBanners.Server;

var urls = new Option<string>("--urls")
{
    Description = "Where to listen; several addresses are joined by semicolons.",
    DefaultValueFactory = _ => "http://127.0.0.1:5015",
};
var database = new Option<string>("--db") { Description = "The database file.", DefaultValueFactory = _ => GameServer.DatabaseName };
var proxies = new Option<IPAddress[]>("--proxy")
{
    Description = "The address of a reverse proxy in front, whose X-Forwarded-For is believed; it may be given more than once.",
    CustomParser = Addresses,
    DefaultValueFactory = _ => [],
};
var size = new Option<int?>("--db-size")
{
    Description = "The megabytes that the database may take before new players are refused, while known ones go on saving; "
        + "by default half of what the disk has free at the start, beside what the database takes already.",
};
size.Validators.Add(given =>
{
    // Null, for an option left out, does not match, so only a given number can be refused.
    if (given.GetValueOrDefault<int?>() is <= 0)
    {
        given.AddError("--db-size must be a number of megabytes above 0.");
    }
});
var root = new RootCommand("The game server: saved records, ranked teams and the time.") { urls, database, proxies, size };
root.SetAction(async (arguments, stop) =>
{
    // Without --db-size the product stays null; 4096 gives 4,294,967,296 bytes, more than an int
    // holds, hence the long factor.
    using var server = new GameServer(
        arguments.GetRequiredValue(urls),
        arguments.GetRequiredValue(database),
        Console.Error.WriteLine,
        new Sharing(arguments.GetRequiredValue(proxies)) { MostBytes = arguments.GetValue(size) * 1024L * 1024 });
    try
    {
        Console.WriteLine($"Listening on {await server.Address}");
        // Never ends by itself: cancelling throws from here into the catch below.
        await Task.Delay(-1, stop);
    }
    catch (Exception) when (stop.IsCancellationRequested || server.Address.IsFaulted)
    {
        // Either the operator ended it, or the server has already said why it cannot start.
    }

    return server.Address.IsFaulted ? 1 : 0;
});
return await root.Parse(args).InvokeAsync();

static IPAddress[] Addresses(ArgumentResult given)
{
    List<IPAddress> addresses = [];
    foreach (Token token in given.Tokens)
    {
        if (IPAddress.TryParse(token.Value, out IPAddress? address))
        {
            addresses.Add(address);
        }
        else
        {
            // The loop goes on, so one run reports each bad address.
            given.AddError($"{token.Value} is not an IP address.");
        }
    }

    return [.. addresses];
}
