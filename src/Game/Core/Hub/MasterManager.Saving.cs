namespace FifteenBanners.Game.Core;

// The saves that the game makes by itself while it is played.
public sealed partial class MasterManager
{
    /// <summary>The seconds of play after which a changed record is saved: a crash loses no more than that.</summary>
    /// <remarks>Only a measure sets another, through <see cref="GameOptions.AutoSaveSeconds"/>.</remarks>
    public const float AutoSaveSeconds = 30;

    // Real time, as the player lives it: the game speed would shorten game time, and sleep mode does not stop either.
    private IEnumerator<Wait> C_AutoSave()
    {
        while (true)
        {
            yield return Wait.UnscaledSeconds(GameApp.Options.AutoSaveSeconds);
            Playerdata.Instance.SaveChanges();
        }
    }
}
