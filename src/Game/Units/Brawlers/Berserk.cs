/*
 * Counts its critical hits in m_Cri_Count and turns the count into extra power for later attacks.
 * EnableMethod resets the count.
 */
namespace FifteenBanners.Game.Units;

/// <summary>Melee fighter that every critical hit makes stronger for the rest of the battle.</summary>
public sealed class Berserk : HeroCommon
{
    private const int MaxStacks = 20;
    private const float PowerPerStack = 0.05f;

    private int m_Cri_Count;

    private float m_Plus_Damage => m_Power * (m_Cri_Count * PowerPerStack);

    protected override void EnableMethod() => m_Cri_Count = 0;

    protected override IEnumerator<Wait> C_Attack()
    {
        yield return Wait.Seconds(0.5f);
        Sounds.PlaySound_Sword(6);
        float power = m_Power + m_Plus_Damage;
        float rolled = Critical(power);
        // A roll that differs from its input was critical. The new stack counts from the next
        // attack; 20 stacks double the power.
        if (rolled != power && m_Cri_Count < MaxStacks)
        {
            m_Cri_Count++;
        }

        StrikeTargetsFor(WithSpecialSkills(rolled));
    }
}
