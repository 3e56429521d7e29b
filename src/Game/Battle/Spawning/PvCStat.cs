/*
 * Carries eight stat points as one value, made from a level by the creation routines and then
 * written onto a unit.
 */
namespace FifteenBanners.Game.Battle;

/// <summary>The stat points of a computer-run unit.</summary>
public readonly record struct PvCStat(
    int P_Ap, int P_Hp, int P_Void, int P_Armor, int P_Miss, int P_Resist, int P_CriRate, int P_CriAp)
{
    /// <summary>
    /// Overwrites all eight, so a default value sets them to 0.
    /// </summary>
    public void CopyTo(HeroData unit)
    {
        (unit.P_Ap, unit.P_Hp, unit.P_Void, unit.P_Armor) = (P_Ap, P_Hp, P_Void, P_Armor);
        (unit.P_Miss, unit.P_Resist, unit.P_CriRate, unit.P_CriAp) = (P_Miss, P_Resist, P_CriRate, P_CriAp);
    }
}
