namespace FifteenBanners.Game.Core;

public sealed partial class MasterManager
{
    public readonly Camera m_Camera;

    /// <summary>The holder of the own team's units, just out of sight on the left.</summary>
    public readonly Node m_MyTeam;

    /// <summary>The holder of the opponents, just out of sight on the right.</summary>
    public readonly Node m_Enemy;

    /// <summary>The parent of every panel, window and popup. Their <see cref="Layer"/> stacks them.</summary>
    public readonly Node m_Panel_Popup;

    public readonly Node m_Panel_TopUI;

    private readonly Label m_LabelGold;
    private readonly Label m_LabelDia;
    private readonly Label m_LabelStage;
    private readonly Panel _headingPlate;
    private readonly Sprite m_GoldImg;
    private readonly Panel m_FadeInOut;

    public MasterManager(Scene scene)
    {
        m_Camera = scene.Camera;
        m_MyTeam = scene.World.Add(new Node(), -2, -0.25f);
        m_Enemy = scene.World.Add(new Node(), 2, -0.25f);
        m_Panel_Popup = Add(new Node());

        m_Panel_TopUI = m_Panel_Popup.Add(new Node { Order = Layer.TopBar });
        (m_GoldImg, m_LabelGold) = m_Panel_TopUI.AddCounter("gold", -510, 323, 216);
        (_, m_LabelDia) = m_Panel_TopUI.AddCounter("dia", -298, 323, 160);
        _headingPlate = m_Panel_TopUI.AddPanel(0, 322, 320, 58, Theme.Parchment, radius: 29);
        _headingPlate.Active = false;
        m_LabelStage = m_Panel_TopUI.AddLabel("", 0, 322, 380, 60, TextStyle.Title with { Size = 44 });

        m_FadeInOut = m_Panel_Popup.Add(
            new Panel { Order = Layer.Fade, Size = Theme.Screen, Color = Color.Black, TakesPointer = true, Active = false });
        Load_Prefab();
    }
}
