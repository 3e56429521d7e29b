/*
 * Builds the boss menu's window once, in the constructor: a grid of boss cells on the left and a
 * card for the selected boss on the right. Labels made with empty text are filled by Setting,
 * which runs when the popup is enabled, when a cell is clicked and after a reset.
 */
namespace FifteenBanners.Game.Battle;

public sealed partial class BossPopup
{
    private readonly List<BossCell> m_BossCellList = [];
    private readonly Label _coins;
    private readonly Showcase _portrait;
    private readonly Label _name;
    private readonly Label _description;
    private readonly Panel _gate;
    private readonly Label _gateText;
    private readonly Label m_Text;
    private readonly PriceButton _resetButton;

    public BossPopup()
    {
        Order = Layer.Menu;
        Panel window = this.AddMenuWindow();
        window.AddLabel(GetString("str_boss"), -520, 236, 150, 48, TextStyle.Title, TextAlign.Left);
        window.AddText(GetString("str_boss_hint"), -60, 236, 760, 52, TextStyle.Faint, TextAlign.Left);
        (_, _coins) = window.AddCounter("herocoin", 454, 236, 160);
        window.AddCloseButton(Btn_Close, 578, 236);

        // Four columns of 186 take 744 of the well's 758.
        Grid m_Grid = window.AddWell(-224, -29, 758, 464).Add(new Grid(4, BossCell.Pitch), 0, 225);
        for (int i = 0; i < m_BossDrop.Grade1.Length; i++)
        {
            m_BossCellList.Add(m_Grid.Add(Templates.Create<BossCell>("Prefab/Cell/BossCell")));
            // A cell's place in the list must equal its boss index, since Setting and ResetLevel
            // look cells up by it.
            m_BossCellList[i].SetCell(i);
        }

        Panel card = window.AddCard(386, -29, 436, 464);
        _name = card.AddLabel("", 0, 202, 404, 38, TextStyle.Ink with { Size = 28 });
        Panel stand = card.AddWell(0, 70, 408, 216, Theme.Peach);
        _portrait = stand.Add(new Showcase(new Vector2(186, 192), zoom: 1), -102, -96);
        _description = stand.AddText("", 98, 18, 196, 164, TextStyle.Ink with { Size = 18 }, TextAlign.Left);
        // Setting shows this strip only while the selected boss is locked.
        _gate = stand.AddWell(0, -88, 408, 40, Theme.Outline.WithAlpha(0.85f));
        _gateText = _gate.AddLabel("", 0, 0, 390, 32, TextStyle.Body with { Color = Theme.Gold });
        m_Text = card.AddNote(0, -93, 408, 94);
        m_Text.FontSize = 21;
        _resetButton = card.AddPriceButton("", Btn_Init, -114, -185, 180, 70, Theme.Blue);
        // Stays clickable for a locked boss; Check_Stage then refuses with a message.
        card.AddButton(GetString("str_fight"), Btn_Fight, 95, -185, 218, 70, Theme.Orange, icon: "icon_battle");
    }
}
