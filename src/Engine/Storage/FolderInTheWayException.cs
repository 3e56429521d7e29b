namespace FifteenBanners.Engine;

/// <summary>A write failed because a folder stands where its file belongs.</summary>
/// <param name="folder">The full path of that folder.</param>
public sealed class FolderInTheWayException(string folder, Exception inner)
    : IOException($"A folder stands where the file {folder} belongs.", inner)
{
    public string Folder { get; } = folder;
}
