/*
 * Checks how units that share one spot on the battle line are spread out for display. The
 * constructor crowds three units onto 0.5, lets them settle and sorts them by where they are
 * drawn, so _crowd[0] is the front one in both tests. X is the place on the line that the rules
 * use, Feet the place on screen.
 */
namespace FifteenBanners.Game.Tests;

public sealed class RankTests : IDisposable
{
    private readonly Arena _arena = new();
    private readonly List<HeroCommon> _crowd = [];

    public RankTests()
    {
        _arena.Dummy(-0.5f, group: Group.MY);
        for (int i = 0; i < 3; i++)
        {
            // The opponent stands 1 away, within the range of 2, so the units have no need to walk
            // off their spot.
            HeroCommon unit = _arena.Dummy(0.5f, Arena.Record(power: 0, change: record => record.Range = 2));
            unit.StandAt(unit.LocalPosition.X, 0);
            unit.StartHero();
            _crowd.Add(unit);
        }

        _arena.Game.Wait(5);
        _crowd.Sort((a, b) => a.Feet.X.CompareTo(b.Feet.X));
    }

    [Fact]
    public void Units_on_one_spot_are_shown_apart_without_leaving_it_and_close_up_when_the_front_falls()
    {
        Assert.All(_crowd, unit => Assert.Equal(0.5, unit.X, 0.001));
        Assert.Equal(0.5, _crowd[0].Feet.X, 0.001);
        Assert.True(_crowd[2].Feet.X > _crowd[1].Feet.X + 0.05f && _crowd[1].Feet.X > 0.55f);

        _crowd[0].Immediately_Die();
        _crowd[1].Immediately_Die();
        _arena.Game.Wait(3);

        Assert.Equal(0.5, _crowd[2].Feet.X, 0.001);
    }

    [Fact]
    public void A_splash_is_measured_from_where_its_target_stands_on_the_line()
    {
        // From the line place 0.5 the others are 0.45 and 0.55 away, and only the first is hit.
        // Measured from the drawn place, which is beyond 0.6, the second would be the nearer one.
        List<HeroCommon> targets = [_crowd[2], _arena.Dummy(0.05f), _arena.Dummy(1.05f)];
        List<HeroCommon> hit = [];

        EffectManager._instance.CallStone(Vector3.Zero).Set_Target(targets, 0, 3, hit.Add);
        _arena.Game.Wait(2);

        Assert.Equal(targets[..2], hit);
    }

    public void Dispose() => _arena.Dispose();
}
