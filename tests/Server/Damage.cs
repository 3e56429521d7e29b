namespace FifteenBanners.Server.Tests;

/// <summary>The ways in which a database file was found broken.</summary>
internal static class Damage
{
    public const string RandomBytes = "random bytes";
    public const string BehindAValidHeader = "a broken file behind a valid header";
    public const string OnePage = "one damaged page";

    private const int PageSize = 4096;

    /// <summary>Writes a sound database of a few players and their saves, and then breaks it.</summary>
    /// <returns>What the file holds now.</returns>
    public static async Task<byte[]> Write(string file, string damage)
    {
        using (var database = new GameDatabase(file))
        {
            foreach (string name in (string[])["Ann", "Bob", "Cy"])
            {
                await database.Register($"id-{name}", new Entry(name, 77, "0,0,0,0,0", "0,0,0,0,0", "[]"));
                await database.Save($"id-{name}", new string('x', 20 * PageSize));
            }
        }

        byte[] sound = File.ReadAllBytes(file);
        var chance = new Random(damage.Length);
        byte[] broken = damage == RandomBytes ? new byte[2 * PageSize] : sound;
        Span<byte> noise = damage switch
        {
            RandomBytes => broken,
            BehindAValidHeader => broken.AsSpan(100),
            _ => broken.AsSpan(sound.Length / PageSize / 2 * PageSize, PageSize),
        };
        chance.NextBytes(noise);
        File.WriteAllBytes(file, broken);
        return broken;
    }
}
