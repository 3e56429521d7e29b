/*
 * Defines a command that fights simulated battles and prints tables of them: challenges against a
 * plausible team for their stage, or each hero's worth. Create takes the allowed names from
 * Tables, Print looks each chosen name up there and runs its action on a ProvingGround, and that
 * action fights and writes its rows as it goes.
 */
using System.CommandLine;

namespace FifteenBanners.Playtest;

/// <summary>The <c>balance</c> command.</summary>
internal static class BalanceCommand
{
    private const int Bouts = 10;

    /// <summary>
    /// The keys are both the accepted arguments and the default list, so an entry added here is
    /// offered and, when no table is named, printed in this order.
    /// </summary>
    private static readonly OrderedDictionary<string, Action<ProvingGround>> Tables = new()
    {
        ["ladder"] = ground => PrintChallenges(ground, Challenge.Ladder),
        ["bosses"] = ground => PrintChallenges(ground, Challenge.Bosses),
        ["worlds"] = ground => PrintChallenges(ground, Challenge.Worlds),
        ["pvc"] = ground => PrintChallenges(ground, Challenge.PvC),
        ["heroes"] = PrintHeroes,
    };

    public static Command Create()
    {
        Option<int> seed = Commands.SeedOption();
        string[] all = [.. Tables.Keys];
        var tables = new Argument<string[]>("tables") { Description = "The tables to print.", DefaultValueFactory = _ => all };
        tables.AcceptOnlyFromAmong(all);
        return new Command("balance", "Measures how hard the battles are, and what each hero is worth.") { tables, seed }
            .Doing(arguments => Print(arguments.GetRequiredValue(tables), arguments.GetValue(seed)));
    }

    private static void Print(string[] tables, int seed)
    {
        foreach (string table in tables)
        {
            // Each table gets its own ground from the same seed, so its start does not depend on
            // the tables before it.
            using var ground = new ProvingGround(seed);
            Tables[table](ground);
        }
    }

    private static void PrintChallenges(ProvingGround ground, IEnumerable<Challenge> challenges)
    {
        Console.WriteLine($"{"battle",-14}{"at stage",9}{"heroes",7}{"level",7}{"wins",7}{"seconds",8}{"needs",7}");
        foreach (Challenge challenge in challenges)
        {
            List<HeroData> team = PlausibleTeam.At(challenge.Stage);
            Bout[] bouts = [.. Enumerable.Range(0, Bouts).Select(_ => ground.Fight(challenge, team))];
            // The factor on the whole team's strength at which it only just wins: 0.50 means that
            // half would do.
            double needed = ground.StrengthNeeded(challenge, strength => ProvingGround.Scaled(team, strength));
            Console.WriteLine(
                $"{challenge.Name,-14}{challenge.Stage,9}{team.Count,7}{team[0].Lv,7}{bouts.Count(bout => bout.Won),4}/{Bouts}"
                + $"{bouts.Average(bout => bout.Seconds),8:f0}{needed,7:f2}");
        }
    }

    private static void PrintHeroes(ProvingGround ground)
    {
        var scales = new HeroScales(ground);
        Console.WriteLine($"{"no",3} {"hero",-22}{"grade",6}{"waves",7}{"boss",7}{"worth",7}{"of median",10}");
        foreach (IGrouping<int, HeroData> grade in HeroManager.Instance.m_HeroXmlList.GroupBy(row => row.Grade))
        {
            HeroWorth[] heroes = [.. grade.Select(scales.Weigh).OrderBy(hero => hero.Overall)];
            // Needs the order by worth above. With an even count it is the upper of the middle
            // two, such as index 2 of four.
            double median = heroes[heroes.Length / 2].Overall;
            foreach (HeroWorth hero in heroes)
            {
                Console.WriteLine(
                    $"{hero.Row.No,3} {hero.Row.Path,-22}{grade.Key,6}{hero.InWaves,7:f2}{hero.AgainstBoss,7:f2}"
                    + $"{hero.Overall,7:f2}{hero.Overall / median,10:f2}");
            }
        }
    }
}
