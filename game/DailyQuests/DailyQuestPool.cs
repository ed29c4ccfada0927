using Game.Scripts.BattleScreen;
using Game.Scripts.Domain;
using Game.Scripts.Gameplay;

namespace Game.Scripts.DailyQuests;

/// <summary>The quests that a day's set is drawn from, each connected to the battle event it counts.</summary>
/// <remarks>A connection is never undone: quests made for an earlier set-up still hear the battle, but count
/// nothing, because only the quest being shown has a progress handler.</remarks>
internal sealed class DailyQuestPool(
    GameplayView gameplayView,
    FoodProgress foodProgress,
    MatchCoinsCollectedController coinCounter
)
{
    /// <summary>Made with the others, but nothing counts the ads and no set deals it.</summary>
    public WatchAdsDailyQuest? WatchAds { get; private set; }

    /// <summary>The seven quests of a set, in the order that the day's shuffle starts from.</summary>
    public IReadOnlyList<IDailyQuest> CreateQuests()
    {
        IDailyQuest[] quests =
        [
            CreateSpawnUnitsDailyQuest(),
            CreateCollectCoinsDailyQuest(),
            CreateDefeatEnemyDailyQuest(),
            CreateProduceFoodDailyQuest(),
            CreateSpawnUnit1DailyQuest(),
            CreateSpawnUnit2DailyQuest(),
            CreateSpawnUnit3DailyQuest(),
        ];
        WatchAds = CreateWatchAdsDailyQuest();
        return quests;
    }

    private SpawnUnitsDailyQuest CreateSpawnUnitsDailyQuest()
    {
        var quest = new SpawnUnitsDailyQuest();
        gameplayView.OnSpawnUnit += quest.OnSpawnUnit;
        return quest;
    }

    private CollectCoinsDailyQuest CreateCollectCoinsDailyQuest()
    {
        var quest = new CollectCoinsDailyQuest();
        coinCounter.OnCollectCoins += quest.OnCollectCoins;
        return quest;
    }

    private DefeatEnemyDailyQuest CreateDefeatEnemyDailyQuest()
    {
        var quest = new DefeatEnemyDailyQuest();
        gameplayView.OnEnemyKilled += quest.OnEnemyKilled;
        return quest;
    }

    private ProduceFoodDailyQuest CreateProduceFoodDailyQuest()
    {
        var quest = new ProduceFoodDailyQuest();
        foodProgress.OnProduceFood += quest.OnProduceFood;
        return quest;
    }

    private SpawnUnit1DailyQuest CreateSpawnUnit1DailyQuest() => Summoned(new SpawnUnit1DailyQuest(new()));

    private SpawnUnit2DailyQuest CreateSpawnUnit2DailyQuest() => Summoned(new SpawnUnit2DailyQuest(new()));

    private SpawnUnit3DailyQuest CreateSpawnUnit3DailyQuest() => Summoned(new SpawnUnit3DailyQuest(new()));

    private static WatchAdsDailyQuest CreateWatchAdsDailyQuest() => new();

    private T Summoned<T>(T quest)
        where T : SpawnSlotDailyQuest
    {
        gameplayView.OnSpawnUnit += quest.OnSpawnUnit;
        return quest;
    }
}
