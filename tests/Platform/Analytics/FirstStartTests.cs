/*
 * Checks what a first start does when analytics, attribution and notifications are switched on
 * together, and when analytics is missing. SwitchOn sets up the same three services for the first
 * two tests. The first plugs in RecordingLibraries to see the order of calls; the second leaves
 * the host's own desktop library in place and reads the file it writes.
 */
using Corvane.Engine.Storage;
using Corvane.StandIns.Analytics;
using Vellmar.Platform;
using Vellmar.Platform.Analytics;
using Vellmar.Platform.Attribution;
using Vellmar.Platform.Notifications;

namespace Corvane.Tests.Platform.Analytics;

public sealed class FirstStartTests
{
    /// <summary>
    /// These services are reported as enabled although SwitchOn asks for none of them. The optional
    /// ones follow after them in the event's text.
    /// </summary>
    private const string Core =
        "AccountManager;CloudSave;DeviceInfo;Identification;Logging;Networking;PlayerConsent;PlayerProfile;Telemetry";

    [Fact]
    public void The_libraries_are_called_in_order_before_the_build_returns()
    {
        using var app = new PlatformFixture();
        var libraries = new RecordingLibraries(app.Host);

        // The calls are compared straight after Build, with no step or wait between, so work put
        // off to a later frame would be missing from the list. The ready callback writes to the
        // same list, which fixes its place just after the attribution start.
        var platform = app.Build(builder => SwitchOn(builder, _ => libraries.Calls.Add("attribution ready")));

        var device = platform.Identification.DeviceId;
        // The order carries meaning: the account headers stand before the first event, and the fiu
        // parameter is set before attribution starts. The initialized event closes the list
        // because it names all services that came up.
        Assert.Equal(
            [
                "init android-corvane",
                $"header VRQAccountId={app.AccountId}",
                $"header KeshPlayerId={app.AccountId}",
                "event notifications:ChannelStatus general=True news=False",
                "event notifications:PermissionStatus status=authorized dont_ask_again=False",
                $"session fiu={device}",
                "start attribution",
                "attribution ready",
                $"event PlatformSDKInitialized enabled_services={Core};Analytics;Notifications;Adjust sdk_version=1.27.0",
            ],
            libraries.Calls
        );
        // The comparison is by value, so the callbacks, an object the test has no equal for, are
        // cleared in a copy first.
        Assert.Equal(
            new AttributionSetup("abc123def456", AttributionEnvironment.Production)
            {
                LogLevel = AttributionLogLevel.Suppress,
                ExternalDeviceId = device,
                HandlesIosAdNetwork = false,
                TracksPreInstalls = true,
            },
            libraries.Setup! with
            {
                Callbacks = null,
            }
        );
    }

    [Fact]
    public void On_the_desktop_a_start_warns_of_nothing_and_keeps_its_events_in_a_file()
    {
        using var app = new PlatformFixture();
        var analytics = app.Start(builder => SwitchOn(builder)).Analytics!;
        analytics.SendEvent("Tutorial", oneTime: true);
        // The repeated one-time event must not reach the file a second time; the expected list has
        // a single Tutorial.
        analytics.SendEvent("Tutorial", oneTime: true);
        app.Advance(1);
        // Forces pending saves to disk, as the test reads the file directly and not through the
        // host.
        app.Host.Saves.Flush();

        // The file holds one JSON object per line, so each line is parsed on its own.
        var lines = File.ReadLines(Path.Combine(app.Host.DataFolder, FileAnalytics.FileName))
            .Select(Json.Parse)
            .ToList();
        Assert.Equal(
            ["notifications:ChannelStatus", "notifications:PermissionStatus", "PlatformSDKInitialized", "Tutorial"],
            lines.Select(line => (string?)line!["event"])
        );
        Assert.Equal("authorized", (string?)lines[1]!["parameters"]!["status"]);
        Assert.Equal(app.AccountId, (string?)lines[1]!["identifiers"]!["VRQAccountId"]);
        Assert.Empty(app.Console.Warnings);
        // The account request is the sole network traffic, which shows that the events stayed on
        // the machine.
        Assert.Equal(["/accounts"], app.Server.Requests.Select(request => request.Path));
    }

    [Fact]
    public void Notifications_and_attribution_are_skipped_without_analytics()
    {
        using var app = new PlatformFixture();

        var platform = app.Start(builder => builder.WithAdjust("token").WithNotificationCenter(default));

        // Both services were asked for, yet they come back as null and the start itself still
        // succeeds. Callers have to allow for null here.
        Assert.Null(platform.Adjust);
        Assert.Null(platform.NotificationCenter);
    }

    /// <summary>
    /// Analytics is added last on purpose of no order: the recorded calls still begin with its
    /// init, so the builder's order does not decide the start order. The news channel has
    /// importance None, which is why its status is reported as False.
    /// </summary>
    private static void SwitchOn(VellmarPlatformBuilder builder, Action<IAdjust>? onAttributionReady = null) =>
        builder
            .WithAdjust("abc123def456", new AdjustOptions { Initialized = onAttributionReady })
            .WithNotificationCenter(
                new NotificationCenterOptions(
                    new NotificationChannel("general", "General", "", NotificationImportance.Default),
                    new NotificationChannel("news", "News", "", NotificationImportance.None)
                )
            )
            .WithAnalytics("corvane", new AnalyticsOptions());
}
