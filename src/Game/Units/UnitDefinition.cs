namespace FifteenBanners.Game.Units;

/// <summary>One entry of <c>assets/Units</c>: what a table row's display template is made from.</summary>
public sealed class UnitDefinition
{
    /// <summary>The name of the unit's class.</summary>
    public required string Kind { get; init; }

    /// <summary>The variant of the kind: a hero's CharType, a monster's MonsterNum or MonNum, or a boss's BossNumber.</summary>
    public int Variant { get; init; }

    /// <summary>The most targets of one normal attack.</summary>
    public int AttackTargets { get; init; } = 1;

    /// <summary>The most targets of one skill.</summary>
    public int SkillTargets { get; init; } = 1;

    public bool HasSkill { get; init; }

    public bool NeverWalks { get; init; }

    public float Speed { get; init; } = 1.5f;

    public required UnitLook Look { get; init; }
}
