/*
 * Drives the notification center through a platform fixture, with a window scheduler in place of
 * the system's and a recording sink for analytics. Start builds the platform, Events reads and
 * empties the sink, and Cache reads the file in which scheduled notifications outlast a run.
 * Restart gives a new host on the same stored data, which lets a test schedule in one run and look
 * for the effect in the next. Tests often call Events just to discard what the start has sent.
 */
using Corvane.Engine;
using Corvane.StandIns.Device;
using Corvane.StandIns.Notifications;
using Vellmar.Platform.DeviceInfo;
using Vellmar.Platform.Notifications;

namespace Corvane.Tests.Platform.Notifications;

public sealed class NotificationCenterTests
{
    private const string CacheFile = "ScheduledNotifications.json";

    private static readonly NotificationChannel General = new("general", "General", "", NotificationImportance.Default);

    /// <summary>
    /// xUnit makes a new instance for each test case, so cases don't share the sink, but the
    /// restarts within one do.
    /// </summary>
    private readonly RecordingAnalytics _sink = new();

    [Fact]
    public void A_notification_that_falls_due_while_running_is_delivered_and_opened_once()
    {
        // Thai culture counts years in the Buddhist era, 2573 for 2030, so a date formatted with
        // the current culture would fail the comparison below.
        using var culture = new CultureScope("th-TH");
        using var app = new PlatformFixture(new() { Zone = ZoneOf(-3) });
        var center = Start(app);
        var received = new List<NotificationData>();
        center.NotificationReceived += received.Add;
        // The clock stands at 12:00 UTC, 09:00 in this zone. The scheduled date is therefore
        // reported as 12:01 in UTC, while the opened date keeps local time and offset.
        var fireTime = app.Host.LocalNow.AddSeconds(60);
        var notification = Food(fireTime).WithCampaign("spring").Build().Value;
        Events();

        Assert.Equal("1", center.ScheduleLocalNotification(notification).Value);
        // Stops one second short of the fire time; the next step of two seconds passes it, hence
        // the 09:01:01 in the opened date.
        app.Step(59);
        Assert.Empty(received);
        app.Step(2);

        const string About = "unique_id=1 channel=general campaign_id=spring";
        const string Date = "scheduled_date=03/14/2030 12:01:00 +00:00";
        Assert.Equal(
            [
                $"NotificationScheduled {About} {Date}",
                $"NotificationDelivered {About} background=False {Date}",
                $"NotificationOpened {About} background=False {Date} opened_date=03/14/2030 09:01:01 -03:00",
            ],
            Events()
        );
        Assert.Equal(
            [new("1", "general", "Food", "Come and get it", "spring", NotificationSource.Local, fireTime)],
            received
        );
        // The builder was given no channel: scheduling has filled in the default on the caller's
        // own object.
        Assert.Equal("general", notification.ChannelId);

        // Events has emptied the sink, so a delivery found after this restart would be a second
        // report of the same notification.
        using var next = app.Restart();
        Start(next);
        Assert.Empty(_sink.Named("notifications:NotificationDelivered"));
    }

    /// <summary>
    /// The three kinds of DateTime are stored differently: UTC with Z, local time with its offset,
    /// unspecified with neither. All must come back as the same instant, 13:00:00.25 UTC, which is
    /// 22:00 at +9 and 05:00 at -8.
    /// </summary>
    [Theory]
    [InlineData(9, DateTimeKind.Utc, "2030-03-14T13:00:00.25Z")]
    [InlineData(-8, DateTimeKind.Utc, "2030-03-14T13:00:00.25Z")]
    [InlineData(9, DateTimeKind.Local, "2030-03-14T22:00:00.25+09:00")]
    [InlineData(-8, DateTimeKind.Unspecified, "2030-03-14T05:00:00.25")]
    public void One_that_falls_due_between_runs_is_reported_by_the_first_start_after_it_in_any_zone(
        int hours,
        DateTimeKind kind,
        string stored
    )
    {
        using var first = new PlatformFixture(new() { Zone = ZoneOf(hours) });
        // SpecifyKind changes the label and not the clock reading, so local and unspecified times
        // both start from the zone's wall clock.
        var now = kind == DateTimeKind.Utc ? first.Host.UtcNow : DateTime.SpecifyKind(first.Host.LocalNow, kind);
        Start(first).ScheduleLocalNotification(Food(now.AddSeconds(3600.25)).Build().Value);

        // The fire time is 3600.25 seconds ahead. This run starts a quarter of a second too early
        // and must keep the entry; the next starts exactly on time and must report it.
        using var early = first.Restart(options => options with { Now = options.Now.AddSeconds(3600) });
        Start(early);
        Assert.Equal($$$"""{"1":{"fireDate":"{{{stored}}}","channelId":"general","campaignId":null}}""", Cache(early));
        Assert.DoesNotContain(Events(), line => line.Contains("Delivered"));

        using var due = early.Restart(options => options with { Now = options.Now.AddSeconds(0.25) });
        var center = Start(due);
        due.Step();
        Assert.Equal(
            [
                "ChannelStatus general=True",
                "NotificationDelivered unique_id=1 channel=general campaign_id= background=True scheduled_date=03/14/2030 13:00:00 +00:00",
                "PermissionStatus status=authorized dont_ask_again=False",
            ],
            Events()
        );
        Assert.Equal("{}", Cache(due));
        // The cache is empty by now, yet the next id is 2: numbering goes on across runs and does
        // not depend on the entries left.
        Assert.Equal("2", Schedule(center, 1)[0]);
    }

    /// <summary>
    /// The source is matched with its case, so "local" becomes Unknown. Data that can't be parsed
    /// still gives a notification, without campaign or source.
    /// </summary>
    [Theory]
    [InlineData("""{"campaign_id":"c","source":"Remote"}""", "c", NotificationSource.Remote)]
    [InlineData("""{"source":"local"}""", null, NotificationSource.Unknown)]
    [InlineData("[not ours", null, NotificationSource.Unknown)]
    public void Other_senders_notifications_are_reported_only_when_they_opened_the_game(
        string data,
        string? campaign,
        NotificationSource source
    )
    {
        using var app = new PlatformFixture();
        var foreign = new SystemNotification("Hi", "There", app.Host.UtcNow) { IntentData = data };
        // Must be set before Start, because the center looks at the opening notification while it
        // is being built.
        Scheduler(app).OpenedWith = new NotificationIntent(7, "general", foreign);

        var center = Start(app);
        Assert.True(center.TryGetLastInteractedNotification(out var opened));
        Assert.Equal(("7", campaign, source), (opened.Id, opened.CampaignId, opened.Source));
        Assert.StartsWith(
            $"NotificationOpened unique_id=7 channel=general campaign_id={campaign} background=True",
            Events()[1]
        );

        var received = new List<NotificationData>();
        center.NotificationReceived += received.Add;
        // The same notification arriving during the run still raises the event for subscribers but
        // sends no analytics.
        Scheduler(app).Send(foreign, "general");
        app.Step();
        Assert.Single(received);
        Assert.Empty(Events());
    }

    [Fact]
    public void The_scheduler_gets_the_whole_record_and_only_the_configured_channels()
    {
        using var app = new PlatformFixture();
        // Two leftovers from earlier: a channel no longer configured, which has to go, and one
        // with the right id but other settings, which has to be replaced.
        Scheduler(app).RegisterChannel(General with { Id = "retired" });
        Scheduler(app).RegisterChannel(General with { NotificationImportance = NotificationImportance.None });
        NotificationIntent? intent = null;
        Scheduler(app).Received += received => intent = received;
        // Due at once, so a single step delivers it.
        var now = app.Host.UtcNow;
        var notification = Food(now)
            .WithCustomChannel("news")
            .WithAppIcon("small", Color.White)
            .WithAdditionalIcon("large");

        // Analytics are switched off here, which is why the sink must stay empty at the end. The
        // channel "news" is not configured, yet the notification keeps it.
        Start(app, new(sendNotificationAnalytics: false, General))
            .ScheduleLocalNotification(notification.Build().Value);
        app.Step();

        Assert.Equal([General], Scheduler(app).Channels);
        // Badge number and cancelling by tap are not set through the builder above; they are what
        // the platform adds itself. Campaign and source travel as JSON in the intent data, from
        // which a later start can read them.
        var record = new SystemNotification("Food", "Come and get it", now)
        {
            BadgeNumber = 1,
            IsCancelledByTap = true,
            Color = Color.White,
            SmallIcon = "small",
            LargeIcon = "large",
            IntentData = """{"campaign_id":null,"source":"Local"}""",
        };
        Assert.Equal(new NotificationIntent(1, "news", record), intent);
        Assert.Empty(Events());
    }

    [Fact]
    public void Cancelling_goes_on_past_an_invalid_id_and_cancelling_all_deletes_the_cache()
    {
        using var app = new PlatformFixture();
        var center = Start(app);
        Assert.Equal(["1", "2", "3"], Schedule(center, 3));
        Assert.Contains("[NotificationCenter] Scheduling 3 notifications.", app.Console.Lines);
        Events();

        // Three kinds of id: not a number, scheduled, and a number nobody uses. The first alone
        // gives an error, the last passes without error or event, and "2" is cancelled although it
        // follows the bad one.
        var result = center.CancelScheduledNotifications(["2x", "2", "99"]);
        Assert.Equal("System.ArgumentException: The id parameter is invalid.\n", result.Exception!.Message);
        Assert.Equal(NotificationStatus.Unknown, Scheduler(app).StatusOf(2));
        Assert.DoesNotContain("\"2\"", Cache(app));

        center.CancelAllScheduledNotifications();
        // Well past the fire time of one hour, so anything still scheduled would have added a
        // delivery to the events.
        app.Step(7200);
        // Saves run in a queue; without the flush the file might still be there because its
        // deletion is waiting.
        app.Host.Saves.Flush();
        Assert.Equal(
            [
                "NotificationCanceled unique_id=2",
                "NotificationCanceled unique_id=1",
                "NotificationCanceled unique_id=3",
            ],
            Events()
        );
        Assert.False(File.Exists(Path.Combine(app.Host.DataFolder, CacheFile)));
    }

    [Fact]
    public void Nothing_is_scheduled_without_permission_and_a_final_refusal_is_remembered()
    {
        using var first = new PlatformFixture();
        first.Host.Seams.Plug<IRuntimePermissions>(
            new DesktopPermissions(first.Host) { IsAllowed = false, Answer = PermissionAnswer.DeniedAndDontAskAgain }
        );
        var center = Start(first);
        // The refusal comes back in the result and is not thrown.
        var refused = center.ScheduleLocalNotification(Food(first.Host.UtcNow).Build().Value);
        Assert.Contains("without authorization", Assert.IsType<InvalidOperationException>(refused.Exception).Message);
        center.RequestAuthorization();
        first.Settle();

        using var app = first.Restart();
        // The new run still lacks the permission but would be granted it on request.
        app.Host.Seams.Plug<IRuntimePermissions>(new DesktopPermissions(app.Host) { IsAllowed = false });
        center = Start(app);
        var changes = new List<AuthorizationStatus>();
        center.AuthorizationChanged += changes.Add;
        // The second request finds the permission already granted and must add neither a change
        // nor a status event.
        for (var requests = 0; requests < 2; requests++)
        {
            center.RequestAuthorization();
            app.Settle();
        }

        Assert.Equal([AuthorizationStatus.Authorized], changes);
        // In order: first start, final refusal, second start with the refusal read back from the
        // preferences, then the grant, which clears it.
        Assert.Equal(
            [("denied", "False"), ("denied", "True"), ("denied", "True"), ("authorized", "False")],
            _sink.Named("notifications:PermissionStatus").Select(sent => (sent["status"], sent["dont_ask_again"]))
        );
        // The fallback of -1 tells a stored 0 from a missing entry.
        Assert.Equal(0, app.Host.Preferences.GetInt("Vellmar.Platform.Notifications.DontAskAgain", -1));
    }

    /// <summary>
    /// The permission is withheld in both rows. Up to API level 32 that makes no difference; from
    /// 33 on it decides.
    /// </summary>
    [Theory]
    [InlineData(32, AuthorizationStatus.Authorized)]
    [InlineData(33, AuthorizationStatus.Denied)]
    public void Only_newer_systems_need_the_permission(int apiLevel, AuthorizationStatus status)
    {
        using var app = new PlatformFixture();
        app.Host.Seams.Plug<IDeviceLibrary>(new DesktopDevice(app.Host) { ApiLevel = apiLevel });
        app.Host.Seams.Plug<IRuntimePermissions>(new DesktopPermissions(app.Host) { IsAllowed = false });

        Assert.Equal(status, Start(app).AuthorizationStatus);
    }

    [Fact]
    public void Without_a_configured_channel_there_is_no_default_to_schedule_on()
    {
        using var app = new PlatformFixture();

        // A default options value is not null, so Start passes it on instead of putting in its own
        // General channel.
        var result = Start(app, default(NotificationCenterOptions))
            .ScheduleLocalNotification(Food(app.Host.UtcNow).Build().Value);

        Assert.IsType<InvalidOperationException>(result.Exception);
    }

    /// <summary>
    /// One bad entry spoils the whole file: in the second row the valid entry 1 is dropped along
    /// with the unreadable date of 2. In the last row the date is past, but an id that is not a
    /// number must not be reported as delivered.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"1":{"fireDate":"2040-01-01T00:00:00Z"},"2":{"fireDate":"never"}}""")]
    [InlineData("""{"one":{"fireDate":"2020-01-01T00:00:00Z"}}""")]
    public void A_cache_that_makes_no_sense_reports_nothing_and_is_replaced(string content)
    {
        using var app = new PlatformFixture();
        File.WriteAllText(Path.Combine(app.Host.DataFolder, CacheFile), content);

        Start(app);

        Assert.Equal("{}", Cache(app));
        Assert.Empty(_sink.Named("notifications:NotificationDelivered"));
    }

    [Fact]
    public void A_platform_built_right_after_another_finds_what_that_one_scheduled()
    {
        using var app = new PlatformFixture();
        var center = Start(app);
        app.Host.Saves.Flush();
        // Holds up the queue for 200 ms, so the save of the notification is still waiting when the
        // platform is disposed. The next platform on the same host finds the entry only if that
        // save is not overtaken.
        app.Host.Saves.Enqueue("a slow disk", () => Thread.Sleep(200));
        center.ScheduleLocalNotification(Food(app.Host.LocalNow.AddDays(1)).Build().Value);

        app.Platform.Dispose();
        Start(app).CancelAllScheduledNotifications();

        Assert.Single(_sink.Named("notifications:NotificationCanceled"));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_warns_and_is_saved_whole_the_next_time()
    {
        using var app = new PlatformFixture();
        // A directory with the name of the temporary file makes the write fail until it is
        // deleted.
        var obstacle = Directory.CreateDirectory(Path.Combine(app.Host.DataFolder, $"{CacheFile}.tmp"));
        var center = Start(app);

        Schedule(center, 1);
        app.Host.Saves.Flush();
        Assert.StartsWith("[NotificationCenter] Failed to save data due to IO error: ", app.Console.Warnings[0]);

        obstacle.Delete();
        Schedule(center, 1);
        // Entry 1 was never written by the failed save; finding it next to 2 shows that it was
        // kept in memory and that saves write the full set.
        Assert.Matches("\"1\":.*\"2\":", Cache(app));
    }

    private static TimeZoneInfo ZoneOf(int hours) =>
        TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(hours), "", "");

    private static INotificationBuilder Food(DateTime time) =>
        NotificationBuilder.Create("Food", "Come and get it").WithDateTimeTrigger(time);

    /// <summary>
    /// Schedules the given number of notifications one hour ahead by the clock of the current host,
    /// and returns their ids in order. Value is read directly, so use it where scheduling is
    /// expected to succeed.
    /// </summary>
    private static List<string> Schedule(INotificationCenter center, int count) =>
        center
            .ScheduleLocalNotifications([
                .. Enumerable.Range(0, count).Select(_ => Food(Host.Current.UtcNow.AddHours(1)).Build().Value),
            ])
            .Value;

    private static WindowNotificationScheduler Scheduler(HeadlessHost app) =>
        (WindowNotificationScheduler)app.Host.Seams.Get<INotificationScheduler>();

    /// <summary>
    /// Flushes the queued saves first, as the file may otherwise lag behind the center. Throws if
    /// there is no cache file.
    /// </summary>
    private static string Cache(HeadlessHost app)
    {
        app.Host.Saves.Flush();
        return File.ReadAllText(Path.Combine(app.Host.DataFolder, CacheFile));
    }

    /// <summary>
    /// Hands every platform of a test the same sink. Without options it configures General as the
    /// one channel, which also makes it the default.
    /// </summary>
    private INotificationCenter Start(PlatformFixture app, NotificationCenterOptions? options = null) =>
        app.Start(builder =>
            builder.WithAnalytics("corvane", new([_sink])).WithNotificationCenter(options ?? new(General))
        ).NotificationCenter!;

    /// <summary>The notification events since the last call, one line each.</summary>
    private List<string> Events()
    {
        // Ids have the form "notifications:Name". ToList is needed because the query is lazy and
        // would otherwise run after the sink has been emptied.
        var lines = (
            from sent in _sink.Events
            let name = sent.Id.Split(':')
            where name[0] == "notifications"
            select name[1] + string.Concat(sent.Parameters.Select(pair => $" {pair.Key}={pair.Value}"))
        ).ToList();
        // Drops events of other groups too, not just those returned.
        _sink.Events.Clear();
        return lines;
    }
}
