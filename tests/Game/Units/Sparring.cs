namespace FifteenBanners.Game.Tests;

/// <summary>One hero of power 100 and 10,000 hit points, taking its turns against four dummies in a huddle.</summary>
public sealed class Sparring : IDisposable
{
    public const float FullHp = 10_000;

    // Long enough for every attack and skill to play out. The hero's own timer rounds up to the same frame.
    private const int TurnFrames = 180;
    private const float TurnSeconds = (TurnFrames - 0.5f) / 60;
    private const int AttacksBeforeSkill = 4;

    /// <param name="targets">The most targets of an attack, and of a skill.</param>
    public Sparring(string kind, int variant = 0, int targets = 2, Action<HeroData>? change = null, Group side = Group.MY)
    {
        Arena = new Arena(audio: new Ear(Heard));
        (float forward, Group other) = side == Group.MY ? (1, Group.ENEMY) : (-1, Group.MY);
        HeroData record = Arena.Record(100, FullHp, hero => hero.AttSpeed = TurnSeconds);
        change?.Invoke(record);
        Hero = Arena.Stand(Arena.Kind(kind, variant, targets, hasSkill: true), side, 0, record);
        Hero.StartHero();
        Foes = [.. Enumerable.Range(0, 4).Select(i => Arena.Dummy(forward * (0.5f + (0.05f * i)), Idle(100_000), other))];
        Pass(TurnFrames - 2);
    }

    public Arena Arena { get; }

    /// <summary>The clips that have been played, oldest first.</summary>
    public List<string> Heard { get; } = [];

    public HeroCommon Hero { get; }

    /// <summary>Nearest first, each with 100,000 hit points.</summary>
    public HeroCommon[] Foes { get; }

    /// <summary>Takes away hit points with a plain hit, and returns what it really took.</summary>
    public static float Hurt(HeroCommon unit, float damage) => unit.Hit(new AttackInfo(damage, 0, 0, 0));

    /// <summary>An ally that never attacks, hurt down to a share of its 10,000 hit points.</summary>
    public HeroCommon Ally(float hpRate)
    {
        HeroCommon ally = Arena.Dummy(-0.5f, Idle(FullHp), Hero.m_Group);
        Hurt(ally, Round(FullHp * (1 - hpRate)));
        return ally;
    }

    /// <summary>Plays the next turn, and returns what each dummy lost in it.</summary>
    public float[] Turn(Action? eachFrame = null)
    {
        float[] before = [.. Foes.Select(foe => foe.m_Hp)];
        Pass(TurnFrames, eachFrame);
        return [.. Foes.Select((foe, i) => before[i] - foe.m_Hp)];
    }

    /// <summary>Plays the first four turns, so that the skill comes next.</summary>
    public Sparring UpToSkill()
    {
        Pass(AttacksBeforeSkill * TurnFrames);
        return this;
    }

    public void Dispose() => Arena.Dispose();

    private static HeroData Idle(float hp) => Arena.Record(0, hp, record => record.AttSpeed = float.MaxValue);

    private void Pass(int frames, Action? eachFrame = null)
    {
        for (int i = 0; i < frames; i++)
        {
            Arena.Game.Frame();
            eachFrame?.Invoke();
        }
    }

    private sealed class Ear(List<string> heard) : IAudioDevice
    {
        public IVoice CreateVoice(string clip, bool loops) => new Voice(clip, heard);

        private sealed class Voice(string clip, List<string> heard) : IVoice
        {
            public float Volume { get; set; }

            public bool IsPlaying => false;

            public void Play() => heard.Add(clip);

            public void Stop()
            {
            }
        }
    }
}
