using Game.Scripts.BattleScreen;
using Game.Scripts.Domain;
using Game.Scripts.Gameplay;
using Game.Scripts.Service;

namespace Game.Scripts.DailyQuests;

/// <summary>The quests that a day's set is drawn from, each connected to the battle event it counts.</summary>
internal sealed class DailyQuestPool(
    GameplayView gameplayView,
    FoodProgress foodProgress,
    MatchCoinsCollectedController coinCounter
)
{
    public IReadOnlyList<IDailyQuest> CreateQuests()
    {
        var spawnUnits = new SpawnUnitsDailyQuest();
        var collectCoins = new CollectCoinsDailyQuest();
        var defeatEnemy = new DefeatEnemyDailyQuest();
        var produceFood = new ProduceFoodDailyQuest();
        var spawnUnit1 = new SpawnUnit1DailyQuest(new AgeUnitService());
        var spawnUnit2 = new SpawnUnit2DailyQuest(new AgeUnitService());
        var spawnUnit3 = new SpawnUnit3DailyQuest(new AgeUnitService());

        gameplayView.OnSpawnUnit += spawnUnits.OnSpawnUnit;
        coinCounter.OnCollectCoins += collectCoins.OnCollectCoins;
        gameplayView.OnEnemyKilled += defeatEnemy.OnEnemyKilled;
        foodProgress.OnProduceFood += produceFood.OnProduceFood;
        gameplayView.OnSpawnUnit += spawnUnit1.OnSpawnUnit;
        gameplayView.OnSpawnUnit += spawnUnit2.OnSpawnUnit;
        gameplayView.OnSpawnUnit += spawnUnit3.OnSpawnUnit;

        return [spawnUnits, collectCoins, defeatEnemy, produceFood, spawnUnit1, spawnUnit2, spawnUnit3];
    }
}
