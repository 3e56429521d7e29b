/*
 * Plays the game at random for six minutes from three kinds of starting record and expects no
 * failure.
 */
namespace FifteenBanners.Game.Tests;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(StartingRecord.New)]
    [InlineData(StartingRecord.Middle)]
    [InlineData(StartingRecord.Capped)]
    public void A_short_monkey_breaks_nothing(StartingRecord record)
    {
        using var folder = new TempFolder();
        using var monkey = new Monkey(folder.Path, seed: 1, record);

        MonkeyReport report = monkey.Play(minutes: 6);

        Assert.True(report.Failure is null, report.Failure);
        // A run without battles would find no failure either, so it must not pass.
        Assert.NotEmpty(report.Battles);
    }
}
