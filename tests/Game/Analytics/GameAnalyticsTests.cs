namespace Corvane.Tests.Game.Analytics;

public class GameAnalyticsTests
{
    [Theory]
    [InlineData(2, "EraEvolution", 1, 3)]
    [InlineData(6, "TimelineChange", 2, 1)]
    public void An_evolution_reports_the_player_before_and_after(int age, string name, int timeline, int nextAge)
    {
        using var game = HeadlessGame.Start(
            options: new()
            {
                Save = player =>
                {
                    (player.SoftCurrencies, player.HardCurrencies) = (12_345_678_901, 9);
                    (player.OwnedAge, player.BattleAgeWon, player.FoodLevel, player.HealthLevel) = (age, 4, 5, 8);
                    player.SecondUnitUnlocked = true;
                },
            }
        );

        game.Player.IncrementOwnedEra();

        Assert.Equal(
            $"[ANALYTICS]{name}: {{pre-GoldBalance: 12345678901, pre-GemsBalance: 9, pre-CurrentTimeline: 1, "
                + $"pre-CurrentBattle: 4, pre-CurrentEra: {age}, pre-CurrentFoodProduction: 5, pre-CurrentBaseHP: 8, "
                + "pre-Unit2Unlocked: True, pre-Unit3Unlocked: False, "
                + $"pos-GoldBalance: 0, pos-GemsBalance: 9, pos-CurrentTimeline: {timeline}, pos-CurrentBattle: 1, "
                + $"pos-CurrentEra: {nextAge}, pos-CurrentFoodProduction: 1, pos-CurrentBaseHP: 1, "
                + "pos-Unit2Unlocked: False, pos-Unit3Unlocked: False}",
            Assert.Single(game.Console.Lines, line => line.Contains("pre-", StringComparison.Ordinal))
        );
    }
}
