using Game.Scripts.Domain;
using Game.Scripts.Metagame;

namespace Game.Scripts.Repository;

/// <summary>One file for each kind of quest.</summary>
internal sealed class UserDailyQuestRepository
{
    private const string FILE_NAME = "user_daily_quest";

    private readonly Dictionary<Guid, JsonSave<UserDailyQuestModel>> _files = [];

    public UserDailyQuestModel? GetQuest(Guid id) => FileOf(id).Load();

    public void SaveQuest(UserDailyQuest quest) =>
        FileOf(quest.DailyQuest.Id).Save(UserDailyQuestModelHelper.FromDomain(quest));

    private JsonSave<UserDailyQuestModel> FileOf(Guid id) =>
        _files.TryGetValue(id, out var file) ? file : _files[id] = new($"{FILE_NAME}_{id}");
}
