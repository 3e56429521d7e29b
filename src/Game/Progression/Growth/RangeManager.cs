/*
 * Lets the player shift one hero's range setting between -1 and 2, and shows the result as a
 * figure on a small field with a foe at the right. SetData has to name the hero first. The two
 * buttons then clamp the new setting and pass it to Set, which writes it into that same record and
 * calls Print. Print redraws everything from the record, so the tab keeps no setting of its own.
 */
namespace FifteenBanners.Game.Progression;

/// <summary>The growth screen's range tab, which moves a hero a little nearer to its foes or further from them.</summary>
public sealed class RangeManager : Node
{
    private const int Shortest = -1;
    private const int Longest = 2;
    private const float GroundY = -62;

    private readonly Label m_NowRange;
    /// <summary>
    /// One label for each setting from Shortest to Longest, four in all. A setting's index is its
    /// distance from Shortest, so -1 is at 0 and 2 is at 3.
    /// </summary>
    private readonly Label[] m_Label = new Label[Longest - Shortest + 1];
    private readonly Showcase _figure;
    private readonly Showcase _foe;
    private HeroData m_Hero = new();

    public RangeManager()
    {
        Panel well = this.AddWell(0, 0, 1160, 510);
        well.AddText(GetString("str_range_help"), 0, 206, 1060, 70, TextStyle.Body);
        Panel field = well.AddWell(0, 16, 1120, 290, Theme.Peach);
        _figure = field.Add(new Showcase(new Vector2(200, 190), zoom: 1.8f));
        _foe = field.Add(new Showcase(new Vector2(200, 190), zoom: 1.8f) { Flipped = true }, 420, GroundY);
        for (int setting = Shortest; setting <= Longest; setting++)
        {
            // The cells stand at the same PlaceOf positions that Print gives the figure: 110, -70,
            // -250 and -430 for the settings -1, 0, 1 and 2.
            m_Label[setting - Shortest] = field.AddPanel(PlaceOf(setting), -104, 170, 56, Theme.Cell)
                .AddLabel(NumberToString(setting), 0, 0, 120, 44, TextStyle.Title);
        }

        well.AddButton(GetString("str_range_longer"), Btn_UpRange, -420, -192, 280, 72, Theme.Blue, icon: "icon_plus");
        m_NowRange = well.AddLabel("", 0, -192, 520, 50, TextStyle.Title);
        well.AddButton(GetString("str_range_shorter"), Btn_DownRange, 420, -192, 280, 72, Theme.Blue, icon: "icon_minus");
    }

    public void SetData(HeroData data)
    {
        m_Hero = data;
        _figure.Show(UnitCatalog.Hero(data.No).Look);
        _foe.Show(UnitCatalog.Monster(0).Look);
        Print();
    }

    /// <summary>
    /// At the longest setting the smaller of 3 and 2 is taken, so the record just gets 2 again.
    /// </summary>
    public void Btn_UpRange() => Set(Math.Min(m_Hero.SaveRange + 1, Longest));

    public void Btn_DownRange() => Set(Math.Max(m_Hero.SaveRange - 1, Shortest));

    // The foes stand on the right, so a longer range is further to the left.
    private static float PlaceOf(int setting) => -70 - (180 * setting);

    private void Set(int setting)
    {
        m_Hero.SaveRange = setting;
        Print();
    }

    private void Print()
    {
        m_NowRange.Text = $"{GetString("str_comment_range2")} : [00ff00]{HeroManager.RangeText(m_Hero)}";
        _figure.LocalPosition = new Vector3(PlaceOf(m_Hero.SaveRange), GroundY, 0);
        foreach ((int index, Label label) in m_Label.Index())
        {
            label.Color = index + Shortest == m_Hero.SaveRange ? Theme.Lime : Color.White;
        }
    }
}
