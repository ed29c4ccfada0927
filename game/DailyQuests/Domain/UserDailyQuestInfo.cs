namespace Game.Scripts.Domain;

/// <summary>The day's quests, and how many of them have been collected.</summary>
internal sealed class UserDailyQuestInfo(
    int amountFinished,
    int totalAmount,
    DateTime initializedAt,
    IReadOnlyList<IDailyQuest> orderToShow
)
{
    public int AmountFinished { get; private set; } = amountFinished;
    public int TotalAmount => totalAmount;

    /// <summary>In local time.</summary>
    public DateTime InitializedAt => initializedAt;
    public IReadOnlyList<IDailyQuest> OrderToShow => orderToShow;
    public bool IsCompleted => AmountFinished >= OrderToShow.Count;

    /// <summary>A completed set has none.</summary>
    public IDailyQuest GetCurrentQuest() => OrderToShow[AmountFinished];

    public void CompleteCurrentQuest() => AmountFinished++;
}
