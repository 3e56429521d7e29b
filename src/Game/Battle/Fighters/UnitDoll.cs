namespace FifteenBanners.Game.Battle;

/// <summary>A fighter's doll. It flinches when it is hit, and shows the statuses that take the whole body.</summary>
public sealed class UnitDoll : Doll
{
    private const float FlinchSeconds = 0.12f;
    private const float FlinchDistance = 7;

    /// <summary>A unit under a hail of blows would otherwise never be seen in its own colours.</summary>
    private const float SecondsBetweenFlinches = 0.6f;
    private const float KnockedBackLean = 22;

    private static readonly Color HurtTint = Color.Rgb(0xffa090);
    private static readonly Color FrozenTint = Color.Rgb(0x9fd8ff);
    private static readonly Color WetTint = Color.Rgb(0xc4d6ff);

    private readonly Doll _frost;
    private readonly Doll _skid;
    private double _hitAt = double.NegativeInfinity;
    private bool _wet;

    public UnitDoll(Func<Figure> load)
        : base(load)
    {
        _frost = Add(new Doll("fx_Frost") { Active = false });
        _skid = Add(new Doll("fx_Skid") { Active = false, Rotation = -KnockedBackLean });
    }

    /// <summary>Whether a hit also tints the doll. On a boss, which is hit without pause, that would be a strobe.</summary>
    public bool Reddens { get; set; }

    protected override Color Tint =>
        Color != Color.White ? Color
        : _frost.Active ? FrozenTint
        : Recoil > 0 && Reddens ? HurtTint
        : _wet ? WetTint
        : Color;

    /// <summary>1 at the moment of a hit, and falling to 0.</summary>
    private float Recoil => (float)Math.Max(0, 1 - ((Time.Now - _hitAt) / FlinchSeconds));

    public void Flinch()
    {
        if (Time.Now - _hitAt >= SecondsBetweenFlinches)
        {
            _hitAt = Time.Now;
        }
    }

    public void Show(Status status, bool suffers)
    {
        switch (status)
        {
            case Status.Freeze:
                (_frost.Active, HeldAt) = (suffers, suffers ? 0 : null);
                break;
            case Status.Wet:
                _wet = suffers;
                break;
            case Status.KnockBack:
                (_skid.Active, Rotation) = (suffers, suffers ? KnockedBackLean : 0);
                break;
        }
    }

    protected override void Draw(Painter painter)
    {
        painter.Shift(-FlinchDistance * Recoil, 0);
        base.Draw(painter);
    }
}
