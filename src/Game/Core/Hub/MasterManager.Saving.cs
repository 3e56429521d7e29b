namespace FifteenBanners.Game.Core;

// The saves that the game makes by itself while it is played.
public sealed partial class MasterManager
{
    /// <summary>The seconds of play after which a changed record is saved: a crash loses no more than that.</summary>
    public const float AutoSaveSeconds = 30;

    /// <summary>The player has been told that such a save failed, and none has been stored since.</summary>
    private bool m_AutoSaveFailureTold;

    /// <summary>Saves the record if it has changed. A failure is told once, and never over a box that waits for an answer.</summary>
    public void AutoSave()
    {
        bool quietly = m_AutoSaveFailureTold || m_Popup.Active;
        m_AutoSaveFailureTold = !Playerdata.Instance.SaveChanges(quietly) && (m_AutoSaveFailureTold || !quietly);
    }

    // Real time, as the player lives it: the game speed would shorten game time, and sleep mode does not stop either.
    private IEnumerator<Wait> C_AutoSave()
    {
        while (true)
        {
            yield return Wait.UnscaledSeconds(AutoSaveSeconds);
            AutoSave();
        }
    }
}
