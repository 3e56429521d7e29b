using System.Text;

namespace FifteenBanners.Engine;

/// <summary>Writes that a crash or a power cut cannot leave half done.</summary>
public static class SafeFile
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Writes to a temporary file, flushes it to the disk, and puts it in the old file's place in one step.</summary>
    /// <param name="ownerOnly">Nobody but the owner may read the file.</param>
    public static void Write(string path, string text, bool ownerOnly = false)
    {
        string temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.Delete(temporary);
        using (var stream = new FileStream(temporary, options))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Whether nobody but the owner may read or change the file. On Windows the folder's permissions decide.</summary>
    public static bool IsPrivate(string path) =>
        OperatingSystem.IsWindows() || (File.GetUnixFileMode(path) & ~(OwnerOnly | UnixFileMode.UserExecute)) == 0;

    /// <summary>Lets nobody but the owner read or change the file.</summary>
    public static void MakePrivate(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, OwnerOnly);
        }
    }

    /// <summary>Whether an exception means that the disk or its permissions refused.</summary>
    public static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;
}
