namespace FifteenBanners.Game.Core;

/// <summary>The help popup: what the stats and statuses mean, which element beats which, and the basic rules.</summary>
[Template("Prefab/Popup/TipPopup")]
public sealed partial class TipPopup : Node
{
    public void Tab_Icon() => OpenTab(0);

    public void Tab_Type() => OpenTab(1);

    protected override void OnStart() => TabDepth(0);

    private void OpenTab(int num)
    {
        TabDepth(num);
        SoundManager._instance.PlaySound_Tab();
    }

    private void TabDepth(int num)
    {
        m_TabImg.Highlight(num);
        m_Group.ShowOnly(num);
    }
}
