namespace FifteenBanners.Game.Battle;

/// <summary>A projectile that flies an arc: it chases a point that starts high above its target and sinks onto it.</summary>
public class Goksa(EffectDefinition definition) : Projectile(definition)
{
    private const float Speed = 2;
    private const float LiftPerDistance = 0.7f;
    private const float Hover = 0.05f;

    private readonly int m_Number = definition.Number;

    /// <param name="targetCount">1 hits the target; any other count splashes.</param>
    public void Set_Target(List<HeroCommon> targetlist, int idx, int targetCount, Action<HeroCommon> callback)
    {
        Aim(targetlist, idx, targetCount, callback);
        TargetPos.Y += Abs(TargetPos.X - LocalPosition.X) * LiftPerDistance;
    }

    protected override bool Fly(Vector2 body, float seconds)
    {
        TargetPos.Y += (TargetPos.Y > body.Y + Hover ? -Speed : Speed) * seconds;
        Advance(Speed * seconds);
        return Abs(body.X - LocalPosition.X) <= LandingDistance && Abs(body.Y - LocalPosition.Y) < LandingDistance;
    }

    protected override void OnSplash()
    {
        if (m_Number is 1 or 3)
        {
            EffectManager._instance.CallBoom(LocalPosition, Group.MY).Play("Utan");
            SoundManager._instance.PlaySound_Gun(4);
        }
    }
}
