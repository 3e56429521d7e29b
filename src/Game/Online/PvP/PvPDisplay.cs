/*
 * Holds two name plates that are built once; Set_Name fills and shows them, and Off_DisPlay only
 * hides them, so the old names stay until the next call.
 */
namespace FifteenBanners.Game.Online;

/// <summary>The banner with both players' names over a ranked fight.</summary>
[Template("Prefab/Popup/PvPDisPlay")]
public sealed class PvPDisplay : SingleNode<PvPDisplay>
{
    private readonly Label m_MyName;
    private readonly Label m_EnemyName;

    public PvPDisplay()
    {
        Order = Layer.Hud;
        m_MyName = AddName(-170, Theme.Blue);
        m_EnemyName = AddName(170, Theme.Red);
        this.AddLabel("VS", 0, 262, 70, 44, TextStyle.Title with { Color = Theme.Gold });
    }

    public void Set_Name(string my, string enemy) => (m_MyName.Text, m_EnemyName.Text, Active) = (my, enemy, true);

    public void Off_DisPlay() => Active = false;

    private Label AddName(float x, Color color)
    {
        Label name = this.AddPanel(x, 262, 264, 44, color, radius: 22).AddLabel("", 0, 0, 240, 36, TextStyle.Caption);
        // Players choose these names themselves, so the label is told not to read marks in them.
        name.ReadsMarks = false;
        return name;
    }
}
