/*
 * Raises both attack and skill power through Passive, which recounts the fallen opponents at each
 * use, so no tally is stored. The aura shows only while the skill runs.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Melee fighter that grows stronger with every opponent that has fallen.</summary>
public sealed class Orc : HeroCommon
{
    private const float GainPerHero = 0.06f;
    private const float GainPerMonster = 0.03f;

    private readonly Doll m_Eff;

    public Orc() => m_Eff = AddAura("fx_AuraRage", behind: true);

    protected override void Set_SKillPower()
    {
        m_Eff.Active = false;
        SetSkillPowerByCharType(1.8f, 2.3f, 2.3f, 2.8f);
    }

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.4f);
        Sounds.PlaySound_Sword(8);
        // The gain is applied before the critical roll, so a critical hit multiplies it too.
        StrikeTargetsFor(WithSpecialSkills(Critical(Passive(m_Power))));
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        m_Eff.Active = true;
        yield return Wait.Seconds(0.4f);
        Sounds.PlaySound_Sword(8);
        foreach (HeroCommon target in LivingTargets(m_SkillMultiplex))
        {
            Deliver(target, RollSkill(Passive(m_SkillPower)));
        }

        yield return Wait.Seconds(0.15f);
        m_Eff.Active = false;
    }

    // An opponent counts as fallen once it has faded from the field.
    private float Passive(float origin)
    {
        int fallen = 0;
        foreach (HeroCommon opponent in Opponents)
        {
            fallen += opponent.Active ? 0 : 1;
        }

        // The first opponent decides the rate for the whole team. Three fallen monsters turn a
        // power of 200 into 218, three heroes into 236. An empty list counts nobody, so the power
        // stays as it was.
        float gain = Opponents is [{ m_Group: Group.MONSTER }, ..] ? GainPerMonster : GainPerHero;
        return Round(((gain * fallen) + 1) * origin);
    }
}
