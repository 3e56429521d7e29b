/*
 * Lays out one card for each difficulty, both drawn as if chosen, with a veil on top that Set_Lock
 * switches on for the card that is not.
 */
namespace FifteenBanners.Game.Core;

public sealed partial class VsLevel
{
    private const float CardWidth = 340;
    private const float CardHeight = 370;

    /// <summary>The veil over each difficulty that is not the chosen one.</summary>
    private readonly Node[] m_Lock;

    public VsLevel()
    {
        Order = Layer.Popup;
        PopupWindow window = Add(new PopupWindow(GetString("str_difficulty"), 760, 490, Btn_Close));
        // The position in this array is the level number: Normal is 0 and Hard is 1, and Set_Lock
        // compares by it. Reordering the cards would veil the wrong one.
        m_Lock =
        [
            AddChoice(window, Btn_Normal, -180, "level0", "str_difficulty_normal", "str_difficulty_normal_text"),
            AddChoice(window, Btn_Hard, 180, "level1", "str_difficulty_hard", "str_difficulty_hard_text"),
        ];
    }

    private static Node AddChoice(Node window, Action choose, float x, string icon, string nameKey, string textKey)
    {
        Button card = window.Add(new Node(), x, -30).AddCell(choose, CardWidth, CardHeight);
        card.AddSprite(icon, 0, 112, 110);
        card.AddLabel(GetString(nameKey), 0, 30, 300, 44, TextStyle.Title);
        card.AddText(GetString(textKey), 0, -86, 300, 170, TextStyle.Body with { Size = 20 }).AlignTop = true;
        // The selection frame and the check mark stay active on both cards. The veil is added
        // after them, and its well of 52 sits at the same place as the check of 48, hiding it with
        // 2 to spare on each side.
        card.AddSelection(CardWidth, CardHeight).Active = true;
        card.AddSprite("icon_check", 130, 146, 48);

        Panel veil = card.AddPanel(0, 0, CardWidth, CardHeight, Theme.Outline.WithAlpha(0.45f), radius: 12);
        veil.OutlineWidth = 5;
        veil.AddWell(130, 146, 52, 52, Theme.EmptyCell);
        return veil;
    }
}
