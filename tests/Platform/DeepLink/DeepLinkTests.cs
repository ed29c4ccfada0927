/*
 * Tests the deep link service from both ends: the short link it asks a shortener for, and the
 * payloads it hands out when links come back. Start stores the settings and builds the platform,
 * Generate turns the callback pair of GenerateLink into one outcome, and Listen collects the notes
 * that reach a subscriber. Links come in through the host, as a launch link or an activation, or
 * through the attribution callbacks that Sdk digs out, so Sdk is of use only after Start.
 */
using System.Web;
using Corvane.StandIns.Attribution;
using Vellmar.Platform.Attribution;
using Vellmar.Platform.DeepLink;

namespace Corvane.Tests.Platform.DeepLink;

public sealed class DeepLinkTests
{
    private const string Shortened = """{"shortened_url":"https://s.test/x","expires_at":"2024-01-31T10:00:00Z"}""";

    /// <summary>The envelope of the action "gift" with the note "hi", escaped once.</summary>
    private const string Hi =
        "%7B%22actionId%22%3A%22gift%22%2C%22data%22%3A%22%7B%5C%22Note%5C%22%3A%5C%22hi%5C%22%7D%22%7D";

    /// <summary>
    /// The scheme, domain and tracker reappear in the long link that the first test expects, and
    /// the tracker is also the one that attribution records must carry to be heard.
    /// </summary>
    private static readonly DeepLinkConfig Config = new()
    {
        UrlScheme = "corvane",
        UniversalDomain = "go.test",
        TrackerId = "trk",
    };

    [Fact]
    public void The_shortener_is_asked_for_the_long_link_and_its_expiry_is_not_shifted()
    {
        using var app = new PlatformFixture();
        app.Server.On("POST", "/create", Reply.Ok(Shortened));

        var link = Generate(app, Start(app), new Gift("hi")).Value;

        // The envelope occurs three times: in the label, as the data of the universal link and
        // inside the nested scheme link. The label puts "deeplink" straight before it, without a
        // separator; a label that lacks this prefix is ignored on the way back in.
        Assert.Equal(
            $$"""{"game_token":"corvane","url":"https://go.test/deeplink?adj_t=trk&adj_label=deeplink{{Hi}}&data={{Hi}}&adj_deep_link=corvane://deeplink?data={{Hi}}","seconds_to_expire":86400,"domain":"links.corvane.invalid"}""",
            Assert.Single(app.Server.RequestsTo("/create")).Body
        );
        // The round-trip format ends in Z only for a UTC DateTime, so a value turned into local
        // time would show here on a machine outside UTC.
        Assert.Equal(("https://s.test/x", "2024-01-31T10:00:00.0000000Z"), (link.URL, $"{link.ExpirationDate:O}"));
    }

    /// <summary>
    /// Each note breaks under a different mistake. One decoding too many turns "+" into a space or
    /// "%25" into "%", and a JSON reader that recognizes dates would rewrite the timestamp.
    /// </summary>
    [Theory]
    [InlineData("a&b=c?d+e #ü✓")]
    [InlineData("50%25 off, 100%")]
    [InlineData("2024-01-31T10:00:00+02:00")]
    public void A_payload_survives_the_way_from_the_shortener_to_a_launch_and_every_other_way_in(string note)
    {
        using var sender = new PlatformFixture();
        sender.Server.On("POST", "/create", Reply.Ok(Shortened));
        // The outcome is not looked at, because only the request body is wanted: it holds the long
        // link that the shortener would hide.
        Generate(sender, Start(sender), new Gift(note));
        var url = (string)sender.Server.RequestsTo("/create")[0].BodyJson["url"]!;

        using var app = sender.Restart(options => options with { LaunchLink = url });
        var links = Start(app);
        var heard = Listen(links);
        Assert.Equal(new Gift(note), links.GetSessionParameter<Gift>("gift"));
        // The launch payload is kept as a session parameter and is not replayed to someone who
        // subscribes after the start.
        Assert.Empty(heard);

        // Cutting at the next "&" is enough, as an ampersand inside the note is percent-encoded.
        var label = url.Split("adj_label=")[1].Split('&')[0];
        app.Host.ActivateLink(url);
        // The nested link is the last parameter and is itself unescaped, so everything after its
        // name belongs to it.
        Sdk(app).OnDeferredLink(url.Split("adj_deep_link=")[1]);
        Sdk(app).OnAttributionChanged(new AttributionRecord("trk", label));
        Sdk(app).OnAttributionChanged(new AttributionRecord("trk", HttpUtility.UrlDecode(label)));
        // Escapes the envelope a second time, so "%7B" becomes "%257B" and the service has to
        // decode twice. This is the fifth way in, hence five notes.
        app.Host.ActivateLink($"corvane://deeplink?data={Uri.EscapeDataString(label["deeplink".Length..])}");
        Assert.Equal(Enumerable.Repeat(note, 5), heard);
    }

    [Fact]
    public void Foreign_and_broken_links_reach_nobody()
    {
        using var app = new PlatformFixture();
        var links = Start(app);
        var heard = Listen(links);

        // These fail at different depths: a wrong path, no scheme, no link at all, no data, broken
        // or null JSON, no action, no inner data, and inner data that is a list where an object is
        // needed.
        string[] urls =
        [
            $"https://go.test/other?data={Hi}",
            $"/deeplink?data={Hi}",
            "not a link",
            "corvane://deeplink",
            "corvane://deeplink?data=%7Bbroken",
            "corvane://deeplink?data=null",
            "corvane://deeplink?data={}",
            """corvane://deeplink?data={"actionId":"gift"}""",
            """corvane://deeplink?data={"actionId":"gift","data":"[1]"}""",
        ];
        Array.ForEach(urls, app.Host.ActivateLink);
        // A foreign tracker, a label without the prefix, a prefix with nothing behind it, and no
        // label.
        AttributionRecord[] records =
        [
            new("other", $"deeplink{Hi}"),
            new("trk", Hi),
            new("trk", "deeplink"),
            new("trk", null),
        ];
        Array.ForEach(records, Sdk(app).OnAttributionChanged);

        Assert.Empty(heard);
        Assert.Null(links.GetSessionParameter<Gift>("gift"));
    }

    [Fact]
    public void A_subscriber_that_fails_does_not_keep_a_payload_from_the_next()
    {
        using var app = new PlatformFixture();
        var links = Start(app);
        // Has to be registered before Listen, as the test is about the subscriber that comes after
        // the failing one.
        links.Subscribe<Gift>("gift", _ => throw new InvalidOperationException());
        var heard = Listen(links);

        app.Host.ActivateLink($"corvane://deeplink?data={Hi}");

        Assert.Equal(["hi"], heard);
    }

    /// <summary>
    /// The first row has a usable body, so the status alone must make it fail. The last two show
    /// that a bad date and a missing link are both treated as an unreadable answer.
    /// </summary>
    [Theory]
    [InlineData(500, Shortened, "ProtocolError")]
    [InlineData(200, "", "Failed to deserialize the server response")]
    [InlineData(200, "<html>", "Failed to deserialize the server response")]
    [InlineData(
        200,
        """{"shortened_url":"https://s.test/x","expires_at":"soon"}""",
        "Failed to deserialize the server response"
    )]
    [InlineData(200, """{"expires_at":"2024-01-31T10:00:00Z"}""", "Failed to deserialize the server response")]
    public void An_answer_without_a_usable_link_fails_once(int status, string body, string message)
    {
        using var app = new PlatformFixture();
        app.Server.On("POST", "/create", new Reply(status, body));

        Assert.Equal(message, Generate(app, Start(app), new Gift("hi")).Error);
    }

    [Fact]
    public void Parameters_that_cannot_be_written_fail_without_a_request()
    {
        using var app = new PlatformFixture();
        // A list that contains itself cannot be written as JSON. It travels in a tuple because
        // Generate accepts only structs.
        var loop = new List<object>();
        loop.Add(loop);

        Assert.Equal("Failed to serialize parameters", Generate(app, Start(app), (loop, 1)).Error);
        Assert.Empty(app.Server.RequestsTo("/create"));
    }

    /// <summary>
    /// The gaps are checked in the order scheme, host, domain, tracker. An explicit empty host is a
    /// gap, but an absent one is not: the third row leaves it out and is stopped by the domain
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(null, "URL Scheme")]
    [InlineData("""{"deeplinkUrlScheme":"c","deeplinkUrlHost":""}""", "URL Host")]
    [InlineData("""{"deeplinkUrlScheme":"c"}""", "Universal Domain")]
    [InlineData("""{"deeplinkUrlScheme":"c","deeplinkUniversalDomain":"go.test"}""", "Adjust Tracker Id")]
    public void Incomplete_settings_name_the_first_gap_and_leave_the_service_off(string? asset, string gap)
    {
        using var app = new PlatformFixture();
        app.Host.Resources.Set(DeepLinkConfig.AssetName, asset);

        Assert.Null(app.Start(builder => builder.WithDeepLink()).DeepLink);
        app.Console.ExpectError($"Deep Link {gap} is empty, please fill it in the DeepLinkConfig asset");
    }

    private static IDeepLink Start(PlatformFixture app)
    {
        // Must come before the build, since a platform built without these settings has no deep
        // link service to return.
        app.Host.Resources.Set(DeepLinkConfig.AssetName, Config);
        return app.Start(builder => builder.WithAnalytics("corvane").WithAdjust("token").WithDeepLink()).DeepLink!;
    }

    private static Outcome<ShortLink, string> Generate<T>(PlatformFixture app, IDeepLink links, T parameters)
        where T : struct =>
        app.Call<ShortLink, string>((success, failure) => links.GenerateLink("gift", parameters, success, failure));

    /// <summary>
    /// Returns the live list, which goes on filling after the call; payloads from before it are
    /// missing.
    /// </summary>
    private static List<string> Listen(IDeepLink links)
    {
        var heard = new List<string>();
        links.Subscribe<Gift>("gift", gift => heard.Add(gift.Note));
        return heard;
    }

    private static AttributionCallbacks Sdk(PlatformFixture app) =>
        ((NoAttribution)app.Host.Seams.Get<IAttributionSdk>()).Setup!.Callbacks!;

    /// <summary>
    /// A struct to satisfy Generate, and a record so that payloads compare by value.
    /// </summary>
    private record struct Gift(string Note);
}
