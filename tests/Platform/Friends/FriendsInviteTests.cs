/*
 * Follows friend invites through both halves: making a link (token request, then short link, then
 * clipboard) and claiming one that launches the game or is opened in it. Start and Linked script
 * the loopback backend and build a platform with deep links and friends; claims end up in one list
 * and analytics events in another. xUnit makes a new instance of the class for each test, so these
 * lists start empty, but two runs within one test share them.
 */
using System.Collections.Specialized;
using Vellmar.Platform;
using Vellmar.Platform.DeepLink;
using Vellmar.Platform.Friends;
using Vellmar.Platform.Networking;

namespace Corvane.Tests.Platform.Friends;

public sealed class FriendsInviteTests
{
    private const string TokenRoute = "/api/v1/invites/token";
    private const string ClaimRoute = "/api/v1/invites/token/claim";
    private const string ShortUrl = "https://short.test/x";
    /// <summary>
    /// The ampersand shows whether the token is escaped on its way through the link; raw, it would
    /// end the query parameter.
    /// </summary>
    private const string TokenAnswer = """{"token":"t&1"}""";
    /// <summary>
    /// The data is JSON that holds further JSON as a string, here with single quotes so that it
    /// needs no escapes.
    /// </summary>
    private const string InviteLink =
        """corvane://deeplink?data={"actionId":"friendsinvitetoken","data":"{'token':'t'}"}""";

    private readonly RecordingAnalytics _analytics = new();
    private readonly List<Result<FriendshipStarted>> _claims = [];

    /// <summary>
    /// Leaves out what the platform itself reports, such as its start.
    /// </summary>
    private IEnumerable<string> Events =>
        _analytics.Events.Select(sent => sent.Id).Where(id => id.StartsWith("friends:", StringComparison.Ordinal));

    [Fact]
    public void An_invite_goes_from_token_to_clipboard_and_is_claimed_when_its_link_launches_an_authenticated_game()
    {
        using var inviter = new PlatformFixture();
        var friends = Start(inviter);

        Assert.Equal(ShortUrl, inviter.Await(friends.GenerateInviteLink(copyToClipboard: false)).Value);
        Assert.Empty(inviter.System.Text);
        inviter.Await(friends.GenerateInviteLink(copyToClipboard: true));
        Assert.Equal(ShortUrl, inviter.System.Text);
        Assert.Empty(inviter.Server.RequestsTo(ClaimRoute));
        // The short link is only the scripted answer, so the link that carries the token is taken
        // from the request to the shortener.
        var longLink = (string)inviter.Server.RequestsTo("/create")[0].BodyJson["url"]!;

        // Restart disposes the first run but keeps the server and forgets its requests, so those
        // counted from here are the invitee's.
        using var invitee = inviter.Restart(options => options with { LaunchLink = longLink });
        invitee.Server.On("POST", ClaimRoute, Reply.Ok("""{"firstTime":true}"""));
        Start(invitee, new("corvane", PlatformEnvironment.Production) { ShouldSkipAuthentication = true });
        // The link has arrived but must wait: the claim carries the player's token, which comes
        // with authentication.
        Assert.Empty(invitee.Server.Requests);
        invitee.Platform.Account.CreateOrAuthenticate(_ => { });
        invitee.Settle();

        var claim = Assert.Single(invitee.Server.RequestsTo(ClaimRoute));
        Assert.Equal(
            ("friends.corvane.invalid", TokenAnswer, PlatformFixture.Token),
            (claim.Host, claim.Body, claim.Headers[PlatformServices.PlayerTokenHeader])
        );
        Assert.True(Assert.Single(_claims).Value.IsFirstTime);
        Assert.Equal(["friends:LinkGenerated", "friends:LinkGenerated", "friends:LinkClaimed"], Events);
    }

    /// <summary>
    /// Only status 200 with a token that is not empty will do: 500 and 201 fail although their
    /// bodies hold a good token. In the last row the token arrives and the shortener fails.
    /// </summary>
    [Theory]
    [InlineData(TokenRoute, 400, "", "bad request")]
    [InlineData(TokenRoute, 401, "", "unauthorized")]
    [InlineData(TokenRoute, 404, "", "not found")]
    [InlineData(TokenRoute, 500, TokenAnswer, "internal server error")]
    [InlineData(TokenRoute, 201, TokenAnswer, "unexpected error: 201")]
    [InlineData(TokenRoute, 200, "<html>", "unexpected error: 200")]
    [InlineData(TokenRoute, 200, """{"token":""}""", "unexpected error: 200")]
    [InlineData("/create", 503, "", "failed to generate invite link: ProtocolError")]
    public void A_failed_invite_says_why_and_leaves_no_link_or_event(
        string route,
        int status,
        string body,
        string message
    )
    {
        using var fixture = new PlatformFixture();
        var friends = Start(fixture);
        // Comes after Start, which scripts good answers for both routes and would otherwise
        // replace this one.
        fixture.Server.On("POST", route, new Reply(status, body));

        var result = fixture.Await(friends.GenerateInviteLink(copyToClipboard: true));

        Assert.Equal(message, result.Exception?.Message);
        // A failed token request must end the attempt before the shortener is asked.
        Assert.Equal(route, fixture.Server.Requests[^1].Path);
        Assert.Empty(fixture.System.Text);
        Assert.Empty(Events);
    }

    [Fact]
    public void A_link_opened_in_a_running_game_is_claimed_each_time()
    {
        using var fixture = new PlatformFixture();
        fixture.Server.On("POST", ClaimRoute, Reply.Ok("""{"firstTime":false}"""), new Reply(409));
        Start(fixture);

        for (var times = 0; times < 2; times++)
        {
            fixture.Host.ActivateLink(InviteLink);
            fixture.Settle();
        }

        // A failed claim can still be asked for its value, which then reads false; the exception
        // tells the two apart.
        Assert.Equal(
            [(false, null), (false, "unexpected error: 409")],
            _claims.Select(claim => (claim.Value.IsFirstTime, claim.Exception?.Message))
        );
        Assert.Equal(["friends:LinkClaimed", "friends:LinkClaimFailed"], Events);
    }

    [Fact]
    public void A_claim_that_cannot_be_sent_is_reported_as_failed()
    {
        using var fixture = Linked(new PlatformFixture(new() { LaunchLink = InviteLink }));
        var platform = fixture.Start(builder => builder.WithDeepLink());

        // Start has settled the authentication and the launch link is waiting, so the constructor
        // itself makes the claim; nothing is settled before the assertions.
        _ = new FriendsService(
            _analytics,
            new BrokenNetworking(),
            platform.Account,
            platform.DeepLink!,
            new(_claims.Add)
        );

        Assert.IsType<IOException>(Assert.Single(_claims).Exception);
        Assert.Equal(["friends:LinkClaimFailed"], Events);
    }

    [Fact]
    public void Invites_need_deep_links_but_neither_analytics_nor_a_callback()
    {
        using var withoutLinks = new PlatformFixture(new() { LaunchLink = InviteLink });
        Assert.Null(withoutLinks.Start(builder => builder.WithFriends(default)).Friends);

        using var bare = Linked(withoutLinks.Restart());
        var friends = bare.Start(builder => builder.WithDeepLink().WithFriends(default)).Friends!;

        Assert.Equal(ShortUrl, bare.Await(friends.GenerateInviteLink(copyToClipboard: false)).Value);
        // The restart keeps the launch link, and the claim is sent although nobody listens for its
        // result.
        Assert.Single(bare.Server.RequestsTo(ClaimRoute));
    }

    /// <summary>Gives the game link settings, and the backend tokens and short links.</summary>
    private static PlatformFixture Linked(PlatformFixture fixture)
    {
        fixture.Host.Resources.Set(
            DeepLinkConfig.AssetName,
            new DeepLinkConfig
            {
                UrlScheme = "corvane",
                UniversalDomain = "go.test",
                TrackerId = "tracker",
            }
        );
        fixture.Server.On("POST", TokenRoute, Reply.Ok(TokenAnswer));
        fixture.Server.On(
            "POST",
            "/create",
            Reply.Ok($$"""{"shortened_url":"{{ShortUrl}}","expires_at":"2030-03-15T12:00:00Z"}""")
        );
        return fixture;
    }

    private IFriendsService Start(PlatformFixture fixture, VellmarPlatformOptions? options = null) =>
        Linked(fixture)
            .Start(builder => _analytics.ReplaceIn(builder.WithDeepLink().WithFriends(new(_claims.Add))), options)
            .Friends!;

    /// <summary>
    /// Throws from the call itself, before any response could reach the callback.
    /// </summary>
    private sealed class BrokenNetworking : IPlatformNetworking
    {
        public void SendRequest<T>(
            HTTPMethod method,
            string url,
            PlatformNetworkingOptions? options,
            object? body,
            NameValueCollection? queryParams,
            NameValueCollection? headers,
            Action<IPlatformNetworkResponse<T>>? callback
        ) => throw new IOException();
    }
}
