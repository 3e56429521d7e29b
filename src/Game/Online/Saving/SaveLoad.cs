namespace FifteenBanners.Game.Online;

/// <summary>The popup that saves the record here or on the server, and fetches it back.</summary>
[Template("Prefab/Popup/SaveLoad")]
public sealed partial class SaveLoad : Node
{
    public void Btn_LocalSave()
    {
        if (Playerdata.Instance.SaveUserData())
        {
            Hub.Tell(GetString("str_save_success"));
        }
    }

    public void Btn_WebSave() => Hub.Ask(GetString("str_server_save"), yes: SaveHereAndThere);

    public void Btn_WebLoad() => Hub.Ask(GetString("str_server_load"), yes: Php._instance.Load_Data);

    public void Btn_Cloud() => Hub.Ask(GetString("str_cloud_comment"), yes: OpenGuide);

    public void Btn_Close()
    {
        Active = false;
        Hub.AchiveException();
    }

    private static void SaveHereAndThere() => Php._instance.Save_Data(localSaveFailed: !Playerdata.Instance.SaveUserData());

    /// <summary>The web page, or the game's own short guide where the settings name none.</summary>
    private static void OpenGuide()
    {
        if (App.CanOpen(Settings.Current.SavingHelpUrl))
        {
            App.OpenUrl(Settings.Current.SavingHelpUrl);
        }
        else
        {
            Hub.Teach(GetString("str_cloud_guide"));
        }
    }
}
