/*
 * Builds the widgets of the mine once, in the constructor, and keeps those that change later in
 * readonly fields. Most labels begin empty, and the visit, gauge and cooldown routines write to
 * them afterwards. Two trees result: the panel itself, and Entrance, which is not added to the
 * panel and so can be shown while the panel is hidden.
 */
namespace FifteenBanners.Game.Progression;

public sealed partial class MineManager
{
    private const float GaugeWidth = 520;

    private readonly Button _rock;
    private readonly Label m_PlayTimer;
    private readonly Label m_Count;
    private readonly Label m_total;
    private readonly Label m_Amount;
    private readonly Label m_Diarate;
    private readonly Label m_Piecerate;
    private readonly Label m_FeverAmount;
    private readonly Label m_FeverDiarate;
    private readonly ProgressBar m_Gauge;
    private readonly Panel _cooldownPlate;
    private readonly Label m_Timer;
    private readonly Button m_MineReady;

    public MineManager()
    {
        Order = Layer.Panel;
        // Clear and as large as the screen, so the player need not aim at anything to tap.
        // MineOpen enables it for a visit and disables it afterwards.
        _rock = Add(new Button(OnClick) { Size = Theme.Screen, Color = Color.Clear, FiresOnPress = true });
        Panel clock = this.AddPanel(0, 246, 170, 60, Theme.Window, radius: 30);
        m_PlayTimer = clock.AddLabel("", 0, 0, 140, 54, TextStyle.Title with { Size = 40, Color = Theme.Gold });
        Panel hint = this.AddWell(0, -236, 740, 42, Theme.Outline.WithAlpha(0.85f));
        hint.AddLabel(GetString("str_mine_hint"), 0, 0, 716, 36, TextStyle.Body);

        Panel rates = AddBoard(-472);
        m_Amount = AddRate(rates, "powder", 44);
        m_Diarate = AddRate(rates, "dia", 0);
        m_Piecerate = AddRate(rates, ItemPictures.Piece(1), -44);

        Panel stock = AddBoard(472);
        m_Count = AddStock(stock, "str_mine_powder", 46);
        m_total = AddStock(stock, "str_mine_total", 14);
        string trade = GetString("str_mine_trade", PowderTrade.Small.Powder, PowderTrade.Small.Gems);
        stock.AddButton(trade, Btn_MakeDia, 0, -38, 276, 54, Theme.Green, icon: "powder").Caption.FontSize = 20;

        // The menus are out of reach during a visit: this bar lies over theirs.
        Panel bar = this.AddPanel(0, Theme.MenuBarY - 4, Scene.Width + 12, 96, Theme.Bar, radius: 0);
        bar.TakesPointer = true;
        bar.AddLabel(GetString("str_mine_fever"), -550, 4, 140, 44, TextStyle.Title with { Color = m_FeverColor });
        m_Gauge = bar.AddGauge(-210, 4, GaugeWidth, 40, m_NoramlColor);
        // Marks the fever threshold. Positions count from the gauge's centre, so 0.8 lies at (0.8
        // - 0.5) * 520 = 156, and the mark moves along if FeverFrom changes.
        m_Gauge.AddWell((FeverFrom - 0.5f) * GaugeWidth, 0, 5, 50, Color.White);
        (_, m_FeverAmount) = bar.AddCounter("powder", 140, 4, 110);
        (_, m_FeverDiarate) = bar.AddCounter("dia", 290, 4, 140);
        // One handler serves both the leave button and the entrance, so it has to work in both
        // directions. TabManager._instance must be available by the time this constructor runs.
        Action door = TabManager._instance.Btn_JoinMine;
        bar.AddButton(GetString("str_mine_leave"), door, 516, 4, 218, 68, Theme.Orange, icon: "icon_home");

        Entrance.AddButton(GetString("str_mine"), door, 0, 0, 170, 60, Theme.Blue, icon: "icon_mine");
        // This plate and the tick below take turns: C_Timer shows the plate while the cooldown
        // runs and the tick once it is over.
        _cooldownPlate = Entrance.AddWell(136, 0, 92, 38, Theme.Outline.WithAlpha(0.85f));
        m_Timer = _cooldownPlate.AddLabel("", 0, 0, 84, 34, TextStyle.Caption);
        m_MineReady = Entrance.AddHotspot(Btn_MineReady, 84, 14, 36, 36);
        m_MineReady.AddPanel(0, 0, 36, 36, Theme.Green, radius: 18).AddSprite("icon_check", 0, 0, 24);
    }

    /// <summary>The way in and its cooldown, for the home panel.</summary>
    public Node Entrance { get; } = new();

    /// <summary>
    /// The label is 236 wide around 20, so its text starts at -98, just right of the icon, which
    /// ends at -104.
    /// </summary>
    private static Label AddRate(Node board, string icon, float y)
    {
        board.AddSprite(icon, -122, y, 36);
        return board.AddLabel("", 20, y, 236, 32, TextStyle.Body with { Size = 20 }, TextAlign.Left);
    }

    /// <summary>
    /// The name ends at -8 and the amount starts at -4, so a wider box for either would make them
    /// overlap.
    /// </summary>
    private static Label AddStock(Node board, string nameKey, float y)
    {
        board.AddLabel(GetString(nameKey), -72, y, 128, 28, TextStyle.Faint, TextAlign.Left);
        return board.AddLabel("", 66, y, 140, 30, TextStyle.Body, TextAlign.Right);
    }

    private Panel AddBoard(float x) => this.AddPanel(x, 206, 304, 152, Theme.Window.WithAlpha(0.9f));
}
