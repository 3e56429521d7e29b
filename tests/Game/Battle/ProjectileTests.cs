/*
 * Fires the projectiles of the shared EffectManager at dummies in an arena and records whom they
 * strike. Set_Target receives the list of targets, the place aimed at and a callback, here
 * _hit.Add, so _hit holds the struck units in order. The tests let game time run and then check
 * the hits and, in some cases, that no effect is left. The last one goes through the fetching
 * methods themselves by reflection.
 */
namespace FifteenBanners.Game.Tests;

public sealed class ProjectileTests : IDisposable
{
    private readonly Arena _arena = new();
    private readonly List<HeroCommon> _hit = [];

    private static EffectManager Effects => EffectManager._instance;

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void Every_shot_lands_at_every_speed(int speed, bool asleep)
    {
        List<HeroCommon> targets = [_arena.Dummy(0)];
        Hub.OpenSleepMode(asleep);
        Time.Scale = speed;
        // A hundred starting points from -3.05 to 2.989, on both sides of the target and right on
        // it, with two shots each, give the 200 hits expected below.
        for (int step = -50; step < 50; step++)
        {
            Effects.CallArrow(new Vector3(step * 0.061f, 0, 0)).Set_Target(targets, 0, 1, _hit.Add);
            Effects.CallDagger(new Vector3(step * 0.061f, 0, 0)).Set_Target(targets, 0, 1, _hit.Add, 2);
        }

        // Dividing by the speed gives each case the same three seconds of game time.
        _arena.Game.Wait(3.0 / speed);

        Assert.Equal(200, _hit.Count);
        Assert.Empty(_arena.Effects);
    }

    [Theory]
    [InlineData(new[] { 1, 1.1f, 1.2f, 1.3f, 1.3f }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 1, 1.6f, 1.2f, 1.7f, 1.3f }, new[] { 0, 2, 4 })]
    public void A_splash_hits_those_near_it_until_it_meets_the_place_of_its_count(float[] spots, int[] places)
    {
        // In the first row all five stand within 0.3 of the target and only the first three are
        // hit. In the second, places 1 and 3 are 0.6 and 0.7 away and are passed over, so place 4
        // is hit too.
        List<HeroCommon> targets = [.. spots.Select(x => _arena.Dummy(x))];

        Effects.CallStone(Vector3.Zero).Set_Target(targets, 0, 3, _hit.Add);
        _arena.Game.Wait(2);

        Assert.Equal(places, _hit.Select(unit => targets.IndexOf(unit)));
    }

    [Theory]
    [InlineData(1, new[] { 2 })]
    [InlineData(2, new[] { 2 })]
    [InlineData(3, new int[0])]
    public void A_shot_whose_target_dies_turns_to_the_next_and_one_without_a_target_ends(int aimedAt, int[] places)
    {
        List<HeroCommon> targets = [_arena.Dummy(1), _arena.Dummy(1.2f), _arena.Dummy(1.4f)];

        Effects.CallArrow(Vector3.Zero).Set_Target(targets, aimedAt, 1, _hit.Add);
        // Place 3 lies beyond the list, so nobody dies and the shot has no target. Place 2 is the
        // last: with no next unit to turn to, the shot still reports the fallen one.
        targets.ElementAtOrDefault(aimedAt)?.Immediately_Die();
        _arena.Game.Wait(2);

        Assert.Equal(places, _hit.Select(unit => targets.IndexOf(unit)));
        Assert.Empty(_arena.Effects);
    }

    [Fact]
    public void No_shot_outlives_its_battle()
    {
        Effects.CallArrow(Vector3.Zero).Set_Target([_arena.Dummy(1)], 0, 1, _hit.Add);

        HeroCreator._instance.AllRemoveHero();
        _arena.Game.Wait(2);

        Assert.Empty(_hit);
    }

    [Fact]
    public void Every_fetch_has_its_template_and_turns_it_for_the_callers_side()
    {
        // Finding the methods by their prefix brings a newly added fetch under this test without a
        // change here.
        var methods = typeof(EffectManager).GetMethods();
        foreach (var fetch in methods.Where(method => method.Name.StartsWith("Call", StringComparison.Ordinal)))
        {
            foreach (Group side in (Group[])[Group.MONSTER, Group.BOSS])
            {
                object[] arguments = fetch.GetParameters().Length == 1 ? [Vector3.One] : [Vector3.One, side];
                var effect = (Effect)fetch.Invoke(Effects, arguments)!;
                Assert.True(effect.Active);
                // Words stay unturned for either side, since mirrored text could not be read.
                bool turned = side == Group.MONSTER && effect is not FloatingWord;
                // A fetch that takes only a position knows no side, so its direction is not
                // checked.
                Assert.True(arguments.Length == 1 || effect.Flipped == turned, fetch.Name);
                effect.Active = false;
            }
        }
    }

    public void Dispose() => _arena.Dispose();
}
