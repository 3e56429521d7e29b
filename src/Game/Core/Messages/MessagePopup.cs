namespace FifteenBanners.Game.Core;

/// <summary>The queue of short notes. They take no clicks, and the game speed does not shorten them.</summary>
[Template("Prefab/Popup/MessagePopup")]
public sealed class MessagePopup : Node
{
    private const int MostWaiting = 5;
    private const float SecondsEach = 3;

    private readonly List<string> m_MessageList = [];
    private readonly Label m_Comment;

    public MessagePopup()
    {
        Order = Layer.Note;
        Panel strip = this.AddPanel(0, 226, 640, 80, Theme.Outline.WithAlpha(0.9f), radius: 24);
        strip.OutlineColor = Theme.Gold;
        m_Comment = strip.AddText("", 0, 0, 604, 68, TextStyle.Body);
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

    protected override void OnEnable() => StartRoutine(C_Show());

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
