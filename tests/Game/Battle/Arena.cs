namespace FifteenBanners.Game.Tests;

/// <summary>An empty battlefield on which a test stands units of its own making.</summary>
public sealed class Arena(int seed = 1, IAudioDevice? audio = null) : IDisposable
{
    public PreparedGame Game { get; } = PreparedGame.Start(Records.With(Records.Hero()), seed, audio);

    /// <summary>The effects and projectiles on the field.</summary>
    public IEnumerable<Effect> Effects => Game.Runtime.Scene.World.FindActive<Effect>();

    /// <summary>A level-1 record without element or defences, which attacks once a second and reaches across the field.</summary>
    public static HeroData Record(float power = 100, float hp = 100_000, Action<HeroData>? change = null)
    {
        var record = new HeroData { Ap = power, Hp = hp, AttSpeed = 1, Range = 3 };
        record.Main();
        change?.Invoke(record);
        return record;
    }

    public static UnitDefinition Kind(string kind, int variant = 0, int targets = 1, bool hasSkill = false) => new()
    {
        Kind = kind,
        Variant = variant,
        AttackTargets = targets,
        SkillTargets = targets,
        HasSkill = hasSkill,
        Look = UnitCatalog.Monster(0).Look,
    };

    /// <summary>Stands a unit at a point of the line. It never lands a critical hit.</summary>
    public HeroCommon Stand(UnitDefinition kind, Group group, float x, HeroData? record = null)
    {
        HeroCommon unit = HeroCreator._instance.Spawn(UnitKinds.Create(kind), -1, record ?? Record(), group);
        unit.Position = unit.Position with { X = x };
        unit.m_Hero.TempCriRate = 0;
        return unit;
    }

    /// <summary>An opponent that is never started, and so only takes what comes.</summary>
    public HeroCommon Dummy(float x = 0.5f, HeroData? record = null, Group group = Group.ENEMY) =>
        Stand(Kind(nameof(HeroCommon)), group, x, record);

    /// <summary>The hit points that a unit loses, frame by frame, over some seconds.</summary>
    public List<float> Losses(HeroCommon unit, double seconds)
    {
        List<float> losses = [];
        for (double end = Time.Now + seconds; Time.Now < end;)
        {
            float before = unit.m_Hp;
            Game.Frame();
            if (unit.m_Hp != before)
            {
                losses.Add(before - unit.m_Hp);
            }
        }

        return losses;
    }

    public void Dispose() => Game.Dispose();
}
