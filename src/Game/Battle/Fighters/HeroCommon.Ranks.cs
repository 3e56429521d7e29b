namespace FifteenBanners.Game.Battle;

// Units of a like reach stop at one point of the line. So that they can be told apart, those behind are shown a step or
// two farther back. Only the look moves: who reaches whom is a matter of X alone.
public partial class HeroCommon
{
    private const float RankDepth = 0.06f;
    private const int LastRank = 7;
    private const float SecondsBetweenRankings = 1;
    private const float ShuffleSpeed = 0.25f;

    /// <summary>How much overlap, in whole units, is put up with rather than to stand one rank farther back.</summary>
    private const float RankCost = 0.07f;

    /// <summary>Allies farther along the line than this are in another crowd.</summary>
    private const float CrowdReach = 0.7f;

    /// <summary>Nobody is set back beyond this distance from the middle of the screen.</summary>
    private const float EdgeOfView = 1.65f;

    /// <summary>The width and depth of ground that a unit needs.</summary>
    private static readonly Vector2 ElbowRoom = new(0.18f, 0.14f);

    /// <summary>Carries all that is seen of the unit.</summary>
    protected readonly Node Stance;

    private float _setback;
    private float _untilRanking;

    /// <summary>Where the unit is seen to stand, in the world.</summary>
    public Vector3 Feet => Stance.Position;

    /// <summary>The share of the ground's depth that is open to a newcomer. A small band keeps to the middle, face to face.</summary>
    private float LaneShare => Min(1, 0.35f + (0.13f * Allies.Count));

    private void ResetRank() => (_setback, _untilRanking, Stance.LocalPosition) = (0, 0, Vector3.Zero);

    private void KeepRank()
    {
        _untilRanking -= Time.Delta;
        if (_untilRanking <= 0)
        {
            _untilRanking = SecondsBetweenRankings;
            _setback = Math.Clamp(EdgeOfView + (X * m_Direction), 0, RoomiestRank() * RankDepth);
        }

        float way = (-_setback / Scale.X) - Stance.LocalPosition.X;
        if (way != 0)
        {
            float stride = ShuffleSpeed * Time.Delta;
            Stance.LocalPosition += new Vector3(Math.Clamp(way, -stride, stride), 0, 0);
        }
    }

    // A unit gives way only to those of a shorter reach, so the ranks settle, and close up when the front ones fall.
    private int RoomiestRank()
    {
        Span<float> overlaps = stackalloc float[LastRank + 1];
        foreach (HeroCommon ally in Allies)
        {
            var apart = new Vector2(m_TempRange - ally.m_TempRange - ally._setback, LocalPosition.Y - ally.LocalPosition.Y);
            if (ally.m_TempRange < m_TempRange && !ally.m_DieFlag && Abs(apart.Y) < ElbowRoom.Y && Abs(X - ally.X) < CrowdReach)
            {
                for (int rank = 0; rank <= LastRank; rank++)
                {
                    overlaps[rank] += Max(0, 1 - ((apart + new Vector2(rank * RankDepth, 0)) / ElbowRoom).LengthSquared());
                }
            }
        }

        int best = 0;
        for (int rank = 1; rank <= LastRank; rank++)
        {
            best = overlaps[rank] + ((rank - best) * RankCost) < overlaps[best] ? rank : best;
        }

        return best;
    }
}
