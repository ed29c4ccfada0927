using Game.Scripts.Domain;
using Game.Scripts.Metagame;

namespace Game.Scripts.Repository;

/// <summary>One file for each kind of quest.</summary>
internal sealed class UserDailyQuestRepository
{
    private const string FILE_NAME = "user_daily_quest";

    // With the id as text: a quest that counts food is saved many times a second.
    private readonly Dictionary<Guid, (JsonSave<UserDailyQuestModel> File, string Id)> _files = [];

    public UserDailyQuestModel? GetQuest(Guid id) => FileOf(id).File.Load();

    public void SaveQuest(UserDailyQuest quest)
    {
        var (file, id) = FileOf(quest.DailyQuest.Id);
        file.Save(UserDailyQuestModelHelper.FromDomain(quest, id));
    }

    private (JsonSave<UserDailyQuestModel> File, string Id) FileOf(Guid id) =>
        _files.TryGetValue(id, out var file) ? file : _files[id] = (new($"{FILE_NAME}_{id}"), id.ToString());
}
