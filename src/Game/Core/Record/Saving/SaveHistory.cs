using System.Globalization;
using System.Text;

namespace FifteenBanners.Game.Core;

/// <summary>
/// The record, the one before it and a few snapshots at least half a minute apart, and the order of a save: the digest
/// of the new text is on the disk before the text is, so a crash at any moment leaves no record that the game wrote
/// without its digest.
/// </summary>
public sealed class SaveHistory(SaveStore saves)
{
    public static readonly string CurrentFile = SaveStore.FileOf(Playerdata.StoreKey);
    public static readonly string PreviousFile = SaveStore.PreviousFileOf(Playerdata.StoreKey);

    /// <summary>How far apart in time the snapshots are at least.</summary>
    public static readonly TimeSpan Apart = TimeSpan.FromSeconds(30);

    private const string SnapshotPrefix = Playerdata.StoreKey + ".saved-";
    private const int MostSnapshots = 5;
    private const int FewestSnapshots = 3;

    /// <summary>The snapshots beyond the fewest are dropped, oldest first, while they take more than this.</summary>
    private const long SnapshotBytes = 4 << 20;

    /// <summary>Every file of the history, newest first, with the game's entry for each that checks out.</summary>
    /// <param name="entries">The digest file's entries; none before the game kept them.</param>
    public List<StoredSave> Read(IReadOnlyList<SaveDigest> entries)
    {
        List<StoredSave> found = [];
        foreach (string file in (string[])[CurrentFile, PreviousFile, .. Snapshots().Select(SnapshotFile).Reverse()])
        {
            byte[]? bytes = saves.IsBlocked(file) ? null : saves.ReadBytes(file);
            found.Add(new StoredSave(file, bytes, bytes is null ? null : SaveDigests.Find(entries, bytes)));
        }

        return found;
    }

    /// <summary>Stores a new text of the record; the one it replaces becomes the previous, unless that is to be kept as it is.</summary>
    /// <param name="keepPrevious">The previous is the last sound record, and the stored one is not.</param>
    public void Write(string text, RecordCounts counts, DateTimeOffset now, bool keepPrevious = false)
    {
        List<SaveDigest> entries = Record(text, counts, now);
        if (!keepPrevious && saves.ReadFile(CurrentFile) is { } old && old != text)
        {
            KeepSnapshot(entries);
            saves.WriteFile(PreviousFile, old);
        }

        saves.WriteFile(CurrentFile, text);
        DropSnapshots();
    }

    /// <summary>Replaces the stored record without keeping it as the previous, or with null removes it.</summary>
    public void Overwrite(string? text, RecordCounts counts, DateTimeOffset now)
    {
        if (text is null)
        {
            saves.DeleteFile(CurrentFile);
            return;
        }

        Record(text, counts, now);
        saves.WriteFile(CurrentFile, text);
    }

    /// <summary>Takes a text on the disk for one of the game's own, as when the player chose to play on it.</summary>
    public void Adopt(string text, RecordCounts counts, DateTimeOffset now) => Record(text, counts, now);

    private static string SnapshotFile(int number) => SnapshotPrefix + number.ToString(CultureInfo.InvariantCulture) + ".json";

    /// <summary>Writes the entries of the files still on the disk, and one for the text about to be, in one step.</summary>
    private List<SaveDigest> Record(string text, RecordCounts counts, DateTimeOffset now)
    {
        List<SaveDigest> entries = SaveDigests.Read(saves) ?? [];
        List<SaveDigest> kept = [];
        foreach (StoredSave stored in Read(entries))
        {
            if (stored.Digest is { } entry && !kept.Contains(entry))
            {
                kept.Add(entry);
            }
        }

        byte[] bytes = Encoding.UTF8.GetBytes(text);
        if (SaveDigests.Find(kept, bytes) is null)
        {
            kept.Add(SaveDigest.Of(bytes, now, counts));
        }

        kept.Sort((one, other) => one.Written.CompareTo(other.Written));
        SaveDigests.Write(saves, kept);
        return kept;
    }

    /// <summary>The previous becomes a snapshot when it is half a minute or more newer than the newest one.</summary>
    private void KeepSnapshot(List<SaveDigest> entries)
    {
        if (saves.ReadBytes(PreviousFile) is not { } previous)
        {
            return;
        }

        List<int> numbers = Snapshots();
        SaveDigest? entry = SaveDigests.Find(entries, previous);
        byte[]? newestBytes = numbers.Count == 0 ? null : saves.ReadBytes(SnapshotFile(numbers[^1]));
        SaveDigest? newest = newestBytes is null ? null : SaveDigests.Find(entries, newestBytes);
        bool keep = numbers.Count == 0 || (entry is not null && (newest is null || entry.Written - newest.Written >= Apart));
        if (keep)
        {
            saves.Rename(PreviousFile, SnapshotFile(numbers.Count == 0 ? 1 : numbers[^1] + 1));
        }
    }

    private void DropSnapshots()
    {
        List<int> numbers = Snapshots();
        long bytes = numbers.Sum(number => (long)(saves.ReadBytes(SnapshotFile(number))?.Length ?? 0));
        for (int oldest = 0; numbers.Count - oldest is var left && (left > MostSnapshots || (left > FewestSnapshots && bytes > SnapshotBytes)); oldest++)
        {
            bytes -= saves.ReadBytes(SnapshotFile(numbers[oldest]))?.Length ?? 0;
            saves.DeleteFile(SnapshotFile(numbers[oldest]));
        }
    }

    /// <summary>The numbers of the snapshots on the disk, oldest first.</summary>
    private List<int> Snapshots()
    {
        List<int> numbers = [];
        foreach (string file in saves.FilesLike(SnapshotPrefix + "*.json"))
        {
            string number = file[SnapshotPrefix.Length..^".json".Length];
            if (int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int value)
                && value.ToString(CultureInfo.InvariantCulture) == number)
            {
                numbers.Add(value);
            }
        }

        numbers.Sort();
        return numbers;
    }
}
