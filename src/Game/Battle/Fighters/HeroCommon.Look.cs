namespace FifteenBanners.Game.Battle;

// The unit's template: the values of its definition, its doll and its HP bar.
public partial class HeroCommon
{
    private const float HpBarGap = 0.03f;
    private const float BigScale = 2;

    /// <summary>The point that shots leave from.</summary>
    protected readonly Node m_Transform;

    protected readonly Doll Ani;

    /// <summary>Borrowed from the set-up until the unit dies or leaves the field.</summary>
    protected ProgressBar? m_Hpbar;

    private readonly Node m_BuffTransform;
    private UnitLook? _look;
    private float m_Speed;
    private bool m_WalkUnable;
    private bool m_HaveSkill;
    private float m_HpbarYPos;

    public HeroCommon()
    {
        Flipped = true;
        Ani = Add(new Doll(() => _look!.Load()));
        m_Transform = Add(new Node());
        m_BuffTransform = Add(new Node());
    }

    /// <summary>The variant of the kind, from 1.</summary>
    protected int CharType { get; private set; }

    /// <summary>The most targets of one normal attack; 0 for all.</summary>
    protected int m_AttackMultiplex { get; private set; }

    /// <summary>The most targets of one skill; 0 for all.</summary>
    protected int m_SkillMultiplex { get; private set; }

    protected Vector3 Muzzle => m_Transform.Position;

    /// <summary>Puts the unit at a spot of its holder. The lower it stands, the nearer it is drawn.</summary>
    public void StandAt(float x, float y) => LocalPosition = new Vector3(x, y, 10 * y);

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

        float height = Ani.Figure.Top / Scene.Unit;
        m_HpbarYPos = height + HpBarGap;
        m_BuffTransform.LocalPosition = new Vector3(0, height, 0);
        m_Transform.LocalPosition = new Vector3((Ani.Figure.Anchor("muzzle") / Scene.Unit) ?? new Vector2(0, height / 2), 0);
        Ani.Phase = Chance.Looks.NextSingle();
    }

    /// <summary>Adds a hidden figure that moves with the unit, just in front of it or just behind it.</summary>
    protected Doll AddAura(string figure, bool behind = false) =>
        Add(new Doll(figure) { Active = false, LocalPosition = new Vector3(0, 0, behind ? 0.001f : -0.001f) });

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
    }

    private void HpBarMove() => m_Hpbar?.LocalPosition = Position + new Vector3(0, m_HpbarYPos * Scale.Y, 0);
}
