/*
 * Builds the message box and places it for each message. Set_Popup picks the fixed or the random
 * placement, and both start with Resize, which fits the text and buttons to the card.
 */
namespace FifteenBanners.Game.Core;

public sealed partial class CPopup
{
    private static readonly Vector2 UsualSize = new(640, 330);
    private static readonly Vector2 TutorialSize = new(820, 460);

    // Small enough to stay on the screen wherever it is put.
    private static readonly Vector2 RoamingSize = new(470, 310);

    private readonly Panel m_Pan;
    private readonly Label Label_Text;
    private readonly Node _buttons;
    private readonly Button Btn_Ok;
    private readonly Button Btn_Yes;
    private readonly Button Btn_No;

    public CPopup()
    {
        Order = Layer.MessageBox;
        this.AddShade();
        m_Pan = this.AddCard(0, 0, UsualSize.X, UsualSize.Y);
        // The zero size is provisional: Resize sets the real one for each message.
        Label_Text = m_Pan.AddText("", 0, 0, 0, 0, TextStyle.Ink with { Size = 26 });
        _buttons = m_Pan.Add(new Node());
        Btn_Ok = _buttons.AddButton(GetString("str_ok"), Btn_OK, 0, 0, 220, 64, Theme.Green);
        // Yes and No share the row with OK, as Set_Popup shows either the pair or OK alone.
        Btn_Yes = _buttons.AddButton(GetString("str_yes"), Btn_YES, -104, 0, 190, 64, Theme.Green);
        Btn_No = _buttons.AddButton(GetString("str_no"), Btn_NO, 104, 0, 190, 64, Theme.Red);
    }

    private void PlaceInTheMiddle(bool leftAligned)
    {
        Resize(leftAligned ? TutorialSize : UsualSize);
        m_Pan.LocalPosition = Vector3.Zero;
        Label_Text.Align = leftAligned ? TextAlign.Left : TextAlign.Center;
        Label_Text.LocalPosition = new Vector3(0, 42, 0);
    }

    private void PlaceAtRandom()
    {
        Resize(RoamingSize);
        m_Pan.LocalPosition = new Vector3(Chance.Range(-400, 400), Chance.Range(-200, 200), 0);
        // Must follow Resize, which has just set 398 by 180. The lower text leaves room for the
        // random shift below.
        Label_Text.Size = new Vector2(400, 110);
        Label_Text.LocalPosition = new Vector3(Chance.Range(-22, 22), Chance.Range(0, 88), 0);
    }

    private void Resize(Vector2 size)
    {
        m_Pan.Size = size;
        Label_Text.Size = size - new Vector2(72, 130);
        // Keeps the buttons 56 above the card's lower edge: a height of 330 gives -165 + 56 =
        // -109.
        _buttons.LocalPosition = new Vector3(0, (-size.Y / 2) + 56, 0);
    }
}
