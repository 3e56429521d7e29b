/*
 * Attack and skill follow the same path: wait, strike each target, lay the beam on it, then hide
 * the beam after a short hold. The beam is one pair of dolls, a shaft and an end, made in the
 * constructor and reused by both routines. Each call of Attack moves that pair to the new target.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Gunner that lays a beam on each target it strikes.</summary>
public sealed class Alien : HeroCommon
{
    private const float BeamSeconds = 0.2f;

    /// <summary>The length and the width of the beam's drawing, in scene units.</summary>
    private const float BeamDrawn = 100f / Scene.Unit;

    private readonly Doll Lazer;
    private readonly Doll LazerEnd;

    public Alien()
    {
        Lazer = AddAura("fx_Beam");
        LazerEnd = AddAura("fx_BeamEnd");
    }

    protected override void Set_SKillPower() => m_SkillPower = Round(m_Power * 4);

    /// <summary>
    /// A beam still lit when its routine was cut short would otherwise stay visible, since the
    /// routines hide it in their last step.
    /// </summary>
    protected override void EnableMethod() => ShowBeam(false);

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.3f);
        Sounds.PlaySound_Gun(9);
        float damage = RollAttack();
        foreach (HeroCommon target in LivingTargets(m_AttackMultiplex))
        {
            Strike(target, damage);
            Attack(target, skill: false);
        }

        yield return Wait.Seconds(BeamSeconds);
        ShowBeam(false);
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        yield return Wait.Seconds(0.3f);
        Sounds.PlaySound_Gun(9);
        foreach (HeroCommon target in LivingTargets(m_SkillMultiplex))
        {
            SkillStrike(target);
            Attack(target, skill: true);
        }

        yield return Wait.Seconds(BeamSeconds);
        ShowBeam(false);
    }

    private void Attack(HeroCommon target, bool skill)
    {
        Vector2 own = m_Transform.LocalPosition.AsVector2();
        // The target's position is brought into the stance's own space, because the dolls are
        // placed by local position and the two points must be comparable.
        Vector2 aim = Stance.ToLocal(new Vector3(Projectile.BodyOf(target), 0)).AsVector2();
        Vector2 way = aim - own;
        Lazer.LocalPosition = new Vector3(own, Effect.InFrontOfUnits);
        // Scale is wanted size over drawn size: a target three drawn lengths away gives an X scale
        // of 3. The skill's beam is thicker, not longer.
        Lazer.Scale = new Vector2(way.Length(), skill ? 0.12f : 0.07f) / BeamDrawn;
        // The angle runs from the X axis, so a target equally far right and up gives 45 degrees.
        Lazer.Rotation = float.RadiansToDegrees(Atan2(way.Y, way.X));
        LazerEnd.LocalPosition = new Vector3(aim, Effect.InFrontOfUnits);
        LazerEnd.Scale = new Vector2(skill ? 7 : 5);
        ShowBeam(true);
    }

    private void ShowBeam(bool shown) => Lazer.Active = LazerEnd.Active = shown;
}
