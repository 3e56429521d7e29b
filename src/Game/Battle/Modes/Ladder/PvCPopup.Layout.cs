/*
 * Builds the ladder window once: the scrolling list of levels on the left, and on the right a card
 * with the selected level's opponents, rewards and fight button. What changes is kept in fields,
 * which Set_PvC, Print_PvCTicket and Print_Reward fill later. The grid stays empty here, since
 * Set_Grid adds the cells when the popup is enabled.
 */
namespace FifteenBanners.Game.Battle;

public sealed partial class PvCPopup
{
    private readonly List<NewPvCCell> m_CellList = [];
    private readonly Grid m_Grid;
    private readonly Label _hint;
    private readonly Label _coins;
    private readonly Label m_BTCount;
    private readonly Label _levelName;
    private readonly Label _nextRound;
    private readonly PvCOpponent[] _opponents;
    private readonly Label[] m_Label_Reward;
    private readonly PriceButton _fightButton;

    public PvCPopup()
    {
        Order = Layer.Menu;
        Panel window = this.AddMenuWindow();
        window.AddLabel(GetString("str_pvc"), -520, 236, 150, 48, TextStyle.Title, TextAlign.Left);
        _hint = window.AddText("", -170, 236, 540, 52, TextStyle.Faint, TextAlign.Left);
        (_, m_BTCount) = window.AddCounter("ticket_pvc", 224, 236, 130);
        (_, _coins) = window.AddCounter("herocoin", 396, 236, 150);
        window.AddButton("", Btn_Tip, 518, 236, 52, 52, Theme.Blue, icon: "icon_help");
        window.AddCloseButton(Btn_Close, 578, 236);
        m_Grid = window.AddScrollGrid(-224, -29, 758, 464, 1, NewPvCCell.Pitch).Grid;

        Panel card = window.AddCard(386, -29, 436, 464);
        _levelName = card.AddLabel("", 0, 204, 404, 38, TextStyle.Ink with { Size = 28 });
        _nextRound = card.AddLabel("", 0, 171, 404, 26, TextStyle.FaintInk with { Size = 18 });
        Panel lineUp = card.AddWell(0, 62, PvCOpponent.Field.X + 8, PvCOpponent.Field.Y + 6, Theme.Peach);
        // One opponent is made for each possible slot; Set_PvC then shows as many as the line-up
        // needs. A line-up must therefore not exceed MaxSlots.
        _opponents = [.. Enumerable.Range(0, MenuHero.MaxSlots).Select(_ => lineUp.Add(new PvCOpponent()))];

        card.AddLabel(GetString("str_pvc_rewards"), 0, -50, 404, 26, TextStyle.FaintInk with { Size = 18 });
        Grid rewards = card.Add(new Grid(4, new Vector2(103, 76)), 0, -65);
        // The labels keep the order of RewardSteps, because Print_Reward finds a label's step by
        // its index.
        m_Label_Reward = [.. PvCManager.RewardSteps.Select(step => AddReward(rewards, step.Wins))];
        _fightButton = card.AddPriceButton(GetString("str_fight"), Btn_Fight, 0, -185, 408, 70);
        // This price is only text. JoinPvC takes the ticket, so the two must change together.
        _fightButton.Show("ticket_pvc", "1");
    }

    /// <summary>
    /// Returns just the coin label, left empty because its amount depends on the selected level.
    /// </summary>
    private static Label AddReward(Grid grid, int wins)
    {
        Panel patch = grid.AddWell(0, 0, 98, 72, Theme.ParchmentShade);
        patch.AddLabel(GetString("str_pvc_wins", wins), 0, 19, 90, 26, TextStyle.Ink with { Size = 19 });
        patch.AddSprite("herocoin", -24, -14, 32);
        return patch.AddLabel("", 20, -14, 50, 30, TextStyle.Ink, TextAlign.Left);
    }
}
