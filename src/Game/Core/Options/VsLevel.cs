/*
 * Keeps the veils, the record's VsLevel and the tab manager's image in step: each choice sets all
 * three, and OnStart restores the veils from the record.
 */
namespace FifteenBanners.Game.Core;

/// <summary>The difficulty popup.</summary>
[Template("Prefab/Popup/VsLevel")]
public sealed partial class VsLevel : Node
{
    private const int Normal = 0;
    private const int Hard = 1;

    public void Btn_Normal() => Choose(Normal);

    public void Btn_Hard() => Choose(Hard);

    public void Btn_Close() => Active = false;

    protected override void OnStart() => Set_Lock(Playerdata.Record.VsLevel);

    private void Choose(int level)
    {
        Set_Lock(level);
        Playerdata.Record.VsLevel = level;
        TabManager._instance.SetImg(level);
    }

    private void Set_Lock(int idx)
    {
        // With idx 1, veil 0 goes on and veil 1 off. An idx that matches no card veils them all.
        for (int i = 0; i < m_Lock.Length; i++)
        {
            m_Lock[i].Active = i != idx;
        }
    }
}
