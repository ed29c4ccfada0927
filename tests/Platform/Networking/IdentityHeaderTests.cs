/*
 * Checks which outgoing requests carry the platform's identity headers and how the header store
 * behaves. PlatformFixture starts a platform with a recording server: Wire returns a request as it
 * was sent, and IdentityOf picks out the headers whose names start with the platform's prefix.
 * Before an account is known there are four such headers, and the player's id and token bring them
 * to six. The last test plugs in a NativeLayer, before the start, to see what is passed on to
 * native code.
 */
using System.Collections.Specialized;
using Corvane.Engine.Storage;
using Vellmar.Platform;
using Vellmar.Platform.Networking;
using static Vellmar.Platform.Networking.PlatformServices;

namespace Corvane.Tests.Platform.Networking;

public sealed class IdentityHeaderTests
{
    private static string StoreUrl => ServiceUrl.Of(StoreHost, "route");

    [Fact]
    public void Only_the_listed_hosts_learn_who_is_calling()
    {
        // The configured host differs in case from the "PURSE.test" requested below, so the
        // comparison must ignore case.
        using var fixture = new PlatformFixture(new() { Settings = [("Hosts:Wallet", "Purse.Test")] });
        fixture.Start();
        string[] listed =
        [
            AuthenticationHost,
            ClansHost,
            CloudSaveHost,
            ConfigurationHost,
            FriendsHost,
            LeaderboardsHost,
            RemoteLoggingHost,
            "PURSE.test",
            AudienceHost,
            ShortenerHost,
        ];
        // The lower three come close to a listed host: a longer name, a subdomain, and a URL in
        // which the listed host is only the user part while the request goes to other.test.
        // Comparing prefixes, suffixes or the raw text would give the identity away.
        string[] others =
        [
            ClanRecommendationHost,
            TelemetryHost,
            $"{StoreHost}.test",
            $"x.{StoreHost}",
            $"{StoreHost}@other.test",
        ];

        Assert.Equal(
            new Dictionary<string, string>
            {
                ["Vellmar-Platform-Runtime-Platform"] = "Android",
                ["Vellmar-Platform-SDK-Version"] = "1.27.0",
                ["Vellmar-Platform-Bundle-Id"] = "com.vellmarstudios.corvane",
                ["Vellmar-Platform-Tenant-Id"] = "corvane:production",
                ["Vellmar-Platform-Player-Id"] = fixture.AccountId,
                ["Vellmar-Platform-Player-Token"] = PlatformFixture.Token,
            },
            IdentityOf(fixture.Wire(url: StoreUrl))
        );
        Assert.All(listed, host => Assert.Equal(6, IdentityOf(fixture.Wire(url: $"https://{host}/")).Count));
        Assert.All(others, host => Assert.Empty(IdentityOf(fixture.Wire(url: $"https://{host}/"))));
    }

    /// <summary>
    /// The store is a listed host, so the first request may carry the identity. The headers have to
    /// be decided again for the address the redirect leads to, not copied along.
    /// </summary>
    [Fact]
    public void A_redirect_to_another_host_carries_no_identity()
    {
        using var fixture = new PlatformFixture();
        fixture.Start();
        fixture.Server.On("GET", "/route", new Reply(307, Location: "https://other.test/elsewhere"));

        fixture.End(fixture.Begin(url: StoreUrl));

        Assert.Empty(IdentityOf(Assert.Single(fixture.Server.RequestsTo("/elsewhere"))));
    }

    [Fact]
    public void A_retry_carries_the_account_that_arrived_meanwhile_and_no_log_shows_its_token()
    {
        using var fixture = new PlatformFixture();
        fixture.Server.On("GET", "/route", new Reply(503), Reply.Ok());
        fixture.Build(builder =>
            builder.WithLoggerOptions(new(PlatformLogLevel.Trace, new RemoteLoggerOptions(true, 1)))
        );

        fixture.End(fixture.Begin(url: StoreUrl, options: new(0, 1, 2)));

        // The first attempt leaves before the account is there and has four headers. The retry has
        // six, so headers are collected for each attempt, not once per request.
        Assert.Equal([4, 6], fixture.Server.RequestsTo("/route").Select(request => IdentityOf(request).Count));
        Assert.All(
            [
                string.Concat(fixture.Console.Lines),
                string.Concat(fixture.Server.RequestsTo("/v1/flush").Select(upload => upload.Body)),
            ],
            log =>
            {
                // Shows that the token's update was in fact logged, without which the absence of
                // the token below would prove nothing. Both the console and the uploaded log are
                // checked, at the most detailed level.
                Assert.Contains("Vellmar-Platform-Player-Token were updated.", log);
                Assert.DoesNotContain(PlatformFixture.Token, log);
            }
        );
    }

    [Fact]
    public void A_caller_may_replace_the_content_type_but_not_the_identity()
    {
        using var fixture = new PlatformFixture();
        fixture.Start();
        // The lower-case token name shows that the protection ignores case. The content type is
        // not part of the identity and may be replaced.
        var headers = new NameValueCollection
        {
            [PlayerIdHeader] = "impostor",
            [PlayerTokenHeader.ToLowerInvariant()] = "forged",
            ["Content-Type"] = "text/plain",
        };

        var sent = fixture.Wire(url: StoreUrl, headers: headers).Headers;

        Assert.Equal(
            (fixture.AccountId, PlatformFixture.Token, "text/plain"),
            (sent[PlayerIdHeader], sent[PlayerTokenHeader], sent["Content-Type"])
        );
        // One warning is logged although two headers were refused.
        Assert.Single(fixture.Console.Warnings, line => line.Contains("cannot be overwritten"));
        // The name is reserved even where no identity is sent: the caller's value is removed and
        // nothing replaces it.
        Assert.False(fixture.Wire(headers: headers).Headers.ContainsKey(PlayerIdHeader));
    }

    [Fact]
    public void The_store_keeps_its_order_and_survives_a_failing_native_layer()
    {
        using var fixture = new PlatformFixture();
        var native = new NativeLayer();
        fixture.Host.Seams.Plug<INativeNetworking>(native);
        var client = (IPlatformNetworkingInternal)fixture.Start().NetworkClient;
        // The four headers known at the start are pushed first, then the player's id and token as
        // a second batch.
        Assert.Equal([4, 2], native.Pushes.Select(push => Json.Parse(push)!.Count()));

        // Of the two removals only the lower-case one shows in the list below: BundleIdHeader is
        // still there, while the SDK version is gone.
        client.RemovePlatformHeader(BundleIdHeader);
        client.RemovePlatformHeader("vellmar-platform-sdk-version");
        // Replacing a value keeps the header's position, so the tenant still comes before the
        // player. It is not pushed, as native is turned off for this call.
        client.SetPlatformHeader(new NameValueCollection { [TenantIdHeader] = "other" }, isEnabledOnNative: false);
        // From here on a push is recorded and then throws. The header must still enter the store
        // and go out with requests.
        native.IsBroken = true;
        client.SetPlatformHeader(
            new NameValueCollection { { "X-Two", "a" }, { "X-Two", "b" } },
            isEnabledOnNative: true
        );

        Assert.Equal(
            [RuntimePlatformHeader, BundleIdHeader, TenantIdHeader, PlayerIdHeader, PlayerTokenHeader, "X-Two"],
            client.GetPlatformHeaders().Values.Select(header => header.Name)
        );
        // Requests carry both values joined by a comma, while the native layer receives only the
        // first.
        Assert.Equal("a,b", fixture.Wire(url: StoreUrl).Headers["X-Two"]);
        Assert.Equal(["{\"X-Two\":\"a\"}"], native.Pushes[2..]);
        // Only the first line of each warning is compared, so further lines may vary.
        Assert.Equal(
            [
                "Header $X-Two contains multiple values, only the first one will be passed into the native layer.",
                "[Networking] Platform headers (X-Two) could not be set on native layers. Error: gone",
            ],
            fixture.Console.Warnings.TakeLast(2).Select(line => line.Split('\n')[0])
        );
    }

    /// <summary>
    /// Matches the prefix in any letter case, so a header under an unusual spelling is counted too.
    /// </summary>
    private static Dictionary<string, string> IdentityOf(RecordedRequest request) =>
        request
            .Headers.Where(header => header.Key.StartsWith("Vellmar-", StringComparison.OrdinalIgnoreCase))
            .ToDictionary();

    private sealed class NativeLayer : INativeNetworking
    {
        public List<string> Pushes { get; } = [];
        public bool IsBroken { get; set; }

        public void SetPlatformHeaderFromJSON(string headers)
        {
            // Recorded before the throw, so a failed push can still be inspected.
            Pushes.Add(headers);
            if (IsBroken)
                throw new InvalidOperationException("gone");
        }
    }
}
