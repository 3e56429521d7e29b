namespace FifteenBanners.Engine.Tests;

public class StoreTests : EngineTest
{
    [Fact]
    public void A_write_keeps_the_previous_text_and_a_failed_one_leaves_the_stored_text_whole()
    {
        SaveStore store = Runtime.Saves;
        store.Write("key", "first");
        store.Write("key", "second");
        store.Write("key", "second");
        Assert.Equal("first", store.ReadFile("key.previous.json"));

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
        Assert.Equal(first, store.KeepCopy("key.json", "damaged"));

        store.Write("key", "second");
        Assert.Equal("second", store.ReadFile(store.KeepCopy("key.json", "damaged")));
        Assert.Equal("first", store.ReadFile(first));
    }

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
        preferences = new Preferences(file);
        Assert.Equal((true, 1.5f), (preferences.GetFlag("flag"), preferences.GetNumber("number")));
    }
}
