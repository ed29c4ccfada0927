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
    private readonly List<NotificationChannel> _channels = [];
    private Task<SavedSchedule> _loading = Task.FromResult(SavedSchedule.Empty);
    private NotificationBanner? _banner;

    public event Action<NotificationIntent>? Received;

    public IReadOnlyList<NotificationChannel> Channels => _channels;

    /// <summary>Nothing on a desktop opens the game, so only tests set this.</summary>
    public NotificationIntent? OpenedWith { get; set; }

    private SavedSchedule Schedule
    {
        get => field ??= _loading.Result;
        set
        {
            field = value;
            value.Save(host);
        }
    }

    public void Start()
    {
        if (IsLive)
            return;
        host.Root.Add(new Node("Notifications")).Attach(this);

        // Read beside the rest of the start-up, which seldom needs it.
        var now = host.Clock.GetUtcNow();
        _loading = Task.Run(() => SavedSchedule.Load(host).WithoutStale(now).DeliveredUntil(now));
        // It may set a damaged file aside, which must be done before the host lets the data folder go.
        host.Stopping.Register(() => _loading.Wait());
    }

    public void RegisterChannel(NotificationChannel channel)
    {
        DeleteChannel(channel.Id);
        _channels.Add(channel);
    }

    public void DeleteChannel(string id) => _channels.RemoveAll(channel => channel.Id == id);

    public int Send(SystemNotification notification, string channelId)
    {
        var intent = new NotificationIntent(Schedule.LastId + 1, channelId, notification);
        Schedule = new SavedSchedule(intent.Id, [.. Schedule.Entries, new(intent, notification.FireTime.ToInstant())]);
        return intent.Id;
    }

    public NotificationStatus StatusOf(int id) =>
        Schedule.Entries.FirstOrDefault(entry => entry.Intent.Id == id) switch
        {
            null => NotificationStatus.Unknown,
            { IsDelivered: true } => NotificationStatus.Delivered,
            _ => NotificationStatus.Scheduled,
        };

    public void Cancel(int id) => Schedule = Schedule.Keeping(entry => entry.IsDelivered || entry.Intent.Id != id);

    public void CancelAllScheduled() => Schedule = Schedule.Keeping(entry => entry.IsDelivered);

    public void CancelAllDisplayed() => _banner?.Node.Destroy();

    public void OpenSettings() => Log.Info("This device has no notification settings to open.");

    protected override void OnFrame()
    {
        var now = host.Clock.GetUtcNow();
        if (now >= Schedule.NextDue)
            Deliver(now);
    }

    private void Deliver(DateTimeOffset now)
    {
        var due = Schedule.DueBy(now);
        Schedule = Schedule.DeliveredUntil(now);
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
}
