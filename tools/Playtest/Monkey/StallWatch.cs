namespace FifteenBanners.Playtest;

/// <summary>Notices a fade that never lifts, and a battle in which nobody moves, strikes or is struck any more.</summary>
internal sealed class StallWatch
{
    private const double LongestFade = 10;
    private const double LongestLull = 60;

    private double _lastClear = Time.Now;
    private double _lastChange = Time.Now;
    private double _field;

    /// <summary>To be called on every frame of a wait.</summary>
    public void Check()
    {
        HeroCreator sides = HeroCreator._instance;
        double field = Sum(sides.m_MyHeroOBJList) + Sum(sides.m_EenemyOBJList);

        // Priests deal no damage, so a team of nothing else may rightly stand for ever against foes too weak to hurt it.
        bool mayRest = sides.m_DJType == DJType.Home || OnlyPriests(sides.m_MyHeroOBJList);
        _lastChange = field != _field || mayRest ? Time.Now : _lastChange;
        _lastClear = Hub.m_FadeFlag ? _lastClear : Time.Now;
        _field = field;
        Invariants.Require(double.IsFinite(field), "A unit's hit points or place are not a number.");
        Invariants.Require(Time.Now - _lastClear < LongestFade, "The fade does not lift.");
        Invariants.Require(Time.Now - _lastChange < LongestLull, "The battle stands still.");
    }

    private static bool OnlyPriests(List<HeroCommon> side) =>
        side.Exists(static unit => unit.Active) && side.TrueForAll(static unit => unit is Priest || !unit.Active);

    private static double Sum(List<HeroCommon> side) =>
        side.Sum(static unit => unit.Active ? (double)unit.m_Hp + unit.LocalPosition.X : 0);
}
