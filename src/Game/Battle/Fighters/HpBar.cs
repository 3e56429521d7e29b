namespace FifteenBanners.Game.Battle;

/// <summary>The small bar over a unit, with the gauge of its shield on top.</summary>
public sealed class HpBar : ProgressBar
{
    private readonly ProgressBar m_Shiled;
    private float m_InitValue;

    public HpBar(Color color)
    {
        (Size, Padding, Color, TrackColor) = (new Vector2(34, 7), 1.5f, color, Theme.Outline);
        m_Shiled = new ProgressBar { Size = Size, Padding = Padding, Color = Color.Rgb(0xcfeeff), TrackColor = TrackColor };
        Add(m_Shiled, 0, (Size.Y - Padding) / Scene.Unit);
    }

    public void Init() => m_Shiled.Active = false;

    public void Set_Shild(float value)
    {
        if (value != 0)
        {
            m_InitValue = value;
        }

        Print_Bar(value);
    }

    /// <param name="value">The shield points left.</param>
    public void Print_Bar(float value) => (m_Shiled.FillAmount, m_Shiled.Active) = (value / m_InitValue, value != 0);
}
