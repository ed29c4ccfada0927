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
        return
        [
            .. pool.Select(quest =>
                _repository.GetQuest(quest.Id) is { } record
                    ? new UserDailyQuest(quest, info, record.Progress, record.Collected)
                    : SaveFresh(quest, info)
            ),
        ];
    }

    public UserDailyQuest GetCurrentQuestProgress() =>
        GetAllUserQuests().First(entry => entry.DailyQuest.Id == entry.DailyQuestInfo?.GetCurrentQuest().Id);

    public void AddProgressToQuest(Guid id, int amount)
    {
        var quest = GetAllUserQuests().First(entry => entry.DailyQuest.Id == id);
        quest.AddProgress(amount);
        _repository.SaveQuest(quest);
    }

    public void ResetDailyQuests()
    {
        var info = infoService.GetInfo();
        foreach (var quest in pool)
            SaveFresh(quest, info);
    }

    private UserDailyQuest SaveFresh(IDailyQuest quest, UserDailyQuestInfo? info)
    {
        var fresh = new UserDailyQuest(quest, info, progress: 0, collected: false);
        _repository.SaveQuest(fresh);
        return fresh;
    }
}
