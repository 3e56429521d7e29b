namespace FifteenBanners.Game.Core;

/// <summary>One file of the record's history as it stands on the disk, with the game's entry for it if it checks out.</summary>
/// <param name="Bytes">Null when the file is gone, or something that is no file stands under its name.</param>
public sealed record StoredSave(string File, byte[]? Bytes, SaveDigest? Digest)
{
    public bool ChecksOut => Digest is not null;

    /// <summary>The file's text, read as the game reads a record.</summary>
    public string? Text => Bytes is null ? null : System.Text.Encoding.UTF8.GetString(Bytes);
}
