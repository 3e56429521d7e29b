/*
 * Builds the popup as three rows, one for each way to save or load, each with a button and an
 * explanation, plus a help button in the corner.
 */
namespace FifteenBanners.Game.Online;

public sealed partial class SaveLoad
{
    public SaveLoad()
    {
        Order = Layer.Popup;
        PopupWindow window = Add(new PopupWindow(GetString("str_saveload"), 860, 470, Btn_Close));
        Grid rows = window.Add(new Grid(1, new Vector2(812, 124)), 0, 158);
        AddWay(rows, "local", Btn_LocalSave, Theme.Green, "icon_check");
        AddWay(rows, "upload", Btn_WebSave, Theme.Blue, "icon_save");
        AddWay(rows, "download", Btn_WebLoad, Theme.Orange, "icon_load");
        window.AddButton("", Btn_Cloud, -390, 195, 52, 52, Theme.Purple, icon: "icon_help");
    }

    /// <summary>
    /// The way is part of two text keys: "local" reads str_saveload_local for the button and
    /// str_saveload_local_text for the explanation. A new way needs both.
    /// </summary>
    private static void AddWay(Grid rows, string way, Action handler, Color color, string icon)
    {
        Panel row = rows.AddWell(0, 0, 812, 112);
        row.AddButton(GetString($"str_saveload_{way}"), handler, -240, 0, 300, 80, color, icon);
        row.AddText(GetString($"str_saveload_{way}_text"), 160, 0, 456, 96, TextStyle.Body with { Size = 20 }, TextAlign.Left);
    }
}
