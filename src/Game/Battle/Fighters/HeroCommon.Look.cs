namespace FifteenBanners.Game.Battle;

// The unit's template: the values of its definition, its doll and its HP bar.
public partial class HeroCommon
{
    private const float BigScale = 2;

    /// <summary>Heroes and monsters are shown a little smaller than they are drawn, so that a crowd has room.</summary>
    private const float CrowdScale = 0.8f;

    /// <summary>What is drawn higher than this is a pike, a plume or a banner, which the HP bar may cross.</summary>
    private const float TallestHead = 108;

    /// <summary>The lanes are stretched over the depth of the ground, and nobody stands in front of the last.</summary>
    private const float LaneSpread = 1.85f;
    private const float FrontLane = -0.19f;

    /// <summary>The point that shots leave from.</summary>
    protected readonly Node m_Transform;

    protected readonly UnitDoll Ani;

    /// <summary>Borrowed from the set-up until the unit dies or leaves the field.</summary>
    protected ProgressBar? m_Hpbar;

    private readonly Node m_BuffTransform;
    private UnitLook? _look;
    private float m_Speed;
    private bool m_WalkUnable;
    private bool m_HaveSkill;

    public HeroCommon()
    {
        Flipped = true;
        Stance = Add(new Node());
        Ani = Stance.Add(new UnitDoll(() => _look!.Load()));
        m_Transform = Stance.Add(new Node());
        m_BuffTransform = Stance.Add(new Node());
    }

    /// <summary>The variant of the kind, from 1.</summary>
    protected int CharType { get; private set; }

    /// <summary>The most targets of one normal attack; 0 for all.</summary>
    protected int m_AttackMultiplex { get; private set; }

    /// <summary>The most targets of one skill; 0 for all.</summary>
    protected int m_SkillMultiplex { get; private set; }

    protected Vector3 Muzzle => m_Transform.Position;

    /// <summary>How far behind the middle of the ground the unit stands.</summary>
    protected float Lane => LocalPosition.Y / LaneSpread;

    /// <summary>Puts the unit at a spot of its holder. The lower its lane, the nearer it is drawn.</summary>
    public void StandAt(float x, float lane) => LocalPosition = new Vector3(x, Max(lane, FrontLane) * LaneSpread, 10 * lane);

    /// <param name="boss">1 or 2 for the big monster that ends a wave.</param>
    public void SetScale(int boss) => Scale = new Vector2(boss is 1 or 2 ? BigScale : 1);

    /// <summary>Turns the unit to the right for the own team, else to the left.</summary>
    public void Set_Rotation_Myteam(bool flag) => Flipped = !flag;

    public void RemoveHpBar()
    {
        m_Hpbar?.Active = false;
        m_Hpbar = null;
    }

    internal void Define(UnitDefinition definition)
    {
        (CharType, m_Speed, m_WalkUnable) = (definition.Variant, definition.Speed, definition.NeverWalks);
        (m_AttackMultiplex, m_SkillMultiplex, m_HaveSkill) = (definition.AttackTargets, definition.SkillTargets, definition.HasSkill);
        _look = definition.Look;
        Ani.Phase = Chance.Looks.NextSingle();
    }

    /// <summary>Adds a hidden figure that moves with the unit, just in front of it or just behind it.</summary>
    protected Doll AddAura(string figure, bool behind = false) =>
        Stance.Add(new Doll(figure) { Active = false, LocalPosition = new Vector3(0, 0, behind ? 0.001f : -0.001f) });

    /// <summary>Tints and fades the unit. The channels run from 0 to 1, and are clamped.</summary>
    protected void ColorOrigin(float r, float g, float b, float a)
    {
        static byte Channel(float value) => (byte)(Math.Clamp(value, 0, 1) * byte.MaxValue);

        Ani.Color = new Color(Channel(r), Channel(g), Channel(b));
        Alpha = Math.Clamp(a, 0, 1);
    }

    protected virtual void SetHpBar()
    {
        HpBar bar = m_Group == Group.MY ? CharObjManager._instance.Get_HpBar() : CharObjManager._instance.Get_RedHpBar();
        bar.FillAmount = 1;
        bar.LocalPosition = new Vector3(0, -10, 0);
        bar.Init();
        m_Hpbar = bar;
    }

    private void ResetLook()
    {
        Ani.Play(Doll.Idle);
        Ani.Walking = false;
        ColorOrigin(1, 1, 1, 1);
        ResetRank();

        bool boss = m_Group == Group.BOSS;
        (float scale, float head) = boss ? (1, Ani.Figure.Top) : (CrowdScale, Min(Ani.Figure.Top, TallestHead));
        Vector2 muzzle = Ani.Figure.Anchor("muzzle") ?? new Vector2(0, head / 2);
        (Ani.Scale, Ani.Reddens) = (new Vector2(scale), !boss);
        m_BuffTransform.LocalPosition = new Vector3(0, head, 0) * scale / Scene.Unit;
        m_Transform.LocalPosition = new Vector3(muzzle, 0) * scale / Scene.Unit;
    }

    // Every unit does this in every frame, so the point over its head is summed up rather than asked of the tree.
    private void HpBarMove()
    {
        var head = new Vector2(Stance.LocalPosition.X * m_Direction, m_BuffTransform.LocalPosition.Y);
        m_Hpbar?.LocalPosition = (Parent?.LocalPosition ?? default) + LocalPosition + new Vector3(head * Scale, 0);
    }
}
