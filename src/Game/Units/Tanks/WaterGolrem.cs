/*
 * Runs a skill in two lines, chosen by CharType: from 5 up it freezes its targets, below that it
 * wets them. One aura, made in the constructor, is shared by all casts: SkillOn shows it and hides
 * it again after the last target.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Heavy fighter whose skill soaks its targets or, in the ice line, freezes them.</summary>
public sealed class WaterGolrem : HeroCommon
{
    private readonly Doll m_SkillEf;

    public WaterGolrem() => m_SkillEf = AddAura("fx_AuraTide");

    private bool IsIce => CharType >= 5;

    protected override void Set_SKillPower()
    {
        // Hidden here too, since a skill routine stopped midway never reaches the line that hides
        // it.
        m_SkillEf.Active = false;
        SetSkillPowerByCharType(1.1f, 1.2f, 1.3f, 1.3f, 2);
    }

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.5f);
        Sounds.PlaySound_Sword(2);
        StrikeTargets();
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        // Set ahead of the wait, so the aura covers the wind-up.
        m_SkillEf.Active = true;
        yield return Wait.Seconds(0.5f);
        Sounds.PlaySound_Magic(IsIce ? 7 : 10);
        foreach (HeroCommon target in LivingTargets(m_SkillMultiplex))
        {
            SkillStrike(target);
            if (IsIce)
            {
                Effects.CallIceskill(target.Feet, m_Group).Play("basic");
                target.Freeze();
            }
            else
            {
                Effects.CallWatershot(target.Feet, m_Group).Play("pung");
                target.Wet();
            }
        }

        m_SkillEf.Active = false;
    }
}
