/*
 * Covers the scene with a shaking box and runs a callback once the player clicks anywhere. BoxOn
 * sets the picture and the callback; taking the box from the record and drawing its item are left
 * to that callback.
 */
namespace FifteenBanners.Game.Progression;

/// <summary>An item box that shakes until it is clicked open.</summary>
[Template("Prefab/Popup/ItemBoxOpen")]
public sealed class ItemBoxOpen : Node, IFrameStep
{
    private readonly Sprite m_BoxImg;
    private Action? m_OpenCallBack;

    public ItemBoxOpen()
    {
        Order = Layer.Popup;
        this.AddShade().Color = Theme.Outline.WithAlpha(0.94f);
        Add(new Doll("reward_rays"), 0, 20);
        m_BoxImg = this.AddSprite("", 0, 20, 260);
        this.AddLabel(GetString("str_box_click"), 0, -220, 800, 48, TextStyle.Title);
        this.AddHotspot(Btn_Click, 0, 0, Scene.Width, Scene.Height);
    }

    /// <param name="num">The kind of box, from 1 to 3.</param>
    public void BoxOn(int num, Action callback)
    {
        (m_BoxImg.SpriteName, m_OpenCallBack) = ($"box{num}", callback);
        Active = true;
        BringToFront();
    }

    public void Btn_Click()
    {
        // Hides first, so that a callback which calls BoxOn again leaves the box visible.
        Active = false;
        m_OpenCallBack?.Invoke();
    }

    /// <summary>
    /// The slow sine gates the fast one: while it is below zero the box stands still. It shakes for
    /// pi / 4, or about 0.79, of UnscaledNow and then rests as long.
    /// </summary>
    public void Step() =>
        m_BoxImg.Rotation = (float)(6 * Math.Sin(Time.UnscaledNow * 22) * Math.Max(0, Math.Sin(Time.UnscaledNow * 4)));
}
