/*
 * Runs the bot through one timeline after another and reports on its pace. Create starts a single
 * game and a single bot, so progress carries over from each timeline to the next. Print shows the
 * battles of a timeline as they are played, then holds them against PaceTargets. The missed
 * targets are added up, and any miss makes the exit code 1.
 */
using System.CommandLine;
using Corvane.Headless;
using Corvane.Tools.Document;
using Game.Scripts.Service;

namespace Corvane.Tools.Pace;

internal static class PaceCommand
{
    /// <summary>
    /// The column widths repeat those in Row, 4, 10, 5, 8 and so on, so a change to one needs the
    /// same change in the other.
    /// </summary>
    private const string Heading =
        "   #  timeline  age  battle  food/s  units  result  seconds  crowd      coins  then";

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var timelines = new Option<int>("--timelines") { DefaultValueFactory = _ => TimelineService.DistinctTimelines };
        var perDay = new Option<int>("--battles-per-day") { DefaultValueFactory = _ => Bot.UsualBattlesPerDay };
        var noCards = new Option<bool>("--no-cards") { Description = "Leaves the gems unspent." };

        var command = new Command(
            "pace",
            "Lets a bot play the tables and curves as they stand, and prints each battle."
        )
        {
            seed,
            timelines,
            perDay,
            noCards,
        };
        command.SetAction(arguments =>
        {
            using var game = HeadlessGame.Start(
                arguments.GetValue(seed),
                new() { Document = DocumentGenerator.Generate() }
            );
            var bot = new Bot(game)
            {
                BattlesPerDay = arguments.GetValue(perDay),
                UsesCards = !arguments.GetValue(noCards),
            };
            var misses = 0;
            // Goes on only if the bot has travelled to the timeline that is due; where it got
            // stuck, the run ends. One battle more than MostBattles is taken, which stops an
            // endless timeline and still lets its 201 battles miss the limit of 200.
            for (
                var timeline = 1;
                timeline <= arguments.GetValue(timelines) && game.Player.Timeline == timeline;
                timeline++
            )
                misses += Print(bot.PlayThrough(timeline).Take(PaceTargets.MostBattles + 1));
            return misses == 0 ? 0 : 1;
        });
        return command;
    }

    /// <returns>How many targets the timeline missed.</returns>
    private static int Print(IEnumerable<BattleReport> timeline)
    {
        Console.WriteLine(Heading);
        List<BattleReport> battles = [];
        // The sequence is lazy: each step of this loop plays a battle, so rows appear as the game
        // goes on. Going through it a second time would play further battles, which is why the
        // reports are kept in a list.
        foreach (var battle in timeline)
        {
            battles.Add(battle);
            Console.WriteLine(Row(battles.Count, battle));
        }

        // Needs at least one battle. The boosts are those noted at the start of the last battle,
        // without any cards gained after it.
        var cards = battles[^1].Cards;
        Console.WriteLine(
            $"Timeline {battles[0].Timeline}: {battles.Sum(battle => battle.Seconds) / 60:0} minutes of battle, "
                + $"{battles.Count(battle => !battle.IsWon)} defeats, up to {battles.Max(battle => battle.Crowd)} units at once; "
                + $"cards give health +{cards.UnitHp:0%}, damage +{cards.UnitDamage:0%}, food +{cards.FoodProduction:0%}, coins +{cards.Coin:0%}"
        );
        // Measure is an iterator too, and the list keeps it from being worked out twice.
        var figures = PaceTargets.Measure(battles).ToList();
        foreach (var figure in figures)
            Console.WriteLine($"  {(figure.IsMet ? "met   " : "MISSED")} {figure}");
        return figures.Count(figure => !figure.IsMet);
    }

    private static string Row(int number, BattleReport battle)
    {
        // Equal deeds are merged: three of Food and one of Unit become "Food x3" and "Unit".
        var deeds = battle
            .Deeds.CountBy(deed => deed)
            .Select(deed => deed.Value == 1 ? $"{deed.Key}" : $"{deed.Key} x{deed.Value}");
        return $"{number, 4}{battle.Timeline, 10}{battle.Age, 5}{battle.Battle, 8}{battle.FoodPerSecond, 8:0.00}{battle.UnitsOwned, 7}"
            + $"{(battle.IsWon ? "won" : "lost"), 8}{battle.Seconds, 9:0}{battle.Crowd, 7}{battle.Coins, 11}  {string.Join(", ", deeds)}";
    }
}
