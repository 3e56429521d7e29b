using System.Security.Cryptography;
using System.Text;
using FifteenBanners.Server;

namespace FifteenBanners.Playtest;

/// <summary>A game in a scratch folder, booted from a prepared record and standing on its home screen.</summary>
public sealed class PreparedGame : GameDriver
{
    private readonly TempFolder _folder;

    private PreparedGame(TempFolder folder, int seed, IAudioDevice? audio, Uri? server, float autoSaveSeconds)
        : base(
            new Host { DataFolder = folder.Path, Seed = seed, Audio = audio ?? new SilentAudio() },
            server, database: GameDatabase.InMemory, autoSaveSeconds: autoSaveSeconds)
    {
        _folder = folder;
        WaitUntil(() => Runtime.Scene is MainScene);
        Wait(0.1);
    }

    /// <summary>The text of the open message box, or null when it is closed.</summary>
    public string? Message => Hub.m_Popup is { Active: true } box ? box.Text : null;

    /// <summary>The note on the screen, then those that wait.</summary>
    public IReadOnlyList<string> Notes => Hub.m_MessagePopup.Notes;

    /// <summary>The record as it stands in the data folder.</summary>
    public UserData Stored => RecordJson.Read(File.ReadAllText(_folder.File(SaveStore.FileOf(Playerdata.StoreKey))));

    /// <summary>The numbers, from 1, of the achievements in the stored profile.</summary>
    public IEnumerable<int> Achievements =>
        Profile.Read(File.ReadAllText(_folder.File(Profile.FileName)))!.Achievements
            .Select(id => Settings.Current.Achievements.ToList().IndexOf(id) + 1);

    /// <param name="record">By default a new one, in English.</param>
    /// <param name="server">By default an empty one of its own.</param>
    /// <param name="player">The player's name. Games of the same name have the same id.</param>
    /// <param name="autoSaveSeconds">The period of the saves that the game makes by itself; by default the player's.</param>
    public static PreparedGame Start(
        UserData? record = null, int seed = 1, IAudioDevice? audio = null, Uri? server = null, string player = "Player",
        float autoSaveSeconds = MasterManager.AutoSaveSeconds)
    {
        var folder = new TempFolder();
        string id = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(player)), 0, 16);
        File.WriteAllText(folder.File(Profile.FileName), new Profile(id) { Name = player }.ToJson());
        Records.Install(folder.Path, record ?? Records.New());
        return new PreparedGame(folder, seed, audio, server, autoSaveSeconds);
    }

    protected override void Close()
    {
        base.Close();
        _folder.Dispose();
    }
}
