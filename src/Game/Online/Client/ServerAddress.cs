namespace FifteenBanners.Game.Online;

/// <summary>The addresses of the requests to the game server.</summary>
internal static class ServerAddress
{
    /// <param name="after">Holds the address back, and with it the request, until this has ended.</param>
    public static async Task<Uri> Of(string path, Task? after = null)
    {
        Uri server = await GameApp.Options.Server.ConfigureAwait(false);
        await (after ?? Task.CompletedTask).ConfigureAwait(false);
        return new Uri(server.AbsoluteUri.TrimEnd('/') + path);
    }
}
