using System.Globalization;
using Game.Scripts.Domain;
using Game.Scripts.Metagame;
using Game.Scripts.Repository;

namespace Game.Scripts.Service;

/// <summary>Reads and writes the day's set.</summary>
internal sealed class UserDailyQuestInfoService(IReadOnlyList<IDailyQuest> pool)
{
    private readonly JsonSave<UserDailyQuestInfoModel> _file = new("user_daily_quest_info");

    // What the stored record was last read as; the record changes only by being replaced.
    private (UserDailyQuestInfoModel Model, DateTime InitializedAt, IReadOnlyList<IDailyQuest> Order)? _read;

    /// <summary>None when no set is stored. One that makes no sense is set aside.</summary>
    /// <returns>A copy of its own, which the caller may change and save.</returns>
    public UserDailyQuestInfo? GetInfo()
    {
        if (_file.Load() is not { } model)
            return null;
        if (_read is { } read && ReferenceEquals(read.Model, model))
            return new UserDailyQuestInfo(model.AmountFinished, model.TotalAmount, read.InitializedAt, read.Order);

        var info = ToDomain(model);
        if (info is null)
            _file.SetAside();
        else
            _read = (model, info.InitializedAt, info.OrderToShow);
        return info;
    }

    public void SaveInfo(UserDailyQuestInfo info) => _file.Save(UserDailyQuestInfoModelHelper.FromDomain(info));

    public void DeleteInfo() => _file.Delete();

    private UserDailyQuestInfo? ToDomain(UserDailyQuestInfoModel model)
    {
        if (
            model is not { AmountFinished: >= 0, OrderToShow: { } ids }
            || !DateTime.TryParse(model.InitializedAt, CultureInfo.InvariantCulture, out var initializedAt)
        )
            return null;

        var order = new List<IDailyQuest>(ids.Length);
        foreach (var text in ids)
        {
            if (!Guid.TryParse(text, out var id) || Find(id) is not { } quest)
                return null;
            order.Add(quest);
        }
        return new UserDailyQuestInfo(model.AmountFinished, model.TotalAmount, initializedAt, order);
    }

    private IDailyQuest? Find(Guid id) => pool.FirstOrDefault(quest => quest.Id == id);
}
