namespace Game.Scripts.Domain;

/// <summary>The player's progress on one quest, as read from its file.</summary>
internal sealed class UserDailyQuest(
    IDailyQuest dailyQuest,
    UserDailyQuestInfo? dailyQuestInfo,
    int progress,
    bool collected
)
{
    public IDailyQuest DailyQuest => dailyQuest;

    /// <summary>The day's set that it was read with.</summary>
    public UserDailyQuestInfo? DailyQuestInfo => dailyQuestInfo;
    public int Progress { get; private set; } = progress;
    public bool Collected => collected;
    public bool IsCollectable => !Collected && Progress >= DailyQuest.TotalProgressToComplete;

    public void AddProgress(int amount) =>
        Progress = (int)Math.Min((long)Progress + amount, DailyQuest.TotalProgressToComplete);
}
