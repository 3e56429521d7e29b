/*
 * Shows how an upgrade ended, over a dark shade that fills the screen. Success and Fail both call
 * Show, which sets the nodes of either outcome, the picture and the visibility, and then they
 * write the level texts. As each call sets all of these, the same node can serve one attempt after
 * another. Click only hides it.
 */
namespace FifteenBanners.Game.Progression;

/// <summary>The outcome of an upgrade attempt. A click anywhere closes it.</summary>
[Template("Prefab/Popup/UpgradeItem")]
public sealed class UpgradeItem : Node
{
    private readonly Doll m_Giho;
    private readonly Node m_Success;
    private readonly Node m_Fail;
    private readonly Sprite m_ItemImg;
    private readonly Label m_Before;
    private readonly Label m_After;

    public UpgradeItem()
    {
        Order = Layer.Popup;
        this.AddShade().Color = Theme.Outline.WithAlpha(0.94f);
        m_Giho = Add(new Doll("reward_rays"), 0, 20);
        m_ItemImg = Add(new Sprite { Atlas = ItemPictures.Atlas, Size = new Vector2(220) }, 0, 20);

        TextStyle banner = TextStyle.Title with { Size = 56 };
        m_Fail = this.AddLabel(GetString("str_upgrade_fail"), 0, 220, 900, 80, banner with { Color = Theme.Red });
        // Groups the banner and the arrow, so that one Active switches both.
        m_Success = Add(new Node());
        m_Success.AddLabel(GetString("str_upgrade_success"), 0, 220, 900, 80, banner with { Color = Theme.Gold });
        m_Success.AddSprite("icon_arrow", 0, -170, 56).Rotation = -90;
        // The two level labels belong to the popup and not to m_Success, so hiding m_Success
        // leaves them visible; Print_LevelFail has to empty them.
        m_Before = this.AddLabel("", -110, -170, 140, 70, banner with { Size = 44 });
        m_After = this.AddLabel("", 110, -170, 140, 80, banner with { Color = Theme.Green });

        this.AddLabel(GetString("str_click_to_go_on"), 0, -260, 700, 36, TextStyle.Faint with { Size = 22 });
        this.AddHotspot(Click, 0, 0, Scene.Width, Scene.Height);
    }

    public void Success(ItemData item)
    {
        Show(item, success: true);
        Print_Level(item.Lv);
    }

    public void Fail(ItemData item)
    {
        Show(item, success: false);
        Print_LevelFail();
    }

    public void Click() => Active = false;

    private void Show(ItemData item, bool success)
    {
        m_Giho.Active = m_Success.Active = success;
        m_Fail.Active = !success;
        m_ItemImg.SpriteName = item.ImgIdx;
        Active = true;
        BringToFront();
    }

    /// <summary>
    /// Expects the level after the raise, which Upgrade makes before it reports the result: level 4
    /// reads +3 and +4.
    /// </summary>
    private void Print_Level(int lv) => (m_Before.Text, m_After.Text) = ($"+{lv - 1}", $"+{lv}");

    private void Print_LevelFail() => m_Before.Text = m_After.Text = "";
}
