namespace FifteenBanners.Game.Battle;

/// <summary>The small bar over a unit, with the gauge of its shield on top.</summary>
public sealed class HpBar : ProgressBar
{
    private readonly ProgressBar m_Shiled;
    private float m_InitValue;

    public HpBar(Color color)
    {
        (Size, Color, TrackColor) = (new Vector2(48, 9), color, Theme.Outline);
        m_Shiled = Add(new ProgressBar { Size = Size, Color = Color.Rgb(0xcfeeff), TrackColor = Theme.Outline }, 0, 7 / Scene.Unit);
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
