namespace FifteenBanners.Game.Battle;

/// <summary>A hero of the selected level's next line-up. A tap shows its entry in the book.</summary>
public sealed class PvCOpponent : Node
{
    /// <summary>The room that one takes in a grid.</summary>
    public static readonly Vector2 Pitch = new(78, 60);

    private readonly Sprite _portrait;
    private int _no;
    private int _level;

    public PvCOpponent() => _portrait = this.AddHotspot(OnClick, 0, 0, Pitch.X, Pitch.Y).AddPortrait(0, 0, Pitch.X - 8, Pitch.Y - 3);

    public void Show(int no, int level) => (_no, _level, _portrait.SpriteName) = (no, level, no.ToString());

    public void OnClick() => MasterManager._instance.m_BookDetail.SetPvcDetail(_no, _level);
}
