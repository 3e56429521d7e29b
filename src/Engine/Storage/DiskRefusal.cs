namespace FifteenBanners.Engine;

/// <summary>Why the disk refused a write, told so that the player can put it right.</summary>
public enum DiskRefusal
{
    /// <summary>The disk gave no cause that the player could act on.</summary>
    Other,

    /// <summary>The disk, or the player's share of it, is full.</summary>
    Full,

    /// <summary>The folder or the file may not be written, or the disk is read-only.</summary>
    NotAllowed,

    /// <summary>A folder stands where the file, or its temporary, belongs.</summary>
    FolderInTheWay,
}
