/*
 * Plays from a new game until the record reaches the wanted stage, then prints the stage, hours
 * and losses. One seed serves both the game and the player.
 */
using System.CommandLine;

namespace FifteenBanners.Playtest;

/// <summary>The <c>campaign</c> command.</summary>
internal static class CampaignCommand
{
    public static Command Create()
    {
        Option<int> seed = Commands.SeedOption();
        var stage = new Option<int>("--stage") { Description = "The stage to reach.", DefaultValueFactory = _ => 101 };
        return new Command("campaign", "Lets a plain player climb the ladder from a new game.") { seed, stage }
            .Doing(arguments => Play(arguments.GetValue(seed), arguments.GetValue(stage)));
    }

    private static void Play(int seed, int goal)
    {
        using var game = PreparedGame.Start(seed: seed);
        var player = new PlainPlayer(game, seed);
        while (Playerdata.Record.Stage < goal)
        {
            // Climbs in legs that end just past a multiple of ten, so progress is told regularly:
            // from 1 to 11, from 11 to 21, from 20 to 21. The last leg is cut off at the goal.
            player.ClimbTo(Math.Min(goal, ((Playerdata.Record.Stage + 9) / 10 * 10) + 1));
            Console.Error.WriteLine(player.Progress);
        }

        double hours = Math.Round(PlainPlayer.Hours, 2);
        Commands.PrintJson(new { stage = Playerdata.Record.Stage, hours, losses = player.Losses });
    }
}
