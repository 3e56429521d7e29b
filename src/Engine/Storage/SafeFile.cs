using System.Text;

namespace FifteenBanners.Engine;

/// <summary>Writes that a crash or a power cut cannot leave half done.</summary>
public static class SafeFile
{
    /// <summary>Writes to a temporary file, flushes it to the disk, and puts it in the old file's place in one step.</summary>
    /// <param name="ownerOnly">Nobody but the owner may read the file.</param>
    public static void Write(string path, string text, bool ownerOnly = false)
    {
        string temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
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

    /// <summary>Whether an exception means that the disk or its permissions refused.</summary>
    public static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;
}
