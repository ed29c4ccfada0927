namespace Game.Scripts.Config;

/// <summary>A summon level and the weights of the four rarities at it.</summary>
internal sealed record CardSummonStats(
    int Level,
    int SummonsToLevelUp,
    float Common,
    float Rare,
    float Epic,
    float Legendary
);

internal static class CardSummonStatsModelHelper
{
    public static CardSummonStats FromModel(CardSummonStatsModel model) =>
        new(model.Level, model.SummonsToLevelUp, model.Common, model.Rare, model.Epic, model.Legendary);
}
