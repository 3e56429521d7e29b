namespace FifteenBanners.Game.Battle;

/// <summary>The rules that all unit kinds share: critical hits, the special skills' values and a boss skill's fall-off.</summary>
public static class SkillManager
{
    // The first special skills, by tier.
    private static readonly float[] m_SpsValue1 = [0.2f, 0.3f, 0.4f, 0.5f]; // more damage, as a share of the attack
    private static readonly float[] m_SpsValue2 = [0.04f, 0.06f, 0.08f, 0.1f]; // a heal, as a share of full hit points
    private static readonly float[] m_SpsValue3 = [0.02f, 0.03f, 0.04f, 0.05f]; // more damage, as a share of full hit points
    private static readonly float[] m_SpsValue4 = [0.8f, 1, 1.2f, 1.5f]; // a heal, as a multiple of the attack
    private static readonly float[] m_SpsValue5 = [0.2f, 0.3f, 0.4f, 0.5f]; // more damage, as a share of a skill hit
    private static readonly float[][] FirstSkills = [m_SpsValue1, m_SpsValue2, m_SpsValue3, m_SpsValue4, m_SpsValue5];

    // The second special skills, by tier.
    private static readonly float[] m_Sps2Value1 = [5, 7, 9, 11]; // a shield, as a multiple of attack power
    private static readonly float[] m_Sps2Value2 = [0.1f, 0.15f, 0.2f, 0.25f]; // more damage, paid for in hit points
    private static readonly float[] m_Sps2Value3 = [0.1f, 0.13f, 0.16f, 0.2f]; // the share taken off every hit
    private static readonly float[] m_Sps2Value4 = [4, 4, 4, 4]; // the skill cycle
    private static readonly float[] m_Sps2Value5 = [0.2f, 0.3f, 0.4f, 0.5f]; // a shield, as a share of full hit points
    private static readonly float[][] SecondSkills = [m_Sps2Value1, m_Sps2Value2, m_Sps2Value3, m_Sps2Value4, m_Sps2Value5];

    public static float Critical(float demage, float crirate, float criap)
    {
        if (!MyRandom(crirate))
        {
            return demage;
        }

        float factor = HeroCreator._instance.m_DJType == DJType.PvP ? criap * 100 / ((criap * 20) + 100) : criap;
        return Round(demage * factor);
    }

    /// <param name="rate">A chance in percent.</param>
    public static bool MyRandom(float rate) => Chance.Range(0f, 100f) < rate;

    /// <summary>The value of a first special skill, from 1 to 5, at a tier from 0 to 3; 0 for any other skill.</summary>
    public static float SpSkill_Value(int spsIdx, int lv) => Value(FirstSkills, spsIdx, lv);

    public static float SpSkill2_Value(int spsIdx, int lv) => Value(SecondSkills, spsIdx, lv);

    /// <summary>A first special skill fires on one normal attack in so many.</summary>
    public static int SpsTargetCount(int spsidx) => spsidx switch { 1 or 3 => 3, 2 or 4 => 4, _ => 0 };

    /// <summary>The damage of a boss's skill on the target at a place of its list.</summary>
    public static float Damage_decrease(int idx, float damage) => idx switch
    {
        < 2 => damage,
        2 => Round(damage * 0.75f),
        3 => Round(damage * 0.6f),
        _ => Round(damage * 0.5f),
    };

    private static float Value(float[][] table, int skill, int tier) =>
        skill >= 1 && skill <= table.Length ? table[skill - 1][tier] : 0;
}
