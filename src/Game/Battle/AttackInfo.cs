namespace FifteenBanners.Game.Battle;

/// <summary>What one hit carries: its damage, armour penetration, stun chance in percent, and the attacker's element.</summary>
public readonly record struct AttackInfo(float Damage, float Void, float Stun, int Type);
