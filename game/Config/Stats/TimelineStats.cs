/*
 * Copies a row of the document into the record, field by field. The one change of type is
 * BaseHealthInitialCost, which widens from int to BigInteger, so arithmetic that starts from it
 * cannot overflow.
 */
using System.Numerics;

namespace Game.Scripts.Config;

/// <inheritdoc cref="TimelineStatsModel"/>
internal sealed record TimelineStats(
    int Timeline,
    int Age,
    string AgeName,
    float Multiplier,
    BigInteger BaseHealthInitialCost,
    int BaseHealth,
    int Unit2Price,
    int Unit3Price,
    int Unit1FoodCost,
    int Unit2FoodCost,
    int Unit3FoodCost,
    int PriceUnlockNextAge,
    int RewardElixir,
    int RewardRunes,
    int RewardUnit1,
    int RewardUnit2,
    int RewardUnit3,
    int RewardTower
);

internal static class TimelineStatsModelHelper
{
    /// <summary>
    /// Arguments are matched by position alone, and many neighbours are ints. Swapping two of them
    /// would still compile and would mix up prices or rewards, so keep this list in the order of
    /// the record's parameters.
    /// </summary>
    public static TimelineStats FromModel(TimelineStatsModel model) =>
        new(
            model.Timeline,
            model.Age,
            model.AgeName,
            model.Multiplier,
            model.BaseHealthInitialCost,
            model.BaseHealth,
            model.Unit2Price,
            model.Unit3Price,
            model.Unit1FoodCost,
            model.Unit2FoodCost,
            model.Unit3FoodCost,
            model.PriceUnlockNextAge,
            model.RewardElixir,
            model.RewardRunes,
            model.RewardUnit1,
            model.RewardUnit2,
            model.RewardUnit3,
            model.RewardTower
        );
}
