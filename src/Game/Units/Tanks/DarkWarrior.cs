/*
 * CharType from 5 up freezes with its skill, and lower ones block healing. Type 4 also has a last
 * stand: PrintHP notices that its hit points are gone and starts C_Passive, which holds
 * m_PassiveFalg for five seconds and then calls Die. While the flag is set, C_Attack uses the
 * skill in place of the normal blow.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Swordsman whose skill hinders healing or freezes. One variant fights on for a while after it is slain.</summary>
public sealed class DarkWarrior : HeroCommon
{
    private const float LastStandSeconds = 5;

    private readonly Doll m_Eff;

    /// <summary>Whether the last stand is under way.</summary>
    private bool m_PassiveFalg;

    public DarkWarrior() => m_Eff = AddAura("fx_AuraShadow", behind: true);

    private bool IsIce => CharType >= 5;

    private bool HasLastStand => CharType == 4;

    protected override void Set_SKillPower()
    {
        // Clears what an earlier life may have left, so that the unit does not start in a last
        // stand.
        m_PassiveFalg = m_Eff.Active = false;
        SetSkillPowerByCharType(2.5f, 3, 3.5f, 4, 1.5f, 1.8f, 2);
    }

    protected override void PrintHP()
    {
        if (!HasLastStand)
        {
            base.PrintHP();
            return;
        }

        // The base method is not called for this variant, which leaves its death to C_Passive.
        ShowHpRate();
        // Hit points stay below 1 during the last stand, so without the flag each further call
        // would start another countdown.
        if (m_Hp < 1 && !m_PassiveFalg)
        {
            StartRoutine(C_Passive());
        }
    }

    protected override IEnumerator<Wait> C_Attack()
    {
        if (m_PassiveFalg)
        {
            SkillAttack();
            yield break;
        }

        yield return Wait.Seconds(0.55f);
        Sounds.PlaySound_Sword(6);
        StrikeTargetsApart();
    }

    protected override IEnumerator<Wait> SkillOn()
    {
        m_Eff.Active = true;
        yield return Wait.Seconds(0.55f);
        Sounds.PlaySound_Sword(6);
        if (IsIce)
        {
            Sounds.PlaySound_Magic(7);
        }

        foreach (HeroCommon target in LivingTargets(m_SkillMultiplex))
        {
            SkillHit(target);
        }

        // In a last stand the aura stays lit between skills.
        if (!m_PassiveFalg)
        {
            yield return Wait.Seconds(0.35f);
            m_Eff.Active = false;
        }
    }

    private void SkillHit(HeroCommon target)
    {
        SkillStrike(target);
        if (IsIce)
        {
            Effects.CallIceskill(target.Feet, m_Group).Play("basic");
            target.Freeze();
        }
        else
        {
            target.Block_Cure();
        }
    }

    private IEnumerator<Wait> C_Passive()
    {
        m_PassiveFalg = true;
        yield return Wait.Seconds(LastStandSeconds);
        m_PassiveFalg = false;
        Die();
    }
}
