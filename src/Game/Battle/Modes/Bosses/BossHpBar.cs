namespace FifteenBanners.Game.Battle;

/// <summary>A boss's bar at the top of the screen, with its name and its hit points in figures.</summary>
[Template("Prefab/Obj/BossHPbar")]
public sealed class BossHpBar : ProgressBar
{
    private readonly Label _name;
    private readonly Label m_BossHpLabel;

    public BossHpBar()
    {
        (Size, Color, TrackColor, Padding) = (new Vector2(620, 30), Theme.Red, Theme.Outline, 4);
        LocalPosition = new Vector3(0, 280, 0);
        _name = this.AddLabel("", 0, -31, Size.X, 30, TextStyle.Caption with { Color = Theme.Gold });
        m_BossHpLabel = this.AddLabel("", 0, 0, Size.X - 30, 28, TextStyle.Caption with { Size = 20 });
    }

    public void Init(string name) => (_name.Text, FillAmount) = (name, 1);

    // Formatted as floats: as doubles, the late bosses' round numbers would end in noise.
    public void Print(float hp, float fullHp) => m_BossHpLabel.Text = $"{Max(hp, 0):#,0}/{fullHp:#,0}";
}
