/*
 * Flies a shot at a speed given with each launch, while the base class tracks the target, splits
 * long frames into hops and lands the hit. Set_Target must come before the first Step, which ends
 * a projectile that has no target. Spin and stretch change only m_Img, not the flight.
 */
namespace FifteenBanners.Game.Battle;

/// <summary>A projectile that flies straight, and may spin or stretch on its way.</summary>
public sealed class Jiksa(EffectDefinition definition) : Projectile(definition)
{
    private const int BeamNumber = 5;
    private const float BeamLength = 4;
    private const float BeamGrowth = 11;

    /// <summary>Degrees a frame, whatever the game speed.</summary>
    private const float RotSpeed = 5;

    private const int RotDirection = -1;

    private readonly int m_Number = definition.Number;
    private readonly bool Rotate = definition.Rotate;
    private float m_Speed;

    /// <param name="targetCount">1 hits the target; any other count splashes.</param>
    public void Set_Target(List<HeroCommon> targetlist, int idx, int targetCount, Action<HeroCommon> callback, float speed)
    {
        Aim(targetlist, idx, targetCount, callback);
        m_Speed = speed;
    }

    public override void Step()
    {
        base.Step();
        if (Rotate)
        {
            // Advance overwrites the projectile's own Rotation in each hop, so the spin is kept on
            // the drawing.
            m_Img?.Rotation = (m_Img.Rotation + (RotSpeed * RotDirection)) % 360;
        }
    }

    protected override bool Fly(Vector2 body, float seconds)
    {
        Advance(m_Speed * seconds);
        // Height is ignored: a shot 0.1 or less to the side lands at any height.
        return Abs(body.X - LocalPosition.X) <= LandingDistance;
    }

    protected override void OnEnable()
    {
        if (m_Number == BeamNumber && m_Img is not null)
        {
            StartRoutine(C_Motion1(m_Img));
        }
    }

    private static IEnumerator<Wait> C_Motion1(Node beam)
    {
        // Starts over for each showing; growing from 0.5 to 4 at 11 a second takes about 0.32
        // seconds.
        beam.Scale = new Vector2(0.7f, 0.5f);
        while (beam.Scale.Y < BeamLength)
        {
            beam.Scale += new Vector2(0, BeamGrowth * Time.Delta);
            yield return Wait.Frame;
        }
    }
}
