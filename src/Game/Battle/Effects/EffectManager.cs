namespace FifteenBanners.Game.Battle;

/// <summary>The pools of effects and projectiles. What it hands out is placed and active, until it is deactivated.</summary>
public sealed partial class EffectManager : SingleNode<EffectManager>
{
    private const float InFront = 0.002f;

    /// <summary>The parent of the HP bars, in front of the units and just behind their effects.</summary>
    public readonly Node m_ObjPool_uiroot;

    private readonly Dictionary<string, Pool<Effect>> _pools = [];

    public EffectManager()
    {
        m_ObjPool_uiroot = Add(new Node { LocalPosition = new Vector3(0, 0, -13) });
        Node m_ObjPool_normal = Add(new Node());
        foreach ((string path, EffectDefinition definition) in EffectDefinition.All)
        {
            Templates.Register(path, definition.Build);
            _pools[path] = new Pool<Effect>(path, m_ObjPool_normal);
        }
    }

    /// <summary>Takes every effect and projectile off the field.</summary>
    public void ReturnAll()
    {
        foreach (Pool<Effect> pool in _pools.Values)
        {
            pool.ReturnAll();
        }
    }

    /// <param name="group">The side that the effect is turned for; without one it keeps its last facing.</param>
    private Effect MakeOBJ(string path, Vector3 position, Group? group = null)
    {
        Effect effect = _pools[path].Idle();
        effect.LocalPosition = position with { Z = position.Z - InFront };
        if (group is not null)
        {
            effect.Flipped = group is Group.ENEMY or Group.MONSTER or Group.PVP;
        }

        effect.Active = true;
        return effect;
    }
}
