namespace Game.Scripts.Domain;

/// <summary>A kind of daily quest.</summary>
internal interface IDailyQuest
{
    /// <summary>Names the quest's save file and stands for it in the day's order.</summary>
    Guid Id { get; }
    string Name { get; }
    int TotalProgressToComplete { get; }

    /// <summary>In gems.</summary>
    int HcReward { get; }

    /// <summary>The handler hears each amount of progress, once however often it is added.</summary>
    void AddListenerToQuestionHook(Action<IDailyQuest, int> handler);

    void RemoveListenerToQuestionHook(Action<IDailyQuest, int> handler);
}

/// <summary>What the kinds share. Progress counts only while somebody listens.</summary>
internal abstract class DailyQuest(string id, int target) : IDailyQuest
{
    private Action<IDailyQuest, int>? _hook;

    public Guid Id { get; } = Guid.Parse(id);
    public abstract string Name { get; }
    public int TotalProgressToComplete => target;
    public int HcReward => 40;

    public void AddListenerToQuestionHook(Action<IDailyQuest, int> handler) => _hook = _hook - handler + handler;

    public void RemoveListenerToQuestionHook(Action<IDailyQuest, int> handler) => _hook -= handler;

    protected void Report(int amount) => _hook?.Invoke(this, amount);
}
