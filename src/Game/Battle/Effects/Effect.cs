namespace FifteenBanners.Game.Battle;

/// <summary>A pooled, short-lived figure on the battlefield.</summary>
public class Effect : Node
{
    /// <summary>The depth of the drawing: before every unit, even from a boss's place at the back, or a crowd would hide it.</summary>
    public const float InFrontOfUnits = -14;

    private readonly string? _figure;

    public Effect(EffectDefinition definition)
    {
        _figure = definition.Figure;
        m_Img = _figure is null ? null : Add(new Doll(_figure) { LocalPosition = new Vector3(0, 0, InFrontOfUnits) });
        Add(new SelfFalse(definition.Lifetime));
        if (definition.TurnsAtRandom)
        {
            Add(new SkillRotation());
        }
    }

    public Doll? m_Img { get; }

    /// <summary>Plays an animation state from its start.</summary>
    public Effect Play(string state)
    {
        m_Img?.Play(state);
        return this;
    }

    /// <summary>Switches to another variant of the effect's drawing.</summary>
    public void ShowVariant(int variant) => m_Img?.Figure = Art.Load(_figure!, new FigureStyle(Variant: variant));

    /// <summary>Keeps the effect where it is on a unit, until it is hidden.</summary>
    public void Follow(Node unit) => StartRoutine(C_Follow(unit, LocalPosition - unit.Position));

    private IEnumerator<Wait> C_Follow(Node unit, Vector3 offset)
    {
        while (true)
        {
            yield return Wait.Frame;
            LocalPosition = unit.Position + offset;
        }
    }
}
