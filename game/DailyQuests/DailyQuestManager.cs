/*
 * Connects the quests, their stored state and the widget. A config load runs Setup, which makes
 * the quests and both services, deals a set if the stored one is not from today, and refreshes the
 * view. The refresh hooks the current quest, whose reports come back through OnProgressHook to be
 * counted and shown. CollectDailyQuest closes a finished quest and refreshes again, while OnFrame
 * deals a new set once the day has passed.
 */
using Corvane.Engine;
using Game.Scripts.Config;
using Game.Scripts.Domain;
using Game.Scripts.Metagame;
using Game.Scripts.Service;
using Game.Scripts.Widgets;

namespace Game.Scripts.DailyQuests;

/// <summary>Deals five quests each local day, counts for the one being shown, and pays when it is collected.</summary>
internal sealed class DailyQuestManager : Component
{
    private const int QuestsPerDay = 5;

    private readonly DailyQuestPool _pool;
    private readonly DailyQuestView _view;

    // Kept, because a method group would make a new delegate each time it is hooked or unhooked.
    private readonly Action<IDailyQuest, int> _onProgressHook;

    /// <summary>
    /// Null until the first Setup, which OnFrame relies on to know whether a set can be dealt.
    /// </summary>
    private IReadOnlyList<IDailyQuest>? _quests;
    /// <summary>
    /// The quest last given the progress handler, remembered so that the handler can be taken off
    /// again.
    /// </summary>
    private IDailyQuest? _watched;
    private DateTime _nextDailyQuestReset;

    public DailyQuestManager(DailyQuestPool pool, DailyQuestView view)
    {
        (_pool, _view) = (pool, view);
        _onProgressHook = OnProgressHook;
    }

    public static DailyQuestManager? Instance { get; private set; }

    /// <summary>
    /// Null until the first Setup, whatever the type says. Each Setup replaces both services, so
    /// read them from here and do not keep a reference.
    /// </summary>
    public UserDailyQuestInfoService UserDailyQuestInfoService { get; private set; } = null!;
    public UserDailyQuestService UserDailyQuestService { get; private set; } = null!;

    public void ResetApp() => Setup();

    public void CollectDailyQuest()
    {
        if (UserDailyQuestInfoService.GetInfo() is not { IsCompleted: false } info)
            return;
        if (UserDailyQuestService.GetCurrentQuestProgress() is not { IsCollectable: true } finished)
            return;

        // The completion is saved before the reward is paid. The quest to pay comes from the
        // progress read above, before the current quest was completed.
        info.CompleteCurrentQuest();
        UserDailyQuestInfoService.SaveInfo(info);
        Wireframe.Instance.PlayHardCurrencyRewardAnimation();
        MetagamePlayer.Instance.AddHardCurrencies(finished.DailyQuest.HcReward);
        SetupDailyQuestView();
    }

    protected override void OnCreate()
    {
        Instance = this;
        _view.Node.Active = false;
        ResetNextDailyQuest();
        ConfigService.OnLoad += _ => Setup();
    }

    protected override void OnFrame()
    {
        if (Host.LocalNow <= _nextDailyQuestReset)
            return;

        ResetNextDailyQuest();
        if (_quests is not null)
            ResetUserQuestInfo();
    }

    protected override void OnDestroy() => Instance = null;

    private void Setup()
    {
        Log.Info("[DailyQuest] Loading Daily Quests");
        _quests = _pool.CreateQuests();
        Log.Info("[DailyQuest] Daily Quests Loaded.");

        // Both services must exist before the next calls, which read and save through them.
        UserDailyQuestInfoService = new UserDailyQuestInfoService(_quests);
        UserDailyQuestService = new UserDailyQuestService(_quests, UserDailyQuestInfoService);
        InitializeUserDailyQuestInfo();
        SetupDailyQuestView();
        ResetNextDailyQuest();

        var player = MetagamePlayer.Instance;
        // Setup runs again on each config load and on ResetApp. Removing the handler first leaves
        // one subscription, and removing one that is not there does nothing.
        player.OnAgeChange -= SetupDailyQuestView;
        player.OnAgeChange += SetupDailyQuestView;
        player.OnBattleCountChange -= SetupDailyQuestView;
        player.OnBattleCountChange += SetupDailyQuestView;
    }

    private void InitializeUserDailyQuestInfo()
    {
        // With nothing stored the left side is null, which differs from today's date, so a first
        // start deals a set too.
        if (UserDailyQuestInfoService.GetInfo()?.InitializedAt.Date != Host.LocalNow.Date)
            ResetUserQuestInfo();
    }

    private void ResetUserQuestInfo()
    {
        // A copy is shuffled, so _quests keeps its own order. Swapping keeps each quest in the
        // array exactly once, so the five dealt are distinct.
        var order = _quests!.ToArray();
        for (var i = 0; i < order.Length; i++)
        {
            var other = Host.Random.Next(0, order.Length);
            (order[i], order[other]) = (order[other], order[i]);
        }

        // The range throws if the pool makes fewer than QuestsPerDay quests.
        UserDailyQuestInfoService.SaveInfo(new(0, QuestsPerDay, Host.LocalNow, order[..QuestsPerDay]));
        UserDailyQuestService.ResetDailyQuests();
        SetupDailyQuestView();
    }

    /// <summary>The coming local midnight, plus the present fraction of a second.</summary>
    private void ResetNextDailyQuest()
    {
        var now = Host.LocalNow;
        // At 14:30:05.250 the remainder is 0.250 seconds, so the reset falls at 00:00:00.250 the
        // next day.
        _nextDailyQuestReset = now.Date.AddDays(1).AddTicks(now.Ticks % TimeSpan.TicksPerSecond);
    }

    private void SetupDailyQuestView() => SetupDailyQuestView(counted: null);

    /// <param name="counted">Progress that was just counted and saved, with the set it was read with.</param>
    private void SetupDailyQuestView(UserDailyQuest? counted)
    {
        // Unhooking comes before the checks, so a quest counts nothing while the widget is hidden.
        _watched?.RemoveListenerToQuestionHook(_onProgressHook);
        if (
            (counted?.DailyQuestInfo ?? UserDailyQuestInfoService.GetInfo()) is not { IsCompleted: false } info
            || !FeatureFlag.DailyQuests.IsUnlocked()
        )
        {
            _view.HideQuest().Forget();
            return;
        }

        _view.Node.Active = true;
        _watched = info.GetCurrentQuest();
        _watched.AddListenerToQuestionHook(_onProgressHook);
        // The counted progress is used only if it belongs to the quest now current; otherwise it
        // is read from the service.
        var progress =
            counted is { } known && known.DailyQuest == _watched
                ? known
                : UserDailyQuestService.GetCurrentQuestProgress(info);
        _view.Setup(info, _watched, progress);
    }

    private void OnProgressHook(IDailyQuest quest, int amount)
    {
        // Food counts many times a second: what was just saved is shown without being read again.
        SetupDailyQuestView(UserDailyQuestService.AddProgressToQuest(quest.Id, amount));
    }
}
