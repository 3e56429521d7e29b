/*
 * Tests how saves and preferences survive on a real disk: replaced texts, kept copies, symbolic
 * links, refused writes and damaged files. Each test works in the temporary folder of its base
 * class, and provokes failures with real obstacles, such as a folder where a file should go.
 * Results are read back from the disk, through the store or directly.
 */
namespace FifteenBanners.Engine.Tests;

public class StoreTests : EngineTest
{
    [Fact]
    public void A_write_keeps_the_previous_text_and_a_failed_one_leaves_the_stored_text_whole()
    {
        SaveStore store = Runtime.Saves;
        store.Write("key", "first");
        store.Write("key", "second");
        // Writing the same text again must not count as a change, or "second" would push "first"
        // out of the previous file.
        store.Write("key", "second");
        Assert.Equal("first", store.ReadFile("key.previous.json"));

        // A folder in the place of the temporary file makes the next write fail before it touches
        // the stored text.
        Directory.CreateDirectory(Path.Combine(Folder, "key.json.tmp"));
        Assert.True(SafeFile.IsDiskError(Record.Exception(() => store.Write("key", "third"))));
        Assert.Equal("second", store.ReadFile("key.json"));
    }

    [Fact]
    public void A_kept_copy_is_never_overwritten()
    {
        SaveStore store = Runtime.Saves;
        store.Write("key", "first");
        string first = store.KeepCopy("key.json", "damaged");
        // An unchanged file gets the name of the copy that it already has, not a second copy.
        Assert.Equal(first, store.KeepCopy("key.json", "damaged"));

        store.Write("key", "second");
        Assert.Equal("second", store.ReadFile(store.KeepCopy("key.json", "damaged")));
        Assert.Equal("first", store.ReadFile(first));
    }

    [Fact]
    public void Only_the_newest_few_copies_of_a_kind_stay_within_their_bytes_and_none_kept_for_good_goes()
    {
        SaveStore store = Runtime.Saves;
        store.KeepForGood("lasting");
        // The fixed seed makes each run draw the same sequence, so a failure can be repeated.
        var random = new Random(7);
        Dictionary<(string, string), List<(string Name, string Text)>> made = [];
        for (int round = 0; round < 48; round++)
        {
            string file = random.Next(2) == 0 ? "key.json" : "other.json";
            string reason = new[] { "damaged", "before-repair", "lasting" }[random.Next(3)];
            List<(string Name, string Text)> kind = made.TryGetValue((file, reason), out var known) ? known : made[(file, reason)] = [];
            // The sizes make both bounds matter: one text may exceed the bytes of a kind alone,
            // two of the middle size do so together by the digits of their rounds, and the small
            // ones run into the number of copies.
            int size = random.Next(8) switch
            {
                0 => (int)SaveStore.BytesOfAKind + 1,
                1 => (int)(SaveStore.BytesOfAKind / 2),
                _ => random.Next(1, 3000),
            };
            // Now and then the newest text is kept again, which must give back the same copy and
            // add none.
            bool again = kind.Count > 0 && File.Exists(Path.Combine(Folder, kind[^1].Name)) && random.Next(5) == 0;
            // The round's number at the front makes each new text differ from all before it.
            string text = again ? kind[^1].Text : round + new string('x', size);
            File.WriteAllText(Path.Combine(Folder, file), text);

            string copy = store.KeepCopy(file, reason);
            Assert.Equal(text, store.ReadFile(copy));
            if (again)
            {
                Assert.Equal(kind[^1].Name, copy);
                continue;
            }

            kind.Add((copy, text));
            List<(string Name, string Text)> left = [.. kind.Where(each => File.Exists(Path.Combine(Folder, each.Name)))];
            if (reason == "lasting")
            {
                Assert.Equal(kind, left);
                continue;
            }

            // The newest stay, as many of them as the bounds allow, and the one just made in any case.
            Assert.Equal(kind[^left.Count..], left);
            // A single copy may exceed the bytes, since the one just made stays whatever its size.
            Assert.True(left.Count == 1 || (left.Count <= SaveStore.CopiesOfAKind && Bytes(left) <= SaveStore.BytesOfAKind));
            // Nothing goes without need: either all are left, or the number is at its bound, or
            // the next older copy would break the bytes. With 3 left of 5, the newest 4 together
            // must be too large.
            Assert.True(left.Count == kind.Count || left.Count == SaveStore.CopiesOfAKind
                || Bytes(kind[^(left.Count + 1)..]) > SaveStore.BytesOfAKind);
        }

        // Two files times three reasons make six kinds; this makes sure that the draws reached
        // them all.
        Assert.Equal(12, made.Count(kind => kind.Value.Count > 0) * 2);
    }

    [Theory]
    [InlineData("absolute")]
    [InlineData("relative")]
    [InlineData("through another link")]
    [InlineData("to no file yet")]
    public void A_file_that_is_a_symbolic_link_is_written_through_to_its_target_and_stays_a_link(string shape)
    {
        string elsewhere = Directory.CreateDirectory(Path.Combine(Folder, "elsewhere")).FullName;
        foreach (string name in new[] { "key.json", "key.previous.json", "prefs.json" })
        {
            string target = Path.Combine(elsewhere, "real." + name);
            if (shape != "to no file yet")
            {
                File.WriteAllText(target, "old");
            }

            string link = Path.Combine(Folder, name);
            if (shape == "through another link")
            {
                File.CreateSymbolicLink(Path.Combine(elsewhere, "middle." + name), target);
                // The outer link now points to the middle one, which points to the real file, and
                // the checks below read the real one.
                target = Path.Combine(elsewhere, "middle." + name);
            }

            File.CreateSymbolicLink(link, shape == "relative" ? Path.Combine("elsewhere", "real." + name) : target);
        }

        SaveStore store = Runtime.Saves;
        store.Write("key", "first");
        // The second write moves "first" to the previous file, so that this link is written
        // through as well.
        store.Write("key", "second");
        new Preferences(Path.Combine(Folder, "prefs.json")).SetFlag("flag", true);

        Assert.Equal("second", File.ReadAllText(Path.Combine(elsewhere, "real.key.json")));
        Assert.Equal("first", File.ReadAllText(Path.Combine(elsewhere, "real.key.previous.json")));
        Assert.True(new Preferences(Path.Combine(elsewhere, "real.prefs.json")).GetFlag("flag"));
        // A write that put a new file in the place of a link would leave one here without a
        // target.
        Assert.All(Directory.GetFiles(Folder), file => Assert.NotNull(new FileInfo(file).LinkTarget));
        // The search includes subfolders, because a temporary file may also be left beside the
        // link's target.
        Assert.Empty(Directory.GetFiles(Folder, "*.tmp", SearchOption.AllDirectories));

        // A record removed through its link is written to the link's target again.
        store.Overwrite("key", null);
        Assert.False(File.Exists(Path.Combine(elsewhere, "real.key.json")));
        store.Write("key", "third");
        Assert.Equal("third", File.ReadAllText(Path.Combine(elsewhere, "real.key.json")));
        Assert.NotNull(new FileInfo(Path.Combine(Folder, "key.json")).LinkTarget);
    }

    [Fact]
    public void A_refused_write_tells_its_cause()
    {
        SaveStore store = Runtime.Saves;
        foreach (string inTheWay in new[] { "key.json", "key.json.tmp" })
        {
            Directory.CreateDirectory(Path.Combine(Folder, inTheWay));
            Exception? error = Record.Exception(() => store.Write("key", "text"));
            Assert.Equal(DiskRefusal.FolderInTheWay, SafeFile.RefusalOf(error!));
            Assert.Equal(inTheWay, Path.GetFileName(Assert.IsType<FolderInTheWayException>(error).Folder));
            // The obstacle is removed so that the next round meets only its own.
            Directory.Delete(Path.Combine(Folder, inTheWay));
        }

        if (OperatingSystem.IsLinux())
        {
            Exception? full = Record.Exception(() =>
            {
                // Linux refuses writes to this device as if the disk were full. The few bytes wait
                // in the stream's buffer, so the error comes with the flush.
                using var stream = new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
                stream.Write(new byte[16]);
                stream.Flush(flushToDisk: true);
            });
            Assert.Equal(DiskRefusal.Full, SafeFile.RefusalOf(full!));
            // On Linux, .NET hands on the system's own error number as the HResult: 122 for a
            // quota used up, 30 for a read-only file system.
            Assert.Equal(DiskRefusal.Full, SafeFile.RefusalOf(new IOException("Disk quota exceeded", 122)));
            Assert.Equal(DiskRefusal.NotAllowed, SafeFile.RefusalOf(new IOException("Read-only file system", 30)));
        }

        Assert.Equal(DiskRefusal.NotAllowed, SafeFile.RefusalOf(new UnauthorizedAccessException()));
        Assert.Equal(DiskRefusal.Other, SafeFile.RefusalOf(new IOException("Input/output error", 5)));
        Assert.Equal(DiskRefusal.Other, SafeFile.RefusalOf(new FileNotFoundException()));
    }

    /// <summary>
    /// The texts hold only ASCII characters, so their length is also their size in bytes.
    /// </summary>
    private long Bytes(IEnumerable<(string Name, string Text)> copies) => copies.Sum(copy => (long)copy.Text.Length);

    /// <summary>
    /// The cases are broken JSON, values of the wrong type, and half a surrogate pair in a name and
    /// in a value, which JSON can escape but which is no valid text.
    /// </summary>
    [Theory]
    [InlineData("{ torn")]
    [InlineData("""{"flag": 3, "number": "x"}""")]
    [InlineData("""{"\ud800": 1}""")]
    [InlineData("""{"other": "\ud800"}""")]
    public void Damaged_preferences_read_as_unset_and_can_be_written_again(string text)
    {
        string file = Path.Combine(Folder, "prefs.json");
        File.WriteAllText(file, text);
        var preferences = new Preferences(file);
        Assert.Equal((false, 0f), (preferences.GetFlag("flag"), preferences.GetNumber("number")));

        preferences.SetFlag("flag", true);
        preferences.SetNumber("number", 1.5f);
        // A new object has to read the file, so the values below come from the disk and not from
        // memory.
        preferences = new Preferences(file);
        Assert.Equal((true, 1.5f), (preferences.GetFlag("flag"), preferences.GetNumber("number")));
    }
}
