/*
 * Turns the day's set and each quest's progress into flat records for JsonSave to store; the
 * services that load them build the domain objects again.
 */
using System.Globalization;
using Game.Scripts.Config;
using Game.Scripts.Domain;

namespace Game.Scripts.Metagame;

internal sealed record UserDailyQuestInfoModel(
    int AmountFinished,
    int TotalAmount,
    string? InitializedAt,
    string?[]? OrderToShow
) : ISaveModel;

/// <summary>
/// Compared by value, so JsonSave skips the write when neither the progress nor the collected flag
/// has changed.
/// </summary>
internal sealed record UserDailyQuestModel(string? DailyQuestId, int Progress, bool Collected) : ISaveModel;

internal static class UserDailyQuestInfoModelHelper
{
    /// <summary>
    /// The invariant culture is also the one GetInfo parses with, so a change of the device's
    /// language cannot spoil the date.
    /// </summary>
    public static UserDailyQuestInfoModel FromDomain(UserDailyQuestInfo info) =>
        new(
            info.AmountFinished,
            info.TotalAmount,
            info.InitializedAt.ToString(CultureInfo.InvariantCulture),
            [.. info.OrderToShow.Select(quest => quest.Id.ToString())]
        );
}

internal static class UserDailyQuestModelHelper
{
    /// <param name="id">The quest's id as text, which the caller may keep rather than write out at every save.</param>
    public static UserDailyQuestModel FromDomain(UserDailyQuest quest, string? id = null) =>
        new(id ?? quest.DailyQuest.Id.ToString(), quest.Progress, quest.Collected);
}
