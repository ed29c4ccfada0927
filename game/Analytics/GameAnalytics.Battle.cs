/*
 * Builds the battle events from the current GameplayState and hands them to Send. Figures are read
 * at the moment of the call, so an event has to be raised while that state still holds the battle
 * it describes.
 */
using Game.Scripts.Gameplay;

namespace Game.Scripts.Analytics;

// The events that describe a battle.
internal sealed partial class GameAnalytics
{
    public string BattleId => Battle.BattleId;

    /// <summary>Whether the player's base stands, which it also does after leaving a battle.</summary>
    public string PlayerWon => Battle.IsLeftPlayerAlive().ToString();

    /// <summary>
    /// Looked up on each use instead of being cached, so a replaced GameplayState is picked up
    /// without any reset here.
    /// </summary>
    private static GameplayState Battle => GameplayState.Instance;

    public void BattleStarted() => Send("BattleStarted", AddPlayerStatusParameters(new() { ["BattleId"] = BattleId }));

    /// <summary>
    /// SummonedUnitsCount is read at 0, 1 and 2 whatever the player has unlocked, so it needs all
    /// three entries. The player status keys are appended after the battle's own.
    /// </summary>
    public void BattleEnded() =>
        Send(
            "BattleEnded",
            AddPlayerStatusParameters(
                new()
                {
                    ["BattleId"] = BattleId,
                    ["PlayerWon"] = PlayerWon,
                    ["ReceivedCurrency"] = Text(Battle.CoinsCollected()),
                    ["SummonedUnit1Amount"] = Text(Battle.SummonedUnitsCount[0]),
                    ["SummonedUnit2Amount"] = Text(Battle.SummonedUnitsCount[1]),
                    ["SummonedUnit3Amount"] = Text(Battle.SummonedUnitsCount[2]),
                    ["UnitsDestroyed"] = Text(Battle.UnitsDestroyed),
                    ["FinalEnemyBaseHp"] = Text(Battle.GetBaseHp(PlayerSide.Right)),
                }
            )
        );

    /// <summary>
    /// The amount is the caller's, whereas BattleEnded fills the same key from CoinsCollected.
    /// </summary>
    public void RewardedAdBattleRewards(int receivedCurrency) =>
        Send(
            "RewardedAdBattleRewards",
            new()
            {
                ["BattleId"] = BattleId,
                ["PlayerWon"] = PlayerWon,
                ["ReceivedCurrency"] = Text(receivedCurrency),
            }
        );

    /// <param name="currentTime">The battle's unscaled seconds.</param>
    public void RewardedAdExtraMeat(int receivedMeat, float currentTime) =>
        Send(
            "RewardedAdExtraMeat",
            new()
            {
                ["BattleId"] = BattleId,
                ["ReceivedMeat"] = Text(receivedMeat),
                ["CurrentMeat"] = Text(Battle.GetPlayerState(PlayerSide.Left).FoodAmount),
                ["CurrentTimeInBattle"] = Text(currentTime),
            }
        );
}
