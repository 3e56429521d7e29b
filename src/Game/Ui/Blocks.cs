namespace FifteenBanners.Game.Ui;

/// <summary>The building blocks of all layouts. Each adds a themed widget, centred at (x, y) of the parent, and returns it.</summary>
public static class Blocks
{
    private const float OutlineWidth = 3;

    /// <summary>One line, or the lines that the text itself breaks into.</summary>
    public static Label AddLabel(
        this Node parent, string text, float x, float y, float width, float height, TextStyle style,
        TextAlign align = TextAlign.Center) =>
        parent.Add(
            new Label
            {
                Text = text,
                Size = new Vector2(width, height),
                FontSize = style.Size,
                Color = style.Color,
                OutlineColor = style.Outline,
                Align = align,
            },
            x,
            y);

    /// <summary>A paragraph, wrapped to its box.</summary>
    public static Label AddText(
        this Node parent, string text, float x, float y, float width, float height, TextStyle style,
        TextAlign align = TextAlign.Center)
    {
        Label label = parent.AddLabel(text, x, y, width, height, style, align);
        label.Wraps = true;
        return label;
    }

    /// <summary>A paragraph on a shaded patch of parchment, such as a skill's description. Returns its label.</summary>
    public static Label AddNote(this Node parent, float x, float y, float width, float height, float fontSize = 19) =>
        parent.AddWell(x, y, width, height, Theme.ParchmentShade)
            .AddText("", 0, 0, width - 24, height - 8, TextStyle.Ink with { Size = fontSize }, TextAlign.Left);

    public static Sprite AddSprite(this Node parent, string name, float x, float y, float width, float? height = null) =>
        parent.Add(new Sprite { SpriteName = name, Size = new Vector2(width, height ?? width) }, x, y);

    /// <summary>A box for a hero's portrait, which <see cref="HeroManager.Set_CharImg(Sprite, HeroData)"/> fills.</summary>
    public static Sprite AddPortrait(this Node parent, float x, float y, float width, float height) =>
        parent.Add(new Sprite { Atlas = Portraits.Heroes, AlignBottom = true, Size = new Vector2(width, height) }, x, y);

    /// <summary>An outlined panel.</summary>
    public static Panel AddPanel(this Node parent, float x, float y, float width, float height, Color color, float radius = 16) =>
        parent.Add(Shaped(new Panel(), width, height, color, radius), x, y);

    /// <summary>A parchment panel, for details and messages.</summary>
    public static Panel AddCard(this Node parent, float x, float y, float width, float height) =>
        parent.AddPanel(x, y, width, height, Theme.Parchment);

    /// <summary>A sunken area without an outline: dark by default, for lists.</summary>
    public static Panel AddWell(this Node parent, float x, float y, float width, float height, Color? color = null) =>
        parent.Add(new Panel { Size = new Vector2(width, height), Color = color ?? Theme.Well, Radius = 12 }, x, y);

    /// <summary>Dims the whole screen and stops the pointer.</summary>
    public static Panel AddShade(this Node parent) =>
        parent.Add(new Panel { Size = Theme.Screen, Color = Color.Rgb(0x140e1f).WithAlpha(0.62f), TakesPointer = true });

    /// <summary>The frame of a menu window, 1232 by 548, which leaves the top bar and the menu bar in reach.</summary>
    public static Panel AddMenuWindow(this Node parent)
    {
        Panel window = parent.AddPanel(0, 10, 1232, 548, Theme.Window, radius: 20);
        window.TakesPointer = true;
        return window;
    }

    /// <summary>A raised button with a caption, an icon, or both.</summary>
    public static TextButton AddButton(
        this Node parent, string caption, Action handler, float x, float y, float width, float height, Color color,
        string? icon = null) =>
        parent.Add(Shaped(new TextButton(caption, icon, new Vector2(width, height), handler), width, height, color, radius: 13), x, y);

    /// <summary>A button that costs something; green unless a colour is given.</summary>
    public static PriceButton AddPriceButton(
        this Node parent, string caption, Action handler, float x, float y, float width, float height, Color? color = null)
    {
        var button = new PriceButton(caption, new Vector2(width, height), handler);
        return parent.Add(Shaped(button, width, height, color ?? Theme.Green, radius: 13), x, y);
    }

    /// <summary>A row of tabs, each so wide, which runs to the right from the first one's centre.</summary>
    public static Button[] AddTabs(this Node parent, float x, float y, float width, params (string Caption, Action Handler)[] tabs) =>
        [.. tabs.Select((tab, i) => parent.AddButton(tab.Caption, tab.Handler, x + (i * (width + 8)), y, width, 54, Theme.Purple))];

    public static TextButton AddCloseButton(this Node parent, Action handler, float x, float y) =>
        parent.AddButton("", handler, x, y, 52, 52, Theme.Red, icon: "icon_close");

    /// <summary>The flat face of a cell in a list.</summary>
    public static Button AddCell(this Node parent, Action handler, float width, float height) =>
        parent.Add(Shaped(new Button(handler) { Flat = true }, width, height, Theme.Cell, radius: 12));

    /// <summary>A ring just inside a cell's outline, for the colour of a grade. It begins clear.</summary>
    public static Panel AddRing(this Button cell) => cell.Add(new Panel
    {
        Size = cell.Size - new Vector2(2 * OutlineWidth),
        Radius = 9,
        Color = Color.Clear,
        OutlineWidth = OutlineWidth,
    });

    /// <summary>The golden frame around a chosen cell. It begins hidden.</summary>
    public static Panel AddSelection(this Node parent, float width, float height) => parent.Add(new Panel
    {
        Size = new Vector2(width, height),
        Radius = 12,
        Color = Color.Clear,
        OutlineColor = Theme.Gold,
        OutlineWidth = 4,
        Active = false,
    });

    /// <summary>A button without a face: what is added to it is what the player clicks.</summary>
    public static Button AddHotspot(this Node parent, Action handler, float x, float y, float width, float height) =>
        parent.Add(new Button(handler) { Size = new Vector2(width, height), Color = Color.Clear }, x, y);

    /// <summary>An amount on a dark pill, with its icon on the left end.</summary>
    public static (Sprite Icon, Label Amount) AddCounter(this Node parent, string icon, float x, float y, float width)
    {
        Panel pill = parent.Add(new Panel { Size = new Vector2(width, 38), Radius = 19, Color = Theme.Outline.WithAlpha(0.7f) }, x, y);
        return (
            pill.AddSprite(icon, (-width / 2) + 10, 0, 46),
            pill.AddLabel("", 11, 0, width - 52, 34, TextStyle.Caption, TextAlign.Right));
    }

    /// <summary>A well with a scrolling grid in it. Cells are added to the view's <see cref="ScrollView.Grid"/>.</summary>
    public static ScrollView AddScrollGrid(this Node parent, float x, float y, float width, float height, int columns, Vector2 cell)
    {
        var grid = new Grid(columns, cell);
        var view = new ScrollView(grid) { Size = new Vector2(width, height - 6), Color = Theme.Gold.WithAlpha(0.7f) };
        return parent.AddWell(x, y, width, height).Add(view);
    }

    public static ProgressBar AddGauge(this Node parent, float x, float y, float width, float height, Color color) =>
        parent.Add(
            new ProgressBar { Size = new Vector2(width, height), Color = color, TrackColor = Theme.Outline, Padding = 3 }, x, y);

    public static Slider AddSlider(this Node parent, Action onChange, float x, float y, float width) =>
        parent.Add(new Slider(onChange) { Size = new Vector2(width, 38), Color = Theme.Green, TrackColor = Theme.Outline }, x, y);

    public static TextField AddTextField(this Node parent, Action onSubmit, float x, float y, float width)
    {
        TextField field = Shaped(new TextField(new Vector2(width, 60), onSubmit), width, 60, Color.White, radius: 10);
        (field.Label.Color, field.Label.FontSize) = (Theme.Outline, 28);
        return parent.Add(field, x, y);
    }

    /// <summary>Shows one of the nodes and hides the others; an index outside the list hides them all.</summary>
    public static void ShowOnly(this IReadOnlyList<Node> nodes, int index)
    {
        for (int i = 0; i < nodes.Count; i++)
        {
            nodes[i].Active = i == index;
        }
    }

    /// <summary>Colours one of a row of tabs as the chosen one.</summary>
    public static void Highlight(this IReadOnlyList<Button> tabs, int index)
    {
        for (int i = 0; i < tabs.Count; i++)
        {
            tabs[i].Color = i == index ? Theme.Orange : Theme.Purple;
        }
    }

    private static T Shaped<T>(T panel, float width, float height, Color color, float radius)
        where T : Panel
    {
        (panel.Size, panel.Color, panel.Radius) = (new Vector2(width, height), color, radius);
        (panel.OutlineColor, panel.OutlineWidth) = (Theme.Outline, OutlineWidth);
        return panel;
    }
}
