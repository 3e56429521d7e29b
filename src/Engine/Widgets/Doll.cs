namespace FifteenBanners.Engine;

/// <summary>
/// A figure in motion, with the origin of its drawing on the node. The pose is worked out from the clock
/// only when it is drawn, so an unseen doll costs nothing.
/// </summary>
public class Doll : Widget
{
    /// <summary>The state that a doll rests in.</summary>
    public const string Idle = "idle";

    private const string Walk = "walk";

    private readonly Func<Figure> _load;
    private string? _state;
    private double _stateStart;
    private double _loopStart;

    /// <param name="load">Called when the figure is first needed.</param>
    public Doll(Func<Figure> load) => _load = load;

    public Doll(string figure, FigureStyle style = default)
        : this(() => Art.Load(figure, style))
    {
    }

    public Figure Figure
    {
        get => field ??= _load();
        set;
    }

    /// <summary>Whether the doll rests in "walk" instead of "idle".</summary>
    public bool Walking { get; set; }

    /// <summary>Seconds by which the looping states run ahead, so that a crowd does not move in step.</summary>
    public float Phase { get; set; }

    /// <summary>Holds the pose at this many seconds into the state, whatever the clock says.</summary>
    public float? HeldAt { get; set; }

    /// <summary>The colour that the figure is multiplied by when it is drawn.</summary>
    protected virtual Color Tint => Color;

    /// <summary>Plays a state from its start. When it is over, or if the figure has no such state, the doll rests.</summary>
    public void Play(string state) => (_state, _stateStart) = (state == Idle ? null : state, Time.Now);

    protected override void OnEnable() => (_state, _loopStart) = (null, Time.Now);

    protected internal override void Draw(Painter painter)
    {
        Motion motion = Figure.Motion;
        float elapsed = HeldAt ?? (float)(Time.Now - _stateStart);
        Clip? clip = _state is null ? null : motion.Find(_state);
        if (clip is null || (!clip.Loops && elapsed > clip.Length && motion.Find(Idle) is { Loops: true }))
        {
            clip = (Walking ? motion.Find(Walk) : null) ?? motion.Find(Idle);
            elapsed = HeldAt ?? (float)(Time.Now - _loopStart) + Phase;
        }

        Figure.Draw(painter, clip, elapsed, Tint);
    }
}
