namespace FifteenBanners.Game.Online;

/// <summary>The prompt that now and then, after a battle, offers a save to the server.</summary>
[Template("Prefab/Popup/AskSave")]
public sealed class AskSave : Node
{
    public AskSave()
    {
        Order = Layer.Popup;
        PopupWindow window = Add(new PopupWindow(GetString("str_saveload_upload"), 620, 330, Btn_Close));
        window.AddCard(0, 20, 570, 130).AddText(GetString("str_asksave"), 0, 0, 530, 110, TextStyle.Ink);
        window.AddButton(GetString("str_saveload_upload"), Btn_Save, 0, -104, 320, 70, Theme.Green, icon: "icon_save");
    }

    public void Btn_Save()
    {
        Php._instance.Save_Data();
        Active = false;
    }

    public void Btn_Close() => Active = false;
}
