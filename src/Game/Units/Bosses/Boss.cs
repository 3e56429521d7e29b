/*
 * Serves many bosses from one class, with BossNumber, which is CharType, as the switch. Plain
 * blows go through BossHit and may stun; the skill plays its wind-up first and then hits by place
 * in the target list. A number without a case of its own falls back to the defaults, which may
 * mean no effect at all.
 */
namespace FifteenBanners.Game.Units;

/// <summary>The kind of most bosses. Its number chooses its effects, its wind-up and whether its blows stun.</summary>
public sealed class Boss : BossCommon
{
    private const int StunPercent = 15;
    private const int MeteorBoss = 10;

    private int BossNumber => CharType;

    protected override void Set_BossPosition()
    {
        // Only these two are placed by hand here.
        if (BossNumber is 11 or 12)
        {
            StandInLair(BossNumber == 11 ? -0.89f : -0.88f);
        }
    }

    protected override void SetANi(bool skill) => Ani.Play(skill ? "shot2" : "shot");

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.4f);
        foreach (HeroCommon target in LivingTargets(m_AttackMultiplex))
        {
            BossHit(target);
            BlowEffect(target.Feet)?.Play("pung");
            MonsterAbility(target);
        }
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        if (BossNumber != MeteorBoss)
        {
            // With the 0.8 seconds below, boss 7 winds up for 3 seconds, boss 8 for 1.8 and the
            // others for 1.3. Boss 10 skips all of it.
            yield return Wait.Seconds(BossNumber switch { 7 => 2.2f, 8 => 1, _ => 0.5f });
            EffOn()?.Play(BossNumber == 8 ? "pung" : "BossFire");
            yield return Wait.Seconds(0.8f);
        }

        // Places are needed rather than targets, because SkillHit weakens the damage by place.
        foreach (int place in LivingPlaces(m_SkillMultiplex))
        {
            SkillHit(place);
            if (BossNumber == MeteorBoss)
            {
                Effects.CallMeteo(m_Target[place].Feet).Play("basic");
            }
        }
    }

    private Effect? BlowEffect(Vector3 at) => BossNumber switch
    {
        7 => Effects.CallBoss7shot(at),
        11 => Effects.CallBoss11shot(at),
        _ => null,
    };

    /// <summary>The effect with which the skill leaves the boss, if it has one.</summary>
    private Effect? EffOn() => BossNumber switch
    {
        3 or 4 => Effects.CallBossFire(Muzzle),
        5 => Effects.CallBoss5skill(Muzzle),
        6 => Effects.CallBoss6skill(Muzzle),
        7 => Effects.CallBossSpeace(Muzzle),
        8 => Effects.CallBoss8skill(Muzzle),
        _ => null,
    };

    private void MonsterAbility(HeroCommon target)
    {
        // Bosses 1, 3, 4, 5 and 6 can stun. The number is tested first, so the others make no
        // roll.
        if (BossNumber is 1 or (>= 3 and <= 6) && Chance.Percent(StunPercent))
        {
            target.Stun();
        }
    }
}
