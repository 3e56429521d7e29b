namespace FifteenBanners.Engine;

/// <summary>Keeps a second game off a data folder. The system lets go of it when the process ends, however it ends.</summary>
public sealed class FolderLock : IDisposable
{
    private readonly FileStream _file;

    /// <exception cref="IOException">Another game holds the folder, or it cannot be written. The message says which.</exception>
    public FolderLock(string folder)
    {
        string path = Path.Combine(folder, "game.lock");
        try
        {
            Directory.CreateDirectory(folder);
            _file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (File.Exists(path))
        {
            throw new IOException($"Another game is already running on the data folder {folder}. Close it first.", error);
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            throw new IOException($"The data folder {folder} cannot be used: {error.Message}", error);
        }
    }

    public void Dispose() => _file.Dispose();
}
