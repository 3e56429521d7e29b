/*
 * Builds the board once with all LongView rows; Set_Cell then only shows or hides them and fits
 * the well and the arrow to the count.
 */
namespace FifteenBanners.Game.Battle;

public sealed partial class BattlePopup
{
    private const float Width = 220;
    private const float Margin = 6;

    private readonly Panel _back;
    private readonly BattleCell[] m_Cell;
    private readonly TextButton m_ExtensionBtn;

    public BattlePopup()
    {
        Order = Layer.Hud;
        LocalPosition = new Vector3(518, 348, 0);
        _back = this.AddWell(0, 0, Width, 0, Theme.Outline.WithAlpha(0.68f));
        Grid rows = Add(new Grid(1, new Vector2(Width, BattleCell.Height)), 0, -Margin);
        m_Cell = [.. Enumerable.Range(0, LongView).Select(_ => rows.Add(new BattleCell()))];
        m_ExtensionBtn = this.AddButton("", Btn_Extension, (-Width / 2) - 30, -24, 48, 48, Theme.Purple, icon: "icon_arrow");
        Set_Cell(ShortView);
    }

    /// <summary>
    /// The well is placed by its centre, so it moves down by half its height to keep its top edge
    /// at 0. Five rows give 5 * 35 + 12 = 187 high, centred at -93.5.
    /// </summary>
    private void Set_Cell(int num)
    {
        m_ViewCount = num;
        foreach ((int row, BattleCell cell) in m_Cell.Index())
        {
            cell.Active = row < num;
        }

        _back.Size = new Vector2(Width, (num * BattleCell.Height) + (2 * Margin));
        _back.LocalPosition = new Vector3(0, -_back.Size.Y / 2, 0);
        m_ExtensionBtn.Icon.Rotation = num == ShortView ? 180 : 0;
    }
}
