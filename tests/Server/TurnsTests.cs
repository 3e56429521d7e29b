using System.Threading;

namespace FifteenBanners.Server.Tests;

/// <summary>The places to wait for a change, taken by senders and players in every mix, while one change holds the turn.</summary>
public sealed class TurnsTests
{
    private static readonly TimeSpan LongWait = TimeSpan.FromMinutes(1);

    [Fact]
    public async Task Places_go_to_whoever_asks_while_some_stand_free_and_to_fair_shares_once_all_are_held()
    {
        var random = new Random(64);
        for (int round = 0; round < 200; round++)
        {
            int most = random.Next(2, 65);
            var turns = new Turns(most);
            int senders = random.Next(1, 7);
            List<Change> changes = [];
            for (int count = random.Next(1, 3 * most); count > 0; count--)
            {
                int number = random.Next(senders);

                // Now and then a change tells no sender, and then counts for no player, or tells no player.
                string? sender = random.Next(20) == 0 ? null : $"s{number}";
                string? player = random.Next(20) == 0 ? null : $"s{number}-p{random.Next(random.Next(1, 7))}";
                List<Change> held = [.. changes.Where(change => change.Held)];
                List<Change> displaced = held.Count < most ? [] : Displaced(held, sender, sender is null ? null : player);
                var change = new Change(sender, sender is null ? null : player, turns.Take(sender, player, LongWait));
                changes.Add(change);

                // A change that gives up its place hears so on another thread.
                List<Change> refused = held.Count < most ? [] : displaced is [] ? [change] : displaced;
                Assert.True(SpinWait.SpinUntil(
                    () => refused is [] || refused.Any(each => each.Answer.IsCompleted), TimeSpan.FromSeconds(5)));
                Assert.Equal(Math.Min(held.Count + 1, most), changes.Count(each => each.Held));
                Assert.All(refused.Where(each => each.Answer.IsCompleted), each => Assert.Equal(Turns.TooMany, each.Answer.Result));
            }

            // Each that kept its place has the turn in time.
            List<Change> waiting = [.. changes.Where(change => change.Held && !change.Answer.IsCompleted)];
            for (int i = 0; i < waiting.Count; i++)
            {
                turns.Release();
            }

            string?[] answers = await Task.WhenAll(waiting.Select(change => change.Answer)).WaitAsync(TimeSpan.FromSeconds(5));
            Assert.All(answers, Assert.Null);
        }
    }

    /// <summary>
    /// Whose place a change may take once all are held: of a sender that holds the most, if that is two more than its own,
    /// and else of its own sender; there the latest of a player that holds the most, of any if another sender's, and of
    /// one that holds two more than this one if its own. None when the change is refused itself.
    /// </summary>
    private static List<Change> Displaced(List<Change> held, string? sender, string? player)
    {
        if (sender is null)
        {
            return [];
        }

        List<Change> waiting = [.. held.Where(change => !change.Answer.IsCompleted)];
        int Places(string? who) => held.Count(change => change.Sender == who);
        int PlayerPlaces(string? who) => who is null ? 1 : held.Count(change => change.Player == who);
        Change? Latest(string? from, int fewer)
        {
            List<Change> own = [.. waiting.Where(change => change.Sender == from)];
            int most = own.Max(change => PlayerPlaces(change.Player));
            return most > fewer ? own.Last(change => PlayerPlaces(change.Player) == most) : null;
        }

        List<string?> others = [.. waiting.Select(change => change.Sender).Where(other => other != sender).Distinct()];
        int fullest = others.Count == 0 ? 0 : others.Max(Places);
        if (fullest >= Places(sender) + 2)
        {
            return [.. others.Where(other => Places(other) == fullest).Select(other => Latest(other, 0)!)];
        }

        return player is not null && waiting.Any(change => change.Sender == sender)
            && Latest(sender, PlayerPlaces(player) + 1) is { } latest
            ? [latest]
            : [];
    }

    private sealed record Change(string? Sender, string? Player, Task<string?> Answer)
    {
        /// <summary>It holds a place: it waits, or it has the turn.</summary>
        public bool Held => !Answer.IsCompleted || Answer.Result is null;
    }
}
