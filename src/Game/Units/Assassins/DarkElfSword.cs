/*
 * Chooses between two skills by CharType: up to 4 it ambushes unseen, above that it dances from
 * target to target. Both lines share the plain attack and differ there only in sound and reach.
 * The blade aura belongs to the dance, and set-up and plain attacks switch it off.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Duellist of two lines: one vanishes to strike the farthest targets, the other cuts down the row to a beat.</summary>
public sealed class DarkElfSword : Vanisher
{
    private const float AmbushReach = 1;

    private readonly Doll m_SkillEf;

    public DarkElfSword() => m_SkillEf = AddAura("fx_AuraBlades");

    private bool Vanishes => CharType <= 4;

    protected override void Set_SKillPower()
    {
        m_SkillEf.Active = false;
        SetSkillPowerByCharType(3, 3.5f, 4, 5, 1.5f, 2, 3);
        PlusAttRange = Vanishes ? AmbushReach : 0;
    }

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.3f);
        Set_sound();
        StrikeTargetsApart();
        yield return Wait.Seconds(0.15f);
        m_SkillEf.Active = false;
    }

    protected override IEnumerator<Wait> SkillOn() => Vanishes ? C_Ambush() : C_Dance();

    private void Set_sound() => Sounds.PlaySound_Sword(Vanishes ? 14 : 2);

    private IEnumerator<Wait> C_Ambush()
    {
        // Hits are dodged from here until Reappear. The fade waits 0.42 seconds and runs for about
        // 0.2, so it has ended by the time Reappear restores the colour after 1.05. A much shorter
        // skill would let the fade darken the unit again.
        Vanish();
        yield return Wait.Seconds(0.55f);
        Sounds.PlaySound_Magic(14);
        foreach (HeroCommon target in FarthestTargets(m_SkillMultiplex))
        {
            Effects.CallDarkelfskill(target.Feet).Play("pung");
            SkillStrike(target);
        }

        yield return Wait.Seconds(0.5f);
        Reappear();
    }

    private IEnumerator<Wait> C_Dance()
    {
        yield return Wait.Seconds(0.3f);
        m_SkillEf.Active = true;
        foreach (HeroCommon target in LivingTargets(m_SkillMultiplex))
        {
            SkillStrike(target);
            Set_sound();
            yield return Wait.Seconds(0.2f);
        }

        yield return Wait.Seconds(0.7f);
        m_SkillEf.Active = false;
    }
}
