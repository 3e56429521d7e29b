/*
 * Builds both pages up front under one moving holder, and OpenPan shows one of them by its index
 * in m_Pan. Step sways that holder, so bubble and pointer move together.
 */
namespace FifteenBanners.Game.Core;

/// <summary>The tutorial pages. Each points at the next button, and takes no clicks itself.</summary>
[Template("Prefab/Popup/Tutorial")]
public sealed class MyTutorial : Node, IFrameStep
{
    private readonly Node[] m_Pan;
    private readonly Node _hands;

    public MyTutorial()
    {
        Order = Layer.Tutorial;
        _hands = Add(new Node());
        m_Pan =
        [
            AddPage("str_tuto_first_battle", buttonX: 490, bubbleX: 400),
            AddPage("str_tuto_first_return", buttonX: -471, bubbleX: -400),
        ];
    }

    public void OpenPan(int num)
    {
        m_Pan.ShowOnly(num);
        Active = true;
    }

    /// <summary>
    /// Unscaled time keeps the page moving whatever the speed of the game. The wrap at Tau is
    /// seamless because five whole waves fit into it.
    /// </summary>
    public void Step() => _hands.LocalPosition = new Vector3(0, 6 * Sin((float)(Time.UnscaledNow % Tau) * 5), 0);

    private Node AddPage(string textKey, float buttonX, float bubbleX)
    {
        Node page = _hands.Add(new Node());
        page.AddCard(bubbleX, -136, 430, 100).AddText(GetString(textKey), 0, 0, 396, 84, TextStyle.Ink);
        page.AddSprite("icon_pointer", buttonX, -220, 76);
        return page;
    }
}
