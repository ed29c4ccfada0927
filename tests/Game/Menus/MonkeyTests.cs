/*
 * Lets a Monkey loose on three kinds of save and checks after each act that the console holds no
 * unexpected error and that neither currency is below zero. Runs pairs the saves with the seeds,
 * and the test turns a save's name back into its action through Saves. After every 60 acts the
 * monkey must also find its way to the battle page, which catches dead ends.
 */
using System.Globalization;
using Game.Scripts.Metagame;

namespace Corvane.Tests.Game.Menus;

public sealed class MonkeyTests(ITestOutputHelper output)
{
    private const int Rounds = 12;
    private const int ActsPerRound = 60;

    private static readonly Dictionary<string, Action<MetagamePlayer>?> Saves = new()
    {
        ["new"] = null,
        ["late"] = player => Veteran(player, timeline: 9, age: 4, nextToWin: 5),
        ["about to travel"] = player => Veteran(player, timeline: 2, age: 5, nextToWin: 7),
    };

    /// <summary>One seed, unless MONKEY_SEEDS lists others, separated by blanks.</summary>
    public static MatrixTheoryData<string, int> Runs =>
        new(
            Saves.Keys,
            (Environment.GetEnvironmentVariable("MONKEY_SEEDS") ?? "1")
                .Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
                .Select(seed => int.Parse(seed, CultureInfo.InvariantCulture))
        );

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_monkey_causes_no_error_no_debt_and_no_dead_end(string save, int seed)
    {
        output.WriteLine($"Seed {seed}, save: {save}");
        using var monkey = new Monkey(seed, new() { Document = null, Save = Saves[save] });

        for (var act = 1; act <= Rounds * ActsPerRound; act++)
        {
            monkey.Act();
            if (act % ActsPerRound == 0)
                monkey.GoBackToTheBattlePage();

            // Read after the act, because a restart puts a new game in the old one's place.
            var game = monkey.Game;
            Assert.True(
                game.Console.UnexpectedErrors is [],
                $"Act {act}: {string.Join('\n', game.Console.UnexpectedErrors)}"
            );
            Assert.True(game.Player.SoftCurrencies >= 0 && game.Player.HardCurrencies >= 0, $"Act {act}: in debt");
        }
        output.WriteLine($"Tried: {string.Join(' ', monkey.Tried)}");
    }

    /// <summary>
    /// BattleAgeWon takes the next battle to win, so 7 means that all six battles of the timeline
    /// are won, the state from which the player can travel.
    /// </summary>
    private static void Veteran(MetagamePlayer player, int timeline, int age, int nextToWin)
    {
        (player.Timeline, player.OwnedAge, player.BattleAgeWon) = (timeline, age, nextToWin);
        (player.TotalBattleCount, player.FoodLevel, player.HealthLevel) = (600, 20, 5);
        (player.SoftCurrencies, player.HardCurrencies) = (2_000_000, 4000);
    }
}
