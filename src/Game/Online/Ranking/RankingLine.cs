/*
 * Lays out one player's line and fills it from a RankingEntry. The name, stage and leader portrait
 * hang on a common node, so they move together when no rank is shown, while the points stay at the
 * right edge. RankingCell puts the line on its button, and TopRanking sizes its list by Cell.
 */
namespace FifteenBanners.Game.Online;

/// <summary>A player's rank, name, stage and points, as the board and the leaderboard write them.</summary>
public sealed class RankingLine : Node
{
    public const float Width = 500;
    public const float Height = 58;

    /// <summary>The room that one takes in a list.</summary>
    public static readonly Vector2 Cell = new(Width, Height + 4);

    private readonly Label m_Rank;
    private readonly Node _player;
    private readonly Sprite _leader;
    private readonly Label m_UserName;
    private readonly Label m_Stage;
    private readonly Label m_Point;

    public RankingLine()
    {
        m_Rank = this.AddLabel("", -198, 0, 88, 36, TextStyle.Caption with { Size = 20, Color = Theme.Gold });
        _player = Add(new Node());
        _leader = _player.AddPortrait(-124, 0, 50, 50);
        m_UserName = _player.AddLabel("", 30, 11, 240, 28, TextStyle.Body, TextAlign.Left);
        // The name is another player's text, so it is shown as written, without marks in it being
        // read.
        m_UserName.ReadsMarks = false;
        m_Stage = _player.AddLabel("", 30, -14, 240, 22, TextStyle.Faint with { Size = 16 }, TextAlign.Left);
        m_Point = this.AddLabel("", 194, 0, 84, 36, TextStyle.Caption, TextAlign.Right);
    }

    /// <param name="rank">Null shows none.</param>
    public void Show(RankingEntry entry, int? rank)
    {
        m_Rank.Text = rank is null ? "" : $"{rank} {GetString("str_rank")}";
        // Without a rank the player's part moves left by the rank label's width of 88 to fill the
        // gap: the portrait goes from -124 to -212.
        _player.LocalPosition = new Vector3(rank is null ? -m_Rank.Size.X : 0, 0, 0);
        // The first hero of the team serves as the portrait. An empty team yields an empty sprite
        // name, not an error.
        _leader.SpriteName = $"{entry.Team.FirstOrDefault()?.No}";
        (m_UserName.Text, m_Stage.Text, m_Point.Text) = (entry.Name, $"Stage {entry.Stage}", $"{entry.Point}P");
    }
}
