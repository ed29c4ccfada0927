/*
 * Checks fetching, storing and reading of the remote configuration against a scripted loopback
 * server. Build starts a platform and records its download events in one shared list, RunFrame
 * lets the fetch happen and finish, and Held shows the raw text the platform then keeps. Tests
 * script the server before the first frame, because that frame starts the fetch. Most then compare
 * the order of events with the value that Get returns.
 */
using System.Collections.Specialized;
using Corvane.StandIns.Analytics;
using Corvane.Tests.Platform.Identity;
using Vellmar.Platform;
using Vellmar.Platform.RemoteConfig;

namespace Corvane.Tests.Platform.RemoteConfig;

public sealed class RemoteConfigTests
{
    /// <summary>
    /// The time carries an offset so that a test can tell whether the text is kept as written or
    /// converted to a date.
    /// </summary>
    private const string Document = """{"shop":{"price":5,"opens":"2030-01-01T00:00:00+02:00"}}""";

    /// <summary>
    /// Every Build in a test appends here. xUnit makes a new instance for each case, so the list
    /// starts empty.
    /// </summary>
    private readonly List<string> _events = [];

    [Theory]
#pragma warning disable CS0618 // Games may still name the deprecated environments.
    [InlineData(PlatformEnvironment.Alpha, "remote-config", "rcuser:live-password", "alpha")]
    [InlineData(PlatformEnvironment.Sandbox, "remote-config-staging", "tester:test-password", "development")]
#pragma warning restore CS0618
    public void The_first_frame_fetches_with_the_environments_login_and_the_devices_facts(
        PlatformEnvironment environment,
        string host,
        string login,
        string word
    )
    {
        // The Thai culture counts years in the Buddhist calendar, where 2030 is 2573, so the
        // activation date comes out as 2030-03-14 only if it is formatted without regard to the
        // culture.
        using var culture = new CultureScope("th-TH");
        using var app = new PlatformFixture(
            new()
            {
                Settings =
                [
                    ("RemoteConfig:Production:Password", "live-password"),
                    ("RemoteConfig:Staging:User", "tester"),
                    ("RemoteConfig:Staging:Password", "test-password"),
                ],
            }
        );
        // Despite these values the query is expected to carry build_n=1 and no language.
        new FakeDevice { BuildNumber = "0", Language = "" }.PlugInto(app.Host);
        app.Server.On("GET", "/config", Reply.Ok(Document));
        var config = Build(app, environment);
        var custom = new NameValueCollection { ["Region"] = "south" };
        config.AddCustomParameters(custom);
        // Adding the same collection twice must not send its values twice: region=south appears
        // once, next to the device's own region=BR.
        config.AddCustomParameters(custom);
        // Set after the collection was handed over and still expected in the query, so the values
        // must be read when the fetch is made. The ampersand checks escaping: a&b becomes a%26b.
        custom["late"] = "a&b";

        RunFrame(app);

        var request = Assert.Single(app.Server.RequestsTo("/config"));
        Assert.Equal(
            $"region=BR&region=south&os_v=14&device_type=Slab%203&adid={Guid.Empty}&activation_date=2030-03-14"
                + $"&fiu={app.Platform.Identification.DeviceId}&fresh_install=True&platform=android&lib_v=1.27.0&game_v=1.0.0"
                + $"&bundle_id=com.vellmarstudios.corvane&build_n=1&player_id={app.AccountId}&project_id=corvane"
                + $"&project_environment={word}&late=a%26b",
            request.Query
        );
        Assert.Equal($"{host}.corvane.invalid", request.Host);
        Assert.Equal(
            $"Basic {Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(login))}",
            request.Headers["Authorization"]
        );
        Assert.Equal(["started", "changed", "finished"], _events);
        Assert.Equal(Document, app.Host.Preferences.GetString($"RemoteConfig.CacheData.{environment}"));
        Assert.Equal(Document, Held(app));
        app.Host.SetPaused(true);
        // Only the half after the colon is the password, and that is the text searched for.
        Leaks.AssertNone(app, login.Split(':')[1]);
    }

    /// <summary>
    /// The same document and a 304 both count as unchanged. A 500 or a dropped connection keeps the
    /// stored price of 5, with the reply's body as the failure text. An empty 200 is a different
    /// document, so it replaces the stored one and the price reads 0.
    /// </summary>
    [Theory]
    [InlineData(200, Document, "unchanged finished", 5)]
    [InlineData(304, "", "unchanged finished", 5)]
    [InlineData(500, "down", "failed:down", 5)]
    [InlineData(-2, "", "failed:", 5)]
    [InlineData(200, """{"shop":{"price":6}}""", "changed finished", 6)]
    [InlineData(200, "", "changed finished", 0)]
    public void A_later_start_serves_the_stored_document_until_a_different_one_arrives(
        int status,
        string body,
        string events,
        int price
    )
    {
        using var first = new PlatformFixture();
        Build(first).UpdateLocalConfig(Document);
        using var app = first.Restart();
        app.Server.On("GET", "/config", status == Reply.HangUp.Status ? Reply.HangUp : new Reply(status, body));
        // Drops what the first run recorded, as both runs share the list.
        _events.Clear();

        var config = Build(app);
        // Read before any frame has run, so the value can only come from the stored document.
        Assert.Equal(new Shop { Price = 5, Opens = "2030-01-01T00:00:00+02:00" }, config.Get<Shop>("shop"));
        RunFrame(app);

        Assert.Equal($"started {events}", string.Join(' ', _events));
        Assert.Equal(price, config.Get<Shop>("shop").Price);
        Assert.Equal(price == 5 ? Document : body, Held(app));
    }

    [Fact]
    public void Coming_back_fetches_again_only_after_eleven_minutes_and_never_once_disposed()
    {
        using var app = new PlatformFixture();
        Build(app);
        RunFrame(app);

        // 660 seconds is exactly eleven minutes and not yet enough. One more second away is, so
        // the time runs from the last fetch and not from the latest pause.
        Assert.Equal(1, FetchesAfterAway(660));
        Assert.Equal(2, FetchesAfterAway(1));
        app.Platform.Dispose();
        // 700 seconds would be long enough for another fetch if the platform were still alive.
        Assert.Equal(2, FetchesAfterAway(700));

        // Returns the running total of requests, not just those made after this absence.
        int FetchesAfterAway(int seconds)
        {
            app.Host.SetPaused(true);
            app.Step(seconds);
            app.Host.SetPaused(false);
            app.Settle();
            return app.Server.RequestsTo("/config").Count;
        }
    }

    [Fact]
    public void Forcing_during_a_fetch_forgets_the_document_drops_that_reply_and_fetches_once_more()
    {
        using var app = new PlatformFixture();
        app.Server.On("GET", "/config", Reply.Ok("""{"shop":{"price":1}}"""), Reply.Ok("""{"shop":{"price":2}}"""));
        var config = Build(app);
        config.UpdateLocalConfig(Document);
        // Reads the price of 5 first, so that the 0 below also shows that no earlier result is
        // reused.
        config.Get<Shop>("shop");

        config.ForceUpdate();
        config.ForceUpdate();
        config.ForceUpdate();
        Assert.Equal(0, config.Get<Shop>("shop").Price);
        app.Settle();

        // Three calls give two starts, as the second and third share one further fetch. The first
        // reply, with price 1, raises neither changed nor finished.
        Assert.Equal(["changed", "started", "started", "changed", "finished"], _events);
        Assert.Equal(2, config.Get<Shop>("shop").Price);
    }

    /// <summary>
    /// A missing member is normal and logs nothing, while a null, a wrong type or a document that
    /// is not an object logs one error.
    /// </summary>
    [Theory]
    [InlineData("{}", 0)]
    [InlineData("[1]", 1)]
    [InlineData("""{"shop":null}""", 1)]
    [InlineData("""{"shop":{"price":"free"}}""", 1)]
    public void A_member_that_is_missing_or_does_not_fit_reads_as_the_first_default_given(string document, int errors)
    {
        using var app = new PlatformFixture();
        app.Console.AllowError("[RemoteConfig] Could not deserialize server response. Error=");
        var config = Build(app);
        var fallback = new Shop { Price = 9 };
        config.UpdateLocalConfig(document);

        Assert.Same(fallback, config.Get("shop", fallback));
        // Asks without a default and must get the same instance back, so the order of these two
        // calls matters. The error count shows that a failure is logged once, not on each read.
        Assert.Same(fallback, config.Get<Shop>("shop"));
        Assert.Equal(errors, app.Console.Errors.Count);
    }

    [Fact]
    public void Without_analytics_there_is_no_remote_configuration_and_so_no_tests()
    {
        using var app = new PlatformFixture();

        var platform = app.Start(builder => builder.WithRemoteConfig().WithABTest());

        // Asking for remote configuration without analytics is not an error: the property is just
        // null, and A/B tests, which depend on it, are null too.
        Assert.Null(platform.RemoteConfig);
        Assert.Null(platform.ABTest);
    }

    private static void RunFrame(PlatformFixture app)
    {
        app.Step();
        app.Settle();
    }

    /// <summary>
    /// The cast holds only while the host's plugged-in holder is the one that keeps its text in
    /// memory.
    /// </summary>
    private static string? Held(PlatformFixture app) =>
        ((MemoryRemoteConfigHolder)app.Host.Seams.Get<IRemoteConfigHolder>()).Data;

    private IRemoteConfig Build(PlatformFixture app, PlatformEnvironment environment = PlatformEnvironment.Production)
    {
        // Analytics has to be added as well, or RemoteConfig would be null. The handlers are
        // attached before the first frame, so they see its fetch from the start.
        var config = app.Start(
            builder => builder.WithAnalytics("corvane").WithRemoteConfig(),
            new("corvane", environment)
        ).RemoteConfig!;
        config.DownloadStarted += () => _events.Add("started");
        config.DownloadFinished += () => _events.Add("finished");
        config.DownloadFailed += text => _events.Add($"failed:{text}");
        config.ConfigChanged += () => _events.Add("changed");
        config.ConfigUnchanged += () => _events.Add("unchanged");
        return config;
    }

    /// <summary>
    /// A record, so that a whole value can be compared at once. Opens is a string to show the time
    /// exactly as it was read.
    /// </summary>
    private sealed record Shop
    {
        public int Price { get; init; }
        public string? Opens { get; init; }
    }
}
