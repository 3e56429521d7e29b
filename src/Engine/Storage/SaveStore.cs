using System.Globalization;

namespace FifteenBanners.Engine;

/// <summary>Texts kept by key in the data folder, each with the text that it replaced.</summary>
/// <param name="written">Told the path of each file once it is in place.</param>
public sealed class SaveStore(string folder, Action<string>? written = null)
{
    /// <summary>The newest copies of a kind that are kept: a few tell how damage came about, more only fill the disk.</summary>
    public const int CopiesOfAKind = 3;

    /// <summary>What the copies of a kind may take together. The newest is kept whatever its size.</summary>
    public const long BytesOfAKind = 4 << 20;

    /// <summary>The reasons whose copies hold what no other file does.</summary>
    private readonly HashSet<string> _lasting = [];

    public static string FileOf(string key) => $"{key}.json";

    public static string PreviousFileOf(string key) => $"{key}.previous.json";

    /// <summary>The text of a file of the data folder, or null when there is no such file, nor one that its link leads to.</summary>
    public string? ReadFile(string name) =>
        SafeFile.TargetOf(PathOf(name)) is var path && File.Exists(path) ? File.ReadAllText(path) : null;

    public void Write(string key, string text)
    {
        if (ReadFile(FileOf(key)) is { } old && old != text)
        {
            Put(PreviousFileOf(key), old);
        }

        Put(FileOf(key), text);
    }

    /// <summary>Replaces a key's text, or with null removes it, without keeping the old one as the previous.</summary>
    public void Overwrite(string key, string? text)
    {
        if (text is null)
        {
            SafeFile.Delete(PathOf(FileOf(key)));
        }
        else
        {
            Put(FileOf(key), text);
        }
    }

    /// <summary>Lets no bound remove the copies kept for a reason, as they hold what no other file does.</summary>
    public void KeepForGood(string reason) => _lasting.Add(reason);

    /// <summary>
    /// Copies a file to a name that nothing will ever overwrite, and returns that name. Of each kind, a file's copies for
    /// one reason, only the newest <see cref="CopiesOfAKind"/> stay, within <see cref="BytesOfAKind"/>, the oldest going
    /// first; the copy just made always stays, and so does every copy kept for good.
    /// </summary>
    /// <param name="key">The key whose name the copy takes; by default the file's own.</param>
    public string KeepCopy(string name, string reason, string? key = null)
    {
        byte[] original = File.ReadAllBytes(PathOf(name));
        string stem = $"{key ?? Path.GetFileNameWithoutExtension(name)}.{reason}-";
        string extension = Path.GetExtension(name);
        List<(int Number, string Name)> older = CopiesOf(stem, extension);
        foreach ((int _, string same) in older)
        {
            if (File.ReadAllBytes(PathOf(same)).AsSpan().SequenceEqual(original))
            {
                return same;
            }
        }

        // Numbered on from the newest, so that the numbers keep the order of age once older copies are gone.
        string copy = $"{stem}{(older.Count == 0 ? 1 : older[^1].Number + 1)}{extension}";
        using (var stream = new FileStream(PathOf(copy), FileMode.CreateNew))
        {
            if (!OperatingSystem.IsWindows())
            {
                // The copy of a private file is private too.
                File.SetUnixFileMode(stream.SafeFileHandle, File.GetUnixFileMode(PathOf(name)));
            }

            stream.Write(original);
            stream.Flush(flushToDisk: true);
        }

        written?.Invoke(PathOf(copy));
        if (!_lasting.Contains(reason))
        {
            Bound(older, original.Length);
        }

        return copy;
    }

    /// <summary>The copies of a kind, oldest first.</summary>
    private List<(int Number, string Name)> CopiesOf(string stem, string extension)
    {
        List<(int Number, string Name)> copies = [];
        foreach (string path in Directory.EnumerateFiles(folder, $"{stem}*{extension}"))
        {
            string name = Path.GetFileName(path);
            string number = name[stem.Length..^extension.Length];
            if (int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value > 0)
            {
                copies.Add((value, name));
            }
        }

        copies.Sort();
        return copies;
    }

    /// <summary>Removes the oldest copies of a kind until those left, with the newest, are within the bounds.</summary>
    /// <param name="older">The copies before the newest, oldest first.</param>
    private void Bound(List<(int Number, string Name)> older, long newest)
    {
        try
        {
            int count = older.Count + 1;
            long bytes = newest;
            foreach ((int _, string name) in older)
            {
                bytes += new FileInfo(PathOf(name)).Length;
            }

            foreach ((int _, string name) in older)
            {
                if (count <= CopiesOfAKind && bytes <= BytesOfAKind)
                {
                    return;
                }

                long length = new FileInfo(PathOf(name)).Length;
                File.Delete(PathOf(name));
                (count, bytes) = (count - 1, bytes - length);
            }
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            // A copy that stays does the player no harm, and the copy just made is in place.
            App.Log($"An old copy could not be removed: {error.Message}");
        }
    }

    private string PathOf(string name) => Path.Combine(folder, name);

    private void Put(string name, string text)
    {
        SafeFile.Write(PathOf(name), text);
        written?.Invoke(PathOf(name));
    }
}
