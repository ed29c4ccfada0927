/*
 * Runs one set of tests against two static clocks, SafeDateTime and AppDateTime. The abstract base
 * holds the tests, and each nested subclass supplies the clock's properties, preference keys,
 * failure prefix and event hooks. A test boots a fixture pointed at a loopback SNTP server, sets
 * the replies, calls Sync and compares UtcNow with an exact time. Device date, uptime and network
 * time are moved separately, because the clocks are expected to notice when they disagree.
 */
using Corvane.Engine;
using Kesh;
using Vellmar.Clock;

namespace Corvane.Tests.Platform.Clock;

/// <summary>What the two trusted clocks have in common, shown for each.</summary>
public abstract class TrustedClockTests : IDisposable
{
    /// <summary>The device is an hour and half a second behind.</summary>
    private static readonly DateTime NetworkTime = new(2030, 3, 14, 13, 0, 0, 500, DateTimeKind.Utc);
    private static readonly DateTime DeviceTime = new HeadlessHostOptions().Now.UtcDateTime;

    /// <summary>
    /// Its reply starts as an empty datagram, so SNTP gives no usable time until a test sets a
    /// packet.
    /// </summary>
    private readonly LoopbackSntpServer _sntp = new();

    protected abstract DateTime UtcNow { get; }
    protected abstract bool Validated { get; }
    protected abstract string[] Keys { get; }
    protected abstract string FailurePrefix { get; }

    [Fact]
    public void It_stands_still_until_a_source_answers_and_then_follows_sntp_before_the_time_service()
    {
        using var fixture = Boot();
        _sntp.Reply = LoopbackSntpServer.Packet(NetworkTime);
        // The stray packet is a day ahead and comes from another port just before the real reply,
        // so accepting it would show up as a wrong date.
        _sntp.Forgery = LoopbackSntpServer.Packet(NetworkTime.AddDays(1));
        fixture.Server.On("GET", "/", Reply.Ok("0"));
        var changes = new List<(bool To, bool Read)>();
        Subscribe(value => changes.Add((value, Validated)));

        Assert.Equal(DeviceTime, UtcNow);
        // Two seconds pass on the device before the sync. The stored offset is therefore
        // 13:00:00.5 minus 12:00:02, which is 00:59:58.5.
        fixture.Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(DeviceTime, UtcNow);
        Sync(fixture);
        fixture.Step(3);

        Assert.Equal(NetworkTime.AddSeconds(3), UtcNow);
        // The listener is told true while Validated still reads false, so the event comes before
        // the property changes.
        Assert.Equal([(true, false)], changes);
        Assert.Equal([0x23, .. new byte[47]], Assert.Single(_sntp.Requests));
        // The saved valid time is still that of the sync, although three seconds have passed
        // since. It is not written on each step.
        Assert.Equal(
            ["00:59:58.5000000", "2030-03-14T13:00:00.5000000Z"],
            Keys[..2].Select(key => fixture.Host.Preferences.GetString(key))
        );
        Assert.True(fixture.Host.Preferences.Has(Keys[2]));
    }

    /// <summary>
    /// The change is how far the device date moves relative to uptime over the restart. Nine
    /// seconds are tolerated; ten, or a day backwards, are not.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    [InlineData(-86_400, false)]
    public void Offline_after_a_restart_it_trusts_its_offset_unless_the_date_was_changed(int change, bool isTrusted)
    {
        // German number and date formats must not affect what is saved and read back.
        using var culture = new CultureScope("de-DE");
        using var first = Boot();
        _sntp.Reply = LoopbackSntpServer.Packet(NetworkTime);
        Sync(first);
        // The valid time is saved during the 601-second step but not during the 99 that follow, so
        // a clock that loses trust falls back to 601.
        first.Step(601);
        first.Step(99);
        _sntp.Reply = [];

        using var second = first.Restart(options => options with { Now = options.Now.AddSeconds(change) });
        // Uptime carries on from 700 seconds, the sum of both steps, as if the device had not
        // rebooted.
        second.Host.Seams.Plug<IUptime>(new Uptime(second.Host, 700));
        Assert.Equal(isTrusted, Validated);
        Sync(second);
        second.Step(5);

        // Trusted with a change of 9, the clock shows 700 + 5 + 9 = 714 seconds after NetworkTime.
        // Untrusted, it stands at 601 and ignores the last five seconds.
        Assert.Equal(NetworkTime.AddSeconds(isTrusted ? 705 + change : 601), UtcNow);
    }

    [Fact]
    public void A_date_changed_in_the_background_stops_the_clock_until_the_next_return_syncs_it()
    {
        using var fixture = Boot();
        _sntp.Reply = LoopbackSntpServer.Packet(NetworkTime);
        Sync(fixture);
        fixture.Step(60);

        fixture.Host.SetPaused(true);
        // Only the date jumps; uptime does not, and that mismatch is what the return has to
        // detect.
        fixture.Clock.AdjustTime(fixture.Clock.GetUtcNow().AddDays(1));
        fixture.Host.SetPaused(false);
        Sync(fixture);
        fixture.Step(5);
        // SNTP could have answered here, yet this return only withdraws trust. The clock stays at
        // 60 seconds even after five more.
        Assert.Equal((false, NetworkTime.AddSeconds(60)), (Validated, UtcNow));

        _sntp.Reply = LoopbackSntpServer.Packet(NetworkTime.AddSeconds(70));
        fixture.Host.SetPaused(true);
        fixture.Host.SetPaused(false);
        Sync(fixture);
        Assert.Equal((true, NetworkTime.AddSeconds(70)), (Validated, UtcNow));
    }

    /// <summary>
    /// Each row spoils a valid packet: an empty one, one a byte short, a first byte with the
    /// client's mode instead of the server's, stratum 0, and a zeroed transmit timestamp.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(47, 0, 0, 0)]
    [InlineData(48, 0, 1, 0x23)]
    [InlineData(48, 1, 1, 0)]
    [InlineData(48, 40, 8, 0)]
    public void A_hostile_sntp_reply_leaves_the_time_service_to_answer(int length, int start, int count, byte value)
    {
        using var fixture = Boot();
        var reply = LoopbackSntpServer.Packet(NetworkTime)[..length];
        Array.Fill(reply, value, start, count);
        _sntp.Reply = reply;
        // The space and line break around the number must be tolerated.
        fixture.Server.On("GET", "/", Reply.Ok(" 1900000000\n"));

        Sync(fixture);

        Assert.Equal((true, DateTime.UnixEpoch.AddSeconds(1_900_000_000)), (Validated, UtcNow));
    }

    /// <summary>
    /// The rows are a fraction, a number of seconds past the last date a DateTime can hold, and a
    /// good number under a failing status, whose body must not be used.
    /// </summary>
    [Theory]
    [InlineData(200, "12.5", "failed to parse text to date 12.5")]
    [InlineData(200, "999999999999", "failed to parse text to date 999999999999")]
    [InlineData(503, "1900000000", "HTTP 503 Service Unavailable")]
    public void A_bad_answer_of_the_time_service_is_reported_and_changes_nothing(int status, string body, string reason)
    {
        using var fixture = Boot();
        fixture.Server.On("GET", "/", new Reply(status, body));
        // Taken before the sync because one of the clocks collects its failures through an event
        // subscription.
        var failures = HttpFailures(fixture.Console);

        Sync(fixture);

        Assert.Equal((false, DeviceTime), (Validated, UtcNow));
        Assert.Equal(FailurePrefix + reason, Assert.Single(failures()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_answer_that_waited_in_the_background_is_not_taken_for_a_fresh_one(bool overSntp)
    {
        var serverTime = DateTime.UnixEpoch.AddSeconds(1_900_000_000);
        using var first = Boot();
        if (overSntp)
            _sntp.Reply = LoopbackSntpServer.Packet(serverTime);
        else
            first.Server.On("GET", "/", Reply.Ok("1900000000"));
        Sync(first);
        using var second = first.Restart();
        second.Host.Seams.Plug<IUptime>(new Uptime(second.Host, 0));
        Assert.True(Validated);

        second.Step(0);
        // The frame before lets the clock send its request, and the settle after the pause lets
        // the answer arrive while the app is in the background.
        second.Host.SetPaused(true);
        second.Settle();
        second.Clock.Advance(TimeSpan.FromHours(1));
        // The hour passed on the clock without host frames, so uptime is raised by the same 3600
        // seconds. Otherwise it would look like a changed date.
        second.Host.Seams.Plug<IUptime>(new Uptime(second.Host, 3600));
        second.Host.SetPaused(false);
        Sync(second);

        // The source still says serverTime, so taking the waiting answer as fresh would put the
        // clock an hour back.
        Assert.Equal(serverTime.AddHours(1), UtcNow);
    }

    [Fact]
    public void A_time_at_the_end_of_the_calendar_stays_there_and_the_next_run_can_correct_it()
    {
        using var first = Boot();
        // This is the last whole second of the year 9999. Five more seconds would overflow
        // DateTime, so the clock must stop at MaxValue.
        first.Server.On("GET", "/", Reply.Ok("253402300799"));
        Sync(first);
        first.Step(5);
        Assert.Equal(DateTime.MaxValue, UtcNow);

        using var second = first.Restart();
        second.Host.Seams.Plug<IUptime>(new Uptime(second.Host, 5));
        _sntp.Reply = LoopbackSntpServer.Packet(NetworkTime);
        Sync(second);

        // The saved valid time lies far in the future, yet it must not stop the clock from going
        // back to a real answer.
        Assert.Equal(NetworkTime, UtcNow);
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        _sntp.Dispose();
    }

    protected abstract void Subscribe(Action<bool> listener);

    protected abstract Func<IReadOnlyList<string>> HttpFailures(ConsoleRecorder console);

    /// <summary>
    /// Plugs in an uptime that starts at zero, so tests control it through host steps. A test that
    /// restarts has to plug in a new one.
    /// </summary>
    private PlatformFixture Boot()
    {
        var fixture = new PlatformFixture(new() { Settings = [("Clock:NtpServers:0", _sntp.Address)] });
        fixture.Host.Seams.Plug<IUptime>(new Uptime(fixture.Host, 0));
        return fixture;
    }

    /// <summary>Starts the clock if need be, and lets both sources finish. No time passes.</summary>
    private void Sync(PlatformFixture fixture)
    {
        // The read itself starts the clock.
        _ = UtcNow;
        // Several rounds let a later frame act on what an earlier settle completed. The frames
        // have zero length, so tests can compare exact times.
        for (var frames = 0; frames < 3; frames++)
        {
            fixture.Step(0);
            fixture.Settle();
        }
    }

    public sealed class OfThePlatform : TrustedClockTests
    {
        protected override DateTime UtcNow => SafeDateTime.UtcNow;
        protected override bool Validated => SafeDateTime.Validated;
        /// <summary>
        /// The order matters: the shared tests read the offset at index 0, the latest valid time at
        /// 1 and the boot entry at 2.
        /// </summary>
        protected override string[] Keys =>
            ["SafeDateTime_ServerOffset", "SafeDateTime_LatestValidTime", "SafeDateTimeBoot"];
        protected override string FailurePrefix => "[SafeDateTime] HttpClock - error while getting remote clock: ";

        [Fact]
        public void A_failed_sntp_exchange_is_reported_with_its_reason()
        {
            using var fixture = Boot();
            _sntp.Reply = [];
            var syncs = new List<SafeDateTimeClockSyncData>();
            // Subscribed before Sync, since the event is the test's only source for the result.
            SafeDateTime.NtpClock.OnFinishSync += syncs.Add;

            Sync(fixture);

            var sync = Assert.Single(syncs);
            Assert.False(sync.Success);
            Assert.Equal(
                "[SafeDateTime] NtpClock - error while getting remote clock: " + sync.ExceptionData!.Message,
                sync.Message
            );
        }

        protected override void Subscribe(Action<bool> listener) => SafeDateTime.OnValidationChanged += listener;

        protected override Func<IReadOnlyList<string>> HttpFailures(ConsoleRecorder console)
        {
            // The returned function hands out the live list, so it shows messages that arrive
            // after this call.
            var messages = new List<string>();
            SafeDateTime.HttpClock.OnFinishSync += sync => messages.Add(sync.Message!);
            return () => messages;
        }
    }

    public sealed class OfTheOlderLibrary : TrustedClockTests
    {
        protected override DateTime UtcNow => AppDateTime.UtcNow;
        protected override bool Validated => AppDateTime.Validated;
        protected override string[] Keys =>
            ["AppDateTimeServerOffset", "AppDateTime_LatestValidTime", "AppDateTimeBoot"];
        protected override string FailurePrefix => "Core: error while getting remote clock: ";

        protected override void Subscribe(Action<bool> listener) => AppDateTime.OnValidationChanged += listener;

        /// <summary>
        /// This clock reports to the console, so nothing needs subscribing. The shared test expects
        /// a single warning there, which means a failed SNTP exchange must not add its own.
        /// </summary>
        protected override Func<IReadOnlyList<string>> HttpFailures(ConsoleRecorder console) => () => console.Warnings;
    }

    /// <summary>
    /// Adds a fixed start to the host's unscaled time: with 700 before and a step of 5, Elapsed is
    /// 705 seconds.
    /// </summary>
    private sealed class Uptime(Host host, double before) : IUptime
    {
        public TimeSpan Elapsed => TimeSpan.FromSeconds(before + host.Time.UnscaledElapsed);
    }
}
