namespace FifteenBanners.Game.Battle;

// The switch that repeats a battle.
public sealed partial class DJManager
{
    public const int AutoOn = 1;
    public const int AutoOff = 2;
    public const int AutoUnavailable = 3;

    public bool m_AutoJoinFlag { get; private set; }

    public void Btn_AutoJoin()
    {
        Set_AutoFlag(m_AutoJoinFlag ? AutoOff : AutoOn);
        if (m_AutoJoinFlag && Playerdata.Record.FirstTime(TutorialMark.AutoButton))
        {
            Hub.Tell(GetString("str_comment_autobtn"));
        }
    }

    public void Set_AutoFlag(int num)
    {
        m_AutoJoinFlag = num == AutoOn;
        m_AutoRing.OutlineColor = num switch { AutoOn => new Color(0, 255, 0), AutoOff => Color.White, _ => new Color(128, 128, 128) };
        m_AutoButton.Color = m_AutoJoinFlag ? Theme.Green : Theme.Purple;
    }

    /// <summary>A PvC run always goes on, and boss and PvP fights never repeat. Elsewhere the player chooses.</summary>
    private void SetAutoFor(DJType mode)
    {
        m_AutoButton.Enabled = mode is not (DJType.PvC or DJType.Boss or DJType.PvP);
        if (!m_AutoButton.Enabled)
        {
            Set_AutoFlag(mode == DJType.PvC ? AutoOn : AutoUnavailable);
        }
    }
}
