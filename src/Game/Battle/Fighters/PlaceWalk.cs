namespace FifteenBanners.Game.Battle;

/// <summary>
/// Walks the places of the living units in a target list. It reads the list anew at every step, so the list may be
/// rebuilt in between; the walk ends when its place is gone.
/// </summary>
/// <param name="limit">The most places; 0 for all.</param>
public struct PlaceWalk(List<HeroCommon> targets, int limit, bool backwards)
{
    private int _count;

    public int Current { get; private set; } = backwards ? targets.Count : -1;

    public readonly PlaceWalk GetEnumerator() => this;

    public bool MoveNext()
    {
        if (limit > 0 && _count++ == limit)
        {
            return false;
        }

        do
        {
            Current += backwards ? -1 : 1;
            if (Current < 0 || Current >= targets.Count)
            {
                return false;
            }
        }
        while (targets[Current].m_DieFlag);
        return true;
    }
}
