namespace FifteenBanners.Engine;

/// <summary>Texts kept by key in the data folder, each with the text that it replaced.</summary>
/// <param name="written">Told the path of each file once it is in place.</param>
public sealed class SaveStore(string folder, Action<string>? written = null)
{
    public static string FileOf(string key) => $"{key}.json";

    public static string PreviousFileOf(string key) => $"{key}.previous.json";

    /// <summary>The text of a file of the data folder, or null when there is no such file.</summary>
    public string? ReadFile(string name) => File.Exists(PathOf(name)) ? File.ReadAllText(PathOf(name)) : null;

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
            File.Delete(PathOf(FileOf(key)));
        }
        else
        {
            Put(FileOf(key), text);
        }
    }

    /// <summary>Copies a file to a name that nothing will ever overwrite, and returns that name.</summary>
    /// <param name="key">The key whose name the copy takes; by default the file's own.</param>
    public string KeepCopy(string name, string reason, string? key = null)
    {
        byte[] original = File.ReadAllBytes(PathOf(name));
        for (int number = 1; ; number++)
        {
            string copy = $"{key ?? Path.GetFileNameWithoutExtension(name)}.{reason}-{number}{Path.GetExtension(name)}";
            if (!File.Exists(PathOf(copy)))
            {
                using var stream = new FileStream(PathOf(copy), FileMode.CreateNew);
                if (!OperatingSystem.IsWindows())
                {
                    // The copy of a private file is private too.
                    File.SetUnixFileMode(stream.SafeFileHandle, File.GetUnixFileMode(PathOf(name)));
                }

                stream.Write(original);
                stream.Flush(flushToDisk: true);
                written?.Invoke(PathOf(copy));
                return copy;
            }

            if (File.ReadAllBytes(PathOf(copy)).AsSpan().SequenceEqual(original))
            {
                return copy;
            }
        }
    }

    /// <summary>The bytes of a file of the data folder, or null when there is no such file.</summary>
    public byte[]? ReadBytes(string name) => File.Exists(PathOf(name)) ? File.ReadAllBytes(PathOf(name)) : null;

    /// <summary>The names of the data folder's files that match a pattern such as <c>userdata.saved-*.json</c>.</summary>
    public IEnumerable<string> FilesLike(string pattern) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, pattern).Select(path => Path.GetFileName(path)) : [];

    /// <summary>Whether something that is no file, such as a folder, stands under a file's name.</summary>
    public bool IsBlocked(string name) => Directory.Exists(PathOf(name));

    /// <summary>Puts a text in a file's place in one step, keeping nothing of what it replaces.</summary>
    public void WriteFile(string name, string text) => Put(name, text);

    /// <summary>Gives a file another name in one step.</summary>
    public void Rename(string name, string newName)
    {
        File.Move(PathOf(name), PathOf(newName), overwrite: true);
        written?.Invoke(PathOf(newName));
    }

    public void DeleteFile(string name) => File.Delete(PathOf(name));

    private string PathOf(string name) => Path.Combine(folder, name);

    private void Put(string name, string text)
    {
        SafeFile.Write(PathOf(name), text);
        written?.Invoke(PathOf(name));
    }
}
