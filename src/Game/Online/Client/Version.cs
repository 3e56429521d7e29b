namespace FifteenBanners.Game.Online;

/// <summary>The version gate: demands an update when the server publishes a higher number. A failed request demands nothing.</summary>
public sealed class Version : SingleNode<Version>
{
    public const int version = 48;

    private const int PvpVersion = 48;
    private const string Addres = "/Version.php";
    private const string Addres_PvPVer = "/PvpVersion.php";

    /// <param name="callback">Hears whether an update was demanded.</param>
    public void Start_Get_PvpVersion(Action<bool> callback) => Check(Addres_PvPVer, PvpVersion, callback);

    protected override void OnStart()
    {
        Check(Addres, version, outdated => Hub.m_BackBtnFlag |= outdated);
        Playerdata.Record.Version = version;
    }

    /// <summary>A reply with no text at all calls nothing back, so the next tap checks again.</summary>
    private void Check(string path, int own, Action<bool> then) => App.Await(Http.Get(ServerAddress.Of(path)), reply =>
    {
        if (reply.Silent)
        {
            return;
        }

        bool outdated = StringToInteger(reply.Text) > own;
        if (outdated)
        {
            DemandUpdate();
        }

        then(outdated);
    });

    private void DemandUpdate() => Hub.Tell(GetString("str_need_update"), LeaveForUpdate);

    private void LeaveForUpdate()
    {
        App.OpenUrl(Settings.Current.StoreUrl);
        if (Hub.SaveForQuit())
        {
            App.Quit();
            return;
        }

        // With the back key dead, staying must lead back to the way out, whose OK tries the save again.
        Hub.AskToQuitUnsaved(App.Quit, stay: DemandUpdate);
    }
}
