namespace FifteenBanners.Game.Battle;

/// <summary>One entry of <c>assets/Units/Effects.json</c>: what an effect's or a projectile's template is made from.</summary>
public sealed class EffectDefinition
{
    public static IReadOnlyDictionary<string, EffectDefinition> All { get; } =
        Assets.ReadJson<Dictionary<string, EffectDefinition>>("Units/Effects.json");

    /// <summary>The drawing. An effect has either this or a text.</summary>
    public string? Figure { get; init; }

    /// <summary>The key of a word that floats up.</summary>
    public string? Text { get; init; }

    /// <summary>Seconds until the effect hides itself; 0 when its user or its flight ends it.</summary>
    public float Lifetime { get; init; }

    /// <summary>The projectile's class; none for an effect that stays where it is put.</summary>
    public string? Projectile { get; init; }

    /// <summary>The projectile's kind: arcing kinds 1 and 3 explode, and straight kind 5 stretches.</summary>
    public int Number { get; init; }

    /// <summary>Whether a straight projectile spins.</summary>
    public bool Rotate { get; init; }

    /// <summary>Whether the effect faces a new way each time.</summary>
    public bool TurnsAtRandom { get; init; }

    public Effect Build() => Projectile switch
    {
        null => Text is null ? new Effect(this) : new FloatingWord(this),
        nameof(Goksa) => new Goksa(this),
        nameof(Jiksa) => new Jiksa(this),
        nameof(SpritBall) => new SpritBall(this),
        _ => throw new InvalidDataException($"\"{Projectile}\" is not a projectile."),
    };
}
