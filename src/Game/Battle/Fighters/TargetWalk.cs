namespace FifteenBanners.Game.Battle;

/// <summary>The units at the places of a <see cref="PlaceWalk"/>.</summary>
public struct TargetWalk(List<HeroCommon> targets, PlaceWalk places)
{
    private PlaceWalk _places = places;

    public readonly HeroCommon Current => targets[_places.Current];

    public readonly TargetWalk GetEnumerator() => this;

    public bool MoveNext() => _places.MoveNext();
}
