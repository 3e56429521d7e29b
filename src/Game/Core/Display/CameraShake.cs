/*
 * Moves the camera to random offsets for a while, then puts it back in the middle.
 */
namespace FifteenBanners.Game.Core;

/// <summary>Jolts the view of the battlefield under a boss's blows.</summary>
public sealed class CameraShake(Camera camera) : SingleNode<CameraShake>
{
    private const float CountPerJolt = 0.2f;
    private const float SecondsPerJolt = 0.1f;
    private const float Reach = 10;

    public void Shake(float time) => StartRoutine(C_Shake(time));

    private static float RandomOffset() => float.Lerp(-Reach, Reach, Chance.Looks.NextSingle());

    private IEnumerator<Wait> C_Shake(float time)
    {
        // The argument is not in seconds: each jolt counts 0.2 but lasts 0.1, so 0.5 gives three
        // jolts in 0.3 seconds.
        for (float count = 0; count < time; count += CountPerJolt)
        {
            camera.Offset = new Vector2(RandomOffset(), RandomOffset());
            yield return Wait.Seconds(SecondsPerJolt);
        }

        // Without this the view would stay at the last random offset.
        camera.Offset = Vector2.Zero;
    }
}
