namespace FifteenBanners.Game.Online;

/// <summary>A PvP opponent's stage and relic levels, which stand in for the player's own in the stat formulas.</summary>
public sealed record PvPEnemyData(int PvPStage, int[] RelicAp, int[] RelicHp);
