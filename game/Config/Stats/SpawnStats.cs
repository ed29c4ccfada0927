namespace Game.Scripts.Config;

/// <summary>The enemy's side of one battle.</summary>
/// <param name="Delays">The rules of the spawn script, empty ones included.</param>
internal sealed record SpawnStats(
    int Timeline,
    int Age,
    int RewardedFood,
    int TowerHealth,
    IReadOnlyList<string> Delays
);

internal static class SpawnStatsModelHelper
{
    public static SpawnStats FromModel(SpawnStatsModel model) =>
        new(model.Timeline, model.Age, model.RewardedFood, model.TowerHealth, model.Delays.Split(';'));
}
