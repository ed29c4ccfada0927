/*
 * Tests the audience service against a scripted server: where the evaluation request goes, what it
 * carries and how replies become a result. Start builds a platform with audience and LiveOps
 * settings, Fetch sends the attributes, and app.Await runs the app until the result is there. A
 * result holds either the audiences or an AudienceException, so failures are read from it and not
 * caught.
 */
using Vellmar.Platform;
using Vellmar.Platform.LiveOps;

namespace Corvane.Tests.Platform.Audiences;

public sealed class AudienceTests
{
    private const string Route = "/api/v1/segments/evaluate";

    /// <summary>
    /// A URL of the game's own wins over the environment's host. The player token header goes along
    /// to the default production host, but not to staging or to the game's own address.
    /// </summary>
    [Theory]
    [InlineData(PlatformEnvironment.Production, null, "audience.corvane.invalid", true)]
    [InlineData(PlatformEnvironment.Staging, null, "audience-staging.corvane.invalid", false)]
    [InlineData(PlatformEnvironment.Production, "https://own.invalid", "own.invalid", false)]
    public void An_evaluation_goes_to_the_environments_host_with_the_games_login(
        PlatformEnvironment environment,
        string? url,
        string host,
        bool hasIdentity
    )
    {
        using var app = new PlatformFixture();
        // The first id does not fit in 32 bits. The upper-case property name must still be
        // recognised, and a missing is_default reads as false.
        app.Server.On("POST", Route, Reply.Ok("""{"SEGMENTS":[{"id":9000000000,"is_default":true},{"id":2}]}"""));

        var result = app.Await(Start(app, environment, url).Fetch(new Dictionary<string, object?> { ["Level"] = 3 }));

        Assert.Equal([new Audience(9_000_000_000, true), new Audience(2, false)], result.Value);
        var request = Assert.Single(app.Server.RequestsTo(Route));
        // The attribute name keeps its capital L, unlike the surrounding properties, because it is
        // the caller's own key.
        Assert.Equal($$$"""{"game_id":42,"player_id":"{{{app.AccountId}}}","attributes":{"Level":3}}""", request.Body);
        Assert.Equal((host, "keypair api-token-of-the-game"), (request.Host, request.Headers["Authorization"]));
        Assert.Equal(hasIdentity, request.Headers.ContainsKey("Vellmar-Platform-Player-Token"));
        Leaks.AssertNone(app, "api-token-of-the-game");
    }

    /// <summary>
    /// Success takes status 200 and a readable body, so 201 with valid JSON fails as well. An inner
    /// exception is expected where the body is text that is not JSON, such as "busy" or
    /// "&lt;html&gt;"; an empty body or {} gives none.
    /// </summary>
    [Theory]
    [InlineData(400, "{}", "bad request", false)]
    [InlineData(401, "<html>", "unauthorized access", true)]
    [InlineData(404, "", "success on communication, but no entity was found", false)]
    [InlineData(500, "", "internal server error", false)]
    [InlineData(503, "busy", "unknown error: raw data: busy; error message: ProtocolError", true)]
    [InlineData(201, "{}", "unknown error: raw data: {}; error message: ", false)]
    [InlineData(200, "", "unknown error: raw data: ; error message: ", false)]
    [InlineData(200, "<html>", "unknown error: raw data: <html>; error message: ", true)]
    public void Anything_but_a_readable_200_is_a_failure(int status, string body, string message, bool hasCause)
    {
        using var app = new PlatformFixture();
        app.Server.On("POST", Route, new Reply(status, body));

        var result = app.Await(Start(app).Fetch(new Dictionary<string, object?>()));

        var error = Assert.IsType<AudienceException>(result.Exception);
        Assert.Equal((status, message, hasCause), (error.StatusCode, error.Message, error.InnerException is not null));
    }

    [Fact]
    public void Without_a_login_there_is_an_error_and_no_service()
    {
        using var app = new PlatformFixture();

        // The missing login shows up as null plus a logged error, not as an exception, so the rest
        // of the platform still starts.
        Assert.Null(app.Start(builder => builder.WithAudience(new())).Audiences);
        app.Console.ExpectError(
            "missing LiveOps config. Please provide it via the VellmarPlatformBuilder.WithLiveOps() method"
        );
    }

    /// <summary>
    /// The LiveOps settings supply the login: the game id goes into the request body and the token
    /// into the Authorization header. They are also what makes the non-null assertion at the end
    /// hold.
    /// </summary>
    private static IAudiences Start(
        PlatformFixture app,
        PlatformEnvironment environment = PlatformEnvironment.Production,
        string? url = null
    ) =>
        app.Start(
            builder =>
                builder
                    .WithAudience(new() { ApiUrl = url })
                    .WithLiveOps(new() { GameId = 42, ApiToken = "api-token-of-the-game" }),
            new("corvane", environment)
        ).Audiences!;
}
