using Game.Scripts.Domain;
using Game.Scripts.Repository;

namespace Game.Scripts.Service;

/// <summary>Reads and writes the progress on each quest of the pool.</summary>
internal sealed class UserDailyQuestService(IReadOnlyList<IDailyQuest> pool, UserDailyQuestInfoService infoService)
{
    private readonly UserDailyQuestRepository _repository = new();

    /// <summary>In pool order. A quest without a record is given a fresh one.</summary>
    public List<UserDailyQuest> GetAllUserQuests()
    {
        var info = infoService.GetInfo();
        return [.. pool.Select(quest => GetUserQuest(quest, info))];
    }

    /// <exception cref="InvalidOperationException">No set is stored.</exception>
    public UserDailyQuest GetCurrentQuestProgress() =>
        GetCurrentQuestProgress(
            infoService.GetInfo() ?? throw new InvalidOperationException("No daily quests are stored.")
        );

    /// <param name="info">The day's set as just read.</param>
    public UserDailyQuest GetCurrentQuestProgress(UserDailyQuestInfo info) =>
        GetUserQuest(info.GetCurrentQuest(), info);

    /// <summary>Food comes many times a second, so only the one quest is read, and without a query.</summary>
    /// <returns>The quest's progress as saved.</returns>
    public UserDailyQuest AddProgressToQuest(Guid id, int amount)
    {
        var progress = GetUserQuest(KindOf(id), infoService.GetInfo());
        progress.AddProgress(amount);
        _repository.SaveQuest(progress);
        return progress;
    }

    public void ResetDailyQuests()
    {
        var info = infoService.GetInfo();
        foreach (var quest in pool)
            SaveFresh(quest, info);
    }

    // Indexed, because walking the list through its interface would make an enumerator each time.
    private IDailyQuest KindOf(Guid id)
    {
        for (var i = 0; i < pool.Count; i++)
        {
            if (pool[i].Id == id)
                return pool[i];
        }
        throw new InvalidOperationException($"No daily quest has the id {id}.");
    }

    private UserDailyQuest GetUserQuest(IDailyQuest quest, UserDailyQuestInfo? info) =>
        _repository.GetQuest(quest.Id) is { } record
            ? new UserDailyQuest(quest, info, record.Progress, record.Collected)
            : SaveFresh(quest, info);

    private UserDailyQuest SaveFresh(IDailyQuest quest, UserDailyQuestInfo? info)
    {
        var fresh = new UserDailyQuest(quest, info, progress: 0, collected: false);
        _repository.SaveQuest(fresh);
        return fresh;
    }
}
