/*
 * Draws one row of the ladder's level list and passes a tap on to the popup. PvCPopup makes one
 * cell per level and calls Set_Cell at each opening, which keeps the index, prints the level range
 * and reads the line-up back from PvCPopup._instance. The line-ups must be loaded by then, because
 * Get_PvCEnemy indexes straight into them.
 */
namespace FifteenBanners.Game.Battle;

/// <summary>One level of the ladder, with its heroes' levels and its next line-up.</summary>
[Template("Prefab/Cell/NewPvCCell")]
public sealed class NewPvCCell : Node
{
    /// <summary>The room that one takes in a grid.</summary>
    public static readonly Vector2 Pitch = new(738, 104);

    public readonly Node m_Select;

    private readonly Label m_Lv;
    private readonly Label m_heroLv;
    private readonly Sprite[] m_CharImg;
    private int m_Idx;

    public NewPvCCell()
    {
        Button face = this.AddCell(OnClick, Pitch.X - 6, Pitch.Y - 6);
        m_Lv = face.AddLabel("", -240, 28, 220, 32, TextStyle.Caption, TextAlign.Left);
        m_heroLv = face.AddLabel("", 30, 28, 300, 28, TextStyle.Body with { Size = 20, Color = Theme.Gold }, TextAlign.Left);
        face.AddLabel($"Round 1 ~ {PvCManager.Rounds}", 270, 28, 160, 28, TextStyle.Faint, TextAlign.Right);
        m_CharImg = [.. Enumerable.Range(0, MenuHero.MaxSlots).Select(i => face.AddPortrait(-329 + (i * 47), -17, 46, 52))];
        m_Select = face.AddSelection(face.Size.X, face.Size.Y);
    }

    public static string NameOf(int level) => $"{GetString("str_hero")}{level + 1}";

    public void Set_Cell(int idx)
    {
        m_Idx = idx;
        m_Lv.Text = NameOf(idx);
        // Rounds count from 0 here, so the last is Rounds - 1: the first level reads 10 to 10 + 9
        // * 5 = 55.
        m_heroLv.Text = $"LV.{PvCPopup.Get_PvCEnemyLv(idx, 0)} ~ LV.{PvCPopup.Get_PvCEnemyLv(idx, PvCManager.Rounds - 1)}";
        Set_PvCEnemy();
    }

    public void OnClick() => PvCPopup._instance.Set_PvC(m_Idx);

    private void Set_PvCEnemy()
    {
        IReadOnlyList<int> lineUp = PvCPopup._instance.Get_PvCEnemy(m_Idx);
        foreach ((int place, Sprite portrait) in m_CharImg.Index())
        {
            // Cells are reused, so places past the end of the line-up are emptied, or they would
            // keep an earlier portrait.
            portrait.SpriteName = place < lineUp.Count ? lineUp[place].ToString() : "";
        }
    }
}
