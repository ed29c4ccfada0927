using Corvane.Engine;
using Vellmar.Platform.Extensions;
using Vellmar.Platform.Notifications;

namespace Corvane.StandIns.Notifications;

/// <summary>
/// In place of the system's scheduler: a saved schedule, and a banner for what falls due while the game runs. What
/// fell due while it was closed counts as delivered. Channels last for one run, since nobody here can change them.
/// </summary>
internal sealed class WindowNotificationScheduler(Host host) : Component, INotificationScheduler
{
    /// <summary>How long after its fire time a delivered notification's status is kept.</summary>
    private static readonly TimeSpan Memory = TimeSpan.FromDays(30);

    private readonly List<NotificationChannel> _channels = [];
    private SavedSchedule _schedule = SavedSchedule.Empty;
    private DateTimeOffset? _nextDue;
    private NotificationBanner? _banner;

    public event Action<NotificationIntent>? Received;

    public IReadOnlyList<NotificationChannel> Channels => _channels;

    /// <summary>Nothing on a desktop opens the game, so only tests set this.</summary>
    public NotificationIntent? OpenedWith { get; set; }

    public void Start()
    {
        if (IsLive)
            return;
        host.Root.Add(new Node("Notifications")).Attach(this);

        var forgotten = host.Clock.GetUtcNow() - Memory;
        _schedule = SavedSchedule.Load(host);
        Keep(entry => !entry.IsDelivered || entry.Due > forgotten);
        TakeDue();
    }

    public void RegisterChannel(NotificationChannel channel)
    {
        DeleteChannel(channel.Id);
        _channels.Add(channel);
    }

    public void DeleteChannel(string id) => _channels.RemoveAll(channel => channel.Id == id);

    public int Send(SystemNotification notification, string channelId)
    {
        var intent = new NotificationIntent(_schedule.LastId + 1, channelId, notification);
        Change(new SavedSchedule(intent.Id, [.. _schedule.Entries, new(intent, notification.FireTime.ToInstant())]));
        return intent.Id;
    }

    public NotificationStatus StatusOf(int id) =>
        _schedule.Entries.FirstOrDefault(entry => entry.Intent.Id == id) switch
        {
            null => NotificationStatus.Unknown,
            { IsDelivered: true } => NotificationStatus.Delivered,
            _ => NotificationStatus.Scheduled,
        };

    public void Cancel(int id) => Keep(entry => entry.IsDelivered || entry.Intent.Id != id);

    public void CancelAllScheduled() => Keep(entry => entry.IsDelivered);

    public void CancelAllDisplayed() => _banner?.Node.Destroy();

    public void OpenSettings() => Log.Info("This device has no notification settings to open.");

    protected override void OnFrame()
    {
        if (_nextDue is null || host.Clock.GetUtcNow() < _nextDue)
            return;

        var due = TakeDue();
        foreach (var intent in due)
            host.Console.Guard(() => Received?.Invoke(intent));

        // There is room for one banner, so the latest wins.
        if (due.LastOrDefault(IsOnEnabledChannel) is { Notification: var shown })
        {
            CancelAllDisplayed();
            _banner = NotificationBanner.Show(host, shown.Title, shown.Text);
        }
    }

    private bool IsOnEnabledChannel(NotificationIntent intent) =>
        _channels.Exists(channel => channel.Id == intent.ChannelId && channel.Enabled);

    /// <summary>Marks whatever is due as delivered, and gives it, earliest first.</summary>
    private List<NotificationIntent> TakeDue()
    {
        var now = host.Clock.GetUtcNow();
        List<NotificationIntent> due =
        [
            .. _schedule.Entries.Where(IsDue).OrderBy(entry => entry.Due).Select(entry => entry.Intent),
        ];
        Change(
            _schedule with
            {
                Entries =
                [
                    .. _schedule.Entries.Select(entry => IsDue(entry) ? entry with { IsDelivered = true } : entry),
                ],
            }
        );
        return due;

        bool IsDue(ScheduleEntry entry) => !entry.IsDelivered && entry.Due <= now;
    }

    private void Keep(Func<ScheduleEntry, bool> isKept) =>
        Change(_schedule with { Entries = [.. _schedule.Entries.Where(isKept)] });

    private void Change(SavedSchedule schedule)
    {
        if (!schedule.Entries.SequenceEqual(_schedule.Entries))
            schedule.Save(host);
        _schedule = schedule;
        _nextDue = schedule.Entries.Where(entry => !entry.IsDelivered).MinBy(entry => entry.Due)?.Due;
    }
}
