namespace FifteenBanners.Game.Online;

/// <summary>The offer of gold for a video that follows every tenth stage. A skip ticket takes the gold at once.</summary>
[Template("Prefab/Popup/VideoPopup")]
public sealed class VideoPopup : Node
{
    private readonly Sprite m_GoldImg;
    private readonly Label m_Gold;
    private readonly Label m_Comment;
    private readonly Button m_Btn;

    public VideoPopup()
    {
        // A strip across the sky, with no shade: it opens by itself, and the battle is still to be watched.
        Order = Layer.Popup;
        Panel strip = this.AddPanel(0, 108, 620, 104, Theme.Window, radius: 20);
        (strip.TakesPointer, strip.OutlineColor) = (true, Theme.Gold);
        m_GoldImg = strip.AddSprite("gold", -254, 0, 72);
        strip.AddLabel(GetString("str_video_bonus"), -102, 23, 210, 28, TextStyle.Faint with { Size = 20 }, TextAlign.Left);
        m_Gold = strip.AddLabel("", -102, -14, 210, 44, TextStyle.Title with { Color = Theme.Gold }, TextAlign.Left);
        m_Comment = strip.AddLabel("", 120, 0, 216, 70, TextStyle.Body with { Size = 20 });
        m_Btn = strip.AddButton(GetString("str_video_watch"), Btn_SHow, 120, 0, 210, 64, Theme.Green, icon: "icon_video");
        strip.AddCloseButton(Btn_Close, 266, 0);
    }

    private static float Offer => MasterManager.ShowGiveGold() * GetRate();

    /// <summary>The offer, counted in kills at the present stage.</summary>
    public static int GetRate() => Playerdata.Record.Stage switch
    {
        <= 10 => 40,
        <= 30 => 60,
        <= 50 => 80,
        <= 100 => 100,
        <= 150 => 150,
        <= 20_000 => 300,
        _ => 450,
    };

    public void Open()
    {
        Active = true;
        m_Btn.Active = Playerdata.Record.AutoVideo <= 0;
        m_Comment.Text = "";
        if (!m_Btn.Active)
        {
            Pay();
            Playerdata.Record.AutoVideo--;
            m_Comment.Text = GetString("str_video_skipped", Playerdata.Record.AutoVideo);
        }

        Print_Price();
    }

    public void Btn_SHow()
    {
        Active = false;
        MyAds.Instance.ShowAdVideo(Pay);
    }

    public void Btn_Close() => Active = false;

    private static void Pay() => Hub.SetGold(Offer);

    private void Print_Price() => m_Gold.Text = MasterManager.GoldString(Offer, m_GoldImg);
}
