namespace FifteenBanners.Game.Battle;

/// <summary>The damage that the team member in a slot has dealt in this battle.</summary>
public readonly record struct BattleData(int idx, float Damage);
