/*
 * Inflicts each status on a unit in an arena and checks its effect on movement, its duration and
 * its clean-up. Inflict turns a Status value into the call on the unit. Where the outcome must not
 * depend on chance, the tests set TempResist to 0 or 100 first. _arena.Effects gives the visible
 * effects, which must come and go together with the statuses.
 */
namespace FifteenBanners.Game.Tests;

public sealed class StatusTests : IDisposable
{
    private readonly Arena _arena = new();

    [Theory]
    [InlineData(Status.Freeze, 2, 0)]
    [InlineData(Status.Stun, 2, 0)]
    [InlineData(Status.HealBlock, 4, 0.45f)]
    [InlineData(Status.Wet, 5, 0.225f)] // only this one starts over
    public void A_status_slows_its_unit_for_its_time(Status status, double seconds, float pace)
    {
        HeroCommon unit = _arena.Stand(Arena.Kind(nameof(HeroCommon)), Group.MY, -1.5f, Arena.Record(change: r => r.Range = 0));
        // The distant dummy gives the unit, whose range is 0, something to walk towards.
        _arena.Dummy(9);

        Inflict(unit, status);
        _arena.Game.Wait(1);
        // The way covered in one second: nothing when frozen or stunned, and when wet half of the
        // 0.45 of a heal-blocked unit.
        Assert.Equal(pace, unit.X + 1.5f, 0.01f);
        Inflict(unit, status);
        // The looks fall 0.1 before and 0.1 after the end. For Wet that is 4.9 and 5.1 seconds, as
        // the second dose at 1 begins a new span of four.
        _arena.Game.Wait(seconds - 1.1);
        Assert.True(unit.Suffers(status));
        Assert.Single(_arena.Effects);

        _arena.Game.Wait(0.2);
        Assert.False(unit.Suffers(status));
        Assert.Empty(_arena.Effects);
    }

    [Theory]
    [InlineData(Group.ENEMY, 0, 0.5f)]
    [InlineData(Group.ENEMY, 1.2f, 1.4f)]
    [InlineData(Group.MY, 0, -0.5f)]
    [InlineData(Group.MY, -1.7f, -1.7f)]
    [InlineData(Group.BOSS, 0, 0)]
    public void A_knock_back_stops_at_the_back_line_and_spares_bosses(Group side, float from, float to)
    {
        HeroCommon unit = _arena.Dummy(from, group: side);
        unit.m_Hero.TempResist = 0;

        // A push moves a unit by 0.5 away from the enemy. From 1.2 it is cut short at 1.4, and a
        // unit already at -1.7 stays there.
        unit.Blow();
        _arena.Game.Wait(1.2);

        Assert.Equal(to, unit.X, 0.02f);
    }

    [Fact]
    public void A_resisted_status_only_shows_a_word()
    {
        HeroCommon unit = _arena.Dummy();
        unit.m_Hero.TempResist = 100;

        Array.ForEach(Enum.GetValues<Status>(), status => Inflict(unit, status));

        Assert.DoesNotContain(Enum.GetValues<Status>(), unit.Suffers);
        Assert.Equal(5, _arena.Game.Texts.Count(text => text == "Resist"));
    }

    [Fact]
    public void A_unit_that_leaves_the_field_takes_its_statuses_with_it()
    {
        HeroCommon unit = _arena.Dummy();
        Array.ForEach(Enum.GetValues<Status>(), status => Inflict(unit, status));
        // Five were inflicted, but the knock back leaves no lasting effect.
        Assert.Equal(4, _arena.Effects.Count());

        // No time passes before the checks, so the clean-up must happen in the deactivation
        // itself.
        unit.Active = false;

        Assert.Empty(_arena.Effects);
        Assert.DoesNotContain(Enum.GetValues<Status>(), unit.Suffers);
    }

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// The value of the status is the index, so the array has to follow the order of the enum.
    /// </summary>
    private static void Inflict(HeroCommon unit, Status status) =>
        ((Action[])[unit.Freeze, unit.Wet, unit.Block_Cure, unit.Stun, unit.Blow])[(int)status]();
}
