using System.Text;

namespace FifteenBanners.Engine;

/// <summary>Writes that a crash or a power cut cannot leave half done.</summary>
public static class SafeFile
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    // What the system reports as a full disk or quota, and a read-only disk: errno numbers elsewhere, results on Windows.
    private const int NoSpace = 28;
    private const int QuotaLinux = 122;
    private const int QuotaMac = 69;
    private const int ReadOnly = 30;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsWriteProtect = unchecked((int)0x80070013);

    /// <summary>
    /// Writes to a temporary file, flushes it to the disk, and puts it in the old file's place in one step. A path that
    /// is a symbolic link is written through to the link's final target, and the link stays.
    /// </summary>
    /// <param name="ownerOnly">Nobody but the owner may read the file.</param>
    /// <exception cref="FolderInTheWayException">A folder stands where the file or its temporary belongs.</exception>
    public static void Write(string path, string text, bool ownerOnly = false)
    {
        string target = TargetOf(path);

        // Beside the target, so that the last step is a rename within one folder, and one disk.
        string temporary = target + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Delete(temporary);
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, target, overwrite: true);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            if (Directory.Exists(temporary))
            {
                throw new FolderInTheWayException(temporary, error);
            }

            RemoveLeftover(temporary);
            if (Directory.Exists(target))
            {
                throw new FolderInTheWayException(target, error);
            }

            throw;
        }
    }

    /// <summary>The file that a path leads to: the final target of the symbolic links on the way, or the path itself.</summary>
    public static string TargetOf(string path)
    {
        var file = new FileInfo(Path.GetFullPath(path));
        return file.LinkTarget is null ? file.FullName : file.ResolveLinkTarget(returnFinalTarget: true)!.FullName;
    }

    /// <summary>Removes a file, or the final target of a symbolic link, whose link then stays for the next write.</summary>
    public static void Delete(string path) => File.Delete(TargetOf(path));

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

    /// <summary>What a disk error says of its cause.</summary>
    public static DiskRefusal RefusalOf(Exception error) => error switch
    {
        FolderInTheWayException => DiskRefusal.FolderInTheWay,
        UnauthorizedAccessException => DiskRefusal.NotAllowed,
        IOException when OperatingSystem.IsWindows() => error.HResult switch
        {
            WindowsDiskFull or WindowsHandleDiskFull => DiskRefusal.Full,
            WindowsWriteProtect => DiskRefusal.NotAllowed,
            _ => DiskRefusal.Other,
        },
        IOException => error.HResult switch
        {
            NoSpace => DiskRefusal.Full,
            QuotaLinux when OperatingSystem.IsLinux() => DiskRefusal.Full,
            QuotaMac when OperatingSystem.IsMacOS() => DiskRefusal.Full,
            ReadOnly => DiskRefusal.NotAllowed,
            _ => DiskRefusal.Other,
        },
        _ => DiskRefusal.Other,
    };

    /// <summary>A temporary that a failed write left, which would only take room on a disk that may be full.</summary>
    private static void RemoveLeftover(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            App.Log($"{temporary} could not be removed: {error.Message}");
        }
    }
}
