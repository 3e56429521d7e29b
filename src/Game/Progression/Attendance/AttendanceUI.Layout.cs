/*
 * Builds the attendance window with one cell for each entry of the gem table, and keeps the labels
 * that are rewritten later.
 */
namespace FifteenBanners.Game.Progression;

public sealed partial class AttendanceUI
{
    private readonly List<AttendanceCell> m_CellList = [];
    private readonly Label TimeRemain;
    private readonly Label Total_Attendance_Count;

    public AttendanceUI()
    {
        Order = Layer.Popup;
        PopupWindow window = Add(new PopupWindow(GetString("str_attendance"), 840, 660, Btn_X));
        Grid grid = window.AddWell(0, 54, 792, 396).Add(new Grid(5, new Vector2(154, 126)), 0, 189);
        // The cells follow the table's order, so a cell's index is its day in the cycle, counted
        // from 0, and Print relies on that. The 15 entries make three rows of five, 378 high in a
        // well of 396, so a fourth row would not fit.
        foreach ((int index, int gems) in m_Dia.Index())
        {
            m_CellList.Add(grid.Add(Templates.Create<AttendanceCell>("Prefab/Cell/AttendanceCell")));
            m_CellList[index].Setting(index + 1, gems);
        }

        window.AddText(GetString("str_attendance_text"), 0, -178, 780, 56, TextStyle.Body with { Size = 20 });
        Total_Attendance_Count = window.AddLabel("", -272, -262, 240, 40, TextStyle.Body, TextAlign.Left);
        window.AddLabel(GetString("str_attendance_next"), 0, -240, 240, 26, TextStyle.Faint);
        TimeRemain = window.AddLabel("", 0, -276, 240, 42, TextStyle.Title with { Color = Theme.Gold });
        window.AddButton(GetString("str_attendance_claim"), Btn_Get, 276, -262, 240, 76, Theme.Green, icon: "dia");
    }
}
