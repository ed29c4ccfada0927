/*
 * Defines the kinds of daily quest, each with a fixed id, a target and, for those that count, a
 * method that takes a battle event. That method turns the event into an amount, or ignores it, and
 * passes it to Report of the base class.
 */
using System.Numerics;
using Game.Scripts.Config;
using Game.Scripts.Service;

namespace Game.Scripts.Domain;

/// <summary>
/// The manager passes a quest's id on when it counts progress, so no two kinds may share one.
/// </summary>
internal sealed class SpawnUnitsDailyQuest() : DailyQuest("bd459120-3024-4231-8818-c313d2910bfc", target: 15)
{
    public override string Name => "Spawn units";

    /// <summary>
    /// The slot is ignored: a summon from any slot counts.
    /// </summary>
    public void OnSpawnUnit(int slot) => Report(1);
}

internal sealed class CollectCoinsDailyQuest() : DailyQuest("ddfcd518-de81-439e-9fba-e22e837d6002", target: 1800)
{
    public override string Name => "Collect Coins";

    /// <summary>
    /// Coins can exceed an int. The conversion clamps, so 5,000,000,000 is reported as
    /// 2,147,483,647 and does not overflow.
    /// </summary>
    public void OnCollectCoins(BigInteger value) => Report(int.CreateSaturating(value));
}

internal sealed class DefeatEnemyDailyQuest() : DailyQuest("96b2abfb-bcde-444b-a0cc-27eb94bb9e81", target: 9)
{
    public override string Name => "Defeat Enemy";

    public void OnEnemyKilled() => Report(1);
}

internal sealed class ProduceFoodDailyQuest() : DailyQuest("f4e9d901-a6cf-4d9c-be57-b54b3a3ec95b", target: 50)
{
    public override string Name => "Produce food";

    /// <summary>
    /// Counts events, not an amount of food: 50 calls reach the target.
    /// </summary>
    public void OnProduceFood() => Report(1);
}

/// <summary>Counts the summons of one slot, and is named after that slot's unit in the player's current age.</summary>
internal abstract class SpawnSlotDailyQuest(
    string id,
    int target,
    int slot,
    AgeUnitService ages,
    Func<AgeUnitStatsModel, string> unitName
) : DailyQuest(id, target)
{
    /// <summary>
    /// Worked out on each read, so the name follows the player to a new age.
    /// </summary>
    public override string Name => "Spawn " + unitName(ages.GetOwnedAgeConfig());

    public void OnSpawnUnit(int summonedSlot)
    {
        if (summonedSlot == slot)
            Report(1);
    }
}

/// <summary>
/// Slots count from 0, so slot 0 goes with Unit1Name. Change the slot and the name selector
/// together.
/// </summary>
internal sealed class SpawnUnit1DailyQuest(AgeUnitService ages)
    : SpawnSlotDailyQuest("81f46951-4600-4f69-ad9f-5ab559b3a498", target: 5, slot: 0, ages, age => age.Unit1Name);

internal sealed class SpawnUnit2DailyQuest(AgeUnitService ages)
    : SpawnSlotDailyQuest("b3c2dc21-3f8f-4ea0-bba9-0522587076db", target: 4, slot: 1, ages, age => age.Unit2Name);

internal sealed class SpawnUnit3DailyQuest(AgeUnitService ages)
    : SpawnSlotDailyQuest("bcbd2361-0c20-473d-84aa-baf9b92cf4ac", target: 2, slot: 2, ages, age => age.Unit3Name);

/// <summary>Follows no event, and so is never part of a day's set.</summary>
internal sealed class WatchAdsDailyQuest() : DailyQuest("4e435e83-ae48-4910-92d8-5d9140c2b7ef", target: 5)
{
    public override string Name => "Watch ads";
}
