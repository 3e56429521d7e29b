namespace FifteenBanners.Game.Core;

/// <summary>Hides its parent a while after each showing, or when its close button is pressed.</summary>
/// <param name="timer">Seconds of game time; 0 for never.</param>
public sealed class SelfFalse(float timer = 0) : Node
{
    public void ActiveFalse()
    {
        SoundManager._instance.PlaySound_Close();
        Parent?.Active = false;
    }

    protected override void OnEnable()
    {
        if (timer != 0)
        {
            StartRoutine(C_Hide());
        }
    }

    private IEnumerator<Wait> C_Hide()
    {
        yield return Wait.Seconds(timer);
        Parent?.Active = false;
    }
}
