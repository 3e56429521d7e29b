namespace FifteenBanners.Game.Core;

/// <summary>
/// The queue of short notes. They take no clicks, and the game speed does not shorten them. A note keeps clear of the
/// controls in reach, moving and narrowing as windows open and close under it.
/// </summary>
[Template("Prefab/Popup/MessagePopup")]
public sealed class MessagePopup : Node, IFrameStep
{
    private const int MostWaiting = 5;
    private const float SecondsEach = 3;

    /// <summary>The room that the text leaves to the strip's edges.</summary>
    private static readonly Vector2 Margin = new(36, 12);

    private readonly List<string> m_MessageList = [];
    private readonly Panel _strip;
    private readonly Label m_Comment;

    /// <summary>Over the battlefield, where the text reads well; then two narrower forms of more lines for a crowded screen.</summary>
    private readonly ClearSpot _spot = new(new Vector2(0, 226), new Vector2(640, 80), new Vector2(560, 88), new Vector2(440, 112));

    public MessagePopup()
    {
        Order = Layer.Note;
        _strip = this.AddPanel(0, 0, 0, 0, Theme.Outline.WithAlpha(0.9f), radius: 24);
        _strip.OutlineColor = Theme.Gold;
        m_Comment = _strip.AddText("", 0, 0, 0, 0, TextStyle.Body);
        m_Comment.Balances = true;
        Place();
    }

    /// <summary>The note on the screen, then those that wait.</summary>
    public IReadOnlyList<string> Notes => m_MessageList;

    public void Resist_Message(string str)
    {
        if (m_MessageList.Count < MostWaiting)
        {
            m_MessageList.Add(str);
            Active = true;
        }
    }

    public void Step()
    {
        if (_spot.Update(App.Scene.Ui, this))
        {
            Place();
        }
    }

    protected override void OnEnable()
    {
        _spot.Forget();
        Step();
        StartRoutine(C_Show());
    }

    private void Place()
    {
        (Vector2 centre, Vector2 size) = _spot.Spot;
        _strip.Position = new Vector3(centre, _strip.Position.Z);
        (_strip.Size, m_Comment.Size) = (size, size - Margin);
    }

    private IEnumerator<Wait> C_Show()
    {
        while (m_MessageList.Count > 0)
        {
            m_Comment.Text = m_MessageList[0];
            yield return Wait.UnscaledSeconds(SecondsEach);
            m_MessageList.RemoveAt(0);
        }

        Active = false;
    }
}
