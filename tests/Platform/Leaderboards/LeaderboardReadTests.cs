/*
 * Checks the requests that leaderboard reads send and the results or errors they return. Tests
 * start the weekly board against a scripted server, await the fetches through the fixture, then
 * inspect the recorded requests. Since the starting helper forgets earlier requests, those
 * recorded afterwards belong to the reads, plus any later authentication. Failures come back
 * inside the result and are not thrown.
 */
using Vellmar.Platform.Leaderboards;
using Vellmar.Platform.Networking;
using static Corvane.Tests.Platform.Leaderboards.LeaderboardFixtureExtensions;

namespace Corvane.Tests.Platform.Leaderboards;

public sealed class LeaderboardReadTests
{
    private const string NoEntity = "success on communication, but no entity was found";

    [Fact]
    public void Each_read_has_its_route_and_gives_the_entries_in_the_order_of_the_service()
    {
        using var fixture = new PlatformFixture();
        fixture.ServeTwoEntries();
        var (typed, untyped) = fixture.StartWeekly();

        Assert.Equal([Bea, Abe], fixture.ValueOf(typed.FetchTopEntities(100)));
        Assert.Equal([Bea, Abe], fixture.ValueOf(typed.FetchEntitiesAroundEntity("a", 1)));
        Assert.Equal([Bea, Abe], fixture.ValueOf(untyped.FetchEntities(["b", "a"])));
        Assert.Equal<Entity>(Bea, fixture.ValueOf(untyped.FetchEntity("b")));

        // Reading one entity uses the same route as reading several, with a single id. The comma
        // between ids is escaped as %2C.
        Assert.Equal(
            [
                "/l/weekly/top/1?pageSize=100",
                "/l/weekly/members/a/around?pageSize=1",
                "/l/weekly/members?ids=b%2Ca",
                "/l/weekly/members?ids=b",
            ],
            fixture.Server.Requests.Select(request => request.Target)
        );
        Assert.All(fixture.Server.Requests, request => Assert.Equal("leaderboards.corvane.invalid", request.Host));
    }

    /// <summary>
    /// The first account request fails, so the reads stay pending and nothing is sent. Once a later
    /// attempt succeeds they go out with its token.
    /// </summary>
    [Fact]
    public void Reads_wait_for_the_authentication_however_many_attempts_it_takes()
    {
        using var fixture = new PlatformFixture();
        fixture.Console.AllowError("[Account Manager]");
        fixture.ServeTwoEntries();
        fixture.Server.On("POST", "/accounts", new Reply(500));
        var (typed, untyped) = fixture.StartWeekly();
        var reads = Task.WhenAll(typed.FetchEntity("b"), untyped.FetchTopEntities(5));
        fixture.Settle();
        Assert.Empty(fixture.Server.Requests);

        fixture.Server.On("POST", "/accounts", Reply.Ok(PlatformFixture.AccountAnswer(fixture.AccountId, "late")));
        fixture.Platform.Account.CreateOrAuthenticate(_ => { });
        fixture.Await(reads);
        // Authenticating once more must not send the finished reads again, so exactly two requests
        // are expected below.
        fixture.Platform.Account.Authenticate(null, null);
        fixture.Settle();

        Assert.Equal(
            ["late", "late"],
            fixture.Server.RequestsTo("/l/*").Select(request => request.Headers[PlatformServices.PlayerTokenHeader])
        );
    }

    /// <summary>
    /// A successful status without usable members is reported as 404, whether the list is empty or
    /// the body is not JSON. Known statuses get a fixed message, and of these only 401 and 500
    /// carry an inner exception. For 503 the message is built from a general text, the reason in
    /// the body and the kind of error.
    /// </summary>
    [Theory]
    [InlineData(200, """{"success":true,"members":[]}""", 404, NoEntity, false)]
    [InlineData(200, "<html>", 404, NoEntity, false)]
    [InlineData(400, "<html>", 400, "bad request", false)]
    [InlineData(401, "<html>", 401, "unauthorized access", true)]
    [InlineData(404, "{}", 404, NoEntity, false)]
    [InlineData(500, "<html>", 500, "internal server error", true)]
    [InlineData(503, """{"reason":"resting"}""", 503, "unknown error\nresting\nProtocolError", false)]
    public void A_failed_read_says_why_and_leaves_the_earlier_answer_cached(
        int status,
        string body,
        int code,
        string message,
        bool hasInner
    )
    {
        using var fixture = new PlatformFixture();
        fixture.ServeTwoEntries();
        var (_, board) = fixture.StartWeekly();
        fixture.ValueOf(board.FetchTopEntities(10));
        // Replaces the answer only after one good read, so there is a cached answer that the
        // failure could wrongly overwrite.
        fixture.Server.On("GET", "/l/*", new Reply(status, body));

        var error = Assert.IsType<LeaderboardException>(fixture.Await(board.FetchTopEntities(10)).Exception);

        Assert.Equal((code, message, hasInner), (error.StatusCode, error.Message, error.InnerException is not null));
        Assert.True(board.TryGetCachedTopEntities(out var cached, 10));
        Assert.Equal([Bea, Abe], cached);
    }

    /// <summary>
    /// Page sizes run from 1 to 100, so 0, 101 and -5 are refused, naming the parameter. The ids
    /// "." and ".." are refused because URL normalisation treats such path segments as navigation,
    /// even though dots need no escaping.
    /// </summary>
    [Fact]
    public void Page_sizes_out_of_range_and_ids_that_no_path_can_hold_fail_without_a_request()
    {
        using var fixture = new PlatformFixture();
        var (board, _) = fixture.StartWeekly();
        // Getting a handle for such a board succeeds; the reads on it are what fail.
        var dots = fixture.Platform.Leaderboards!.Fetch<Badge>("..").Result;

        Assert.All(
            [board.FetchTopEntities(0), board.FetchTopEntities(101), board.FetchEntitiesAroundEntity("a", -5)],
            read =>
                Assert.Equal(
                    "pageSize",
                    Assert.IsType<ArgumentOutOfRangeException>(fixture.Await(read).Exception).ParamName
                )
        );
        Assert.All(
            [dots.FetchTopEntities(1), dots.FetchEntities(["a"]), board.FetchEntitiesAroundEntity(".", 1)],
            read => Assert.Equal("bad request", fixture.Await(read).Exception!.Message)
        );
        Assert.Empty(fixture.Server.Requests);
    }

    [Fact]
    public void An_id_cannot_steer_a_read_to_another_route()
    {
        using var fixture = new PlatformFixture();
        fixture.ServeTwoEntries();
        fixture.StartWeekly();
        var board = fixture.Platform.Leaderboards!.Fetch("eu/top?").Result;

        fixture.ValueOf(board.FetchEntitiesAroundEntity("../x", 5));

        // Slashes and the question mark are escaped, so each id remains one path segment. "..%2Fx"
        // is harmless to the route because the dots no longer stand alone in their segment.
        Assert.Equal("/l/eu%2Ftop%3F/members/..%2Fx/around", Assert.Single(fixture.Server.Requests).Path);
        // The cache is asked with the raw id, not the escaped one.
        Assert.True(board.TryGetCachedEntitiesAroundEntity("../x", out _, 5));
    }

    [Fact]
    public void Entries_sort_by_the_code_units_of_their_ids_and_gain_empty_metadata_when_widened()
    {
        // By code units B (66) comes before a (97). Ordering by rank, 2 before 9, or by a typical
        // culture's alphabet would put a first.
        Assert.Equal(["B", "a"], new[] { Abe, Bea with { id = "B", rank = 9 } }.Order().Select(entity => entity.id));

        // The conversion from an entity without metadata supplies an empty object, so readers of
        // the widened entry do not meet null.
        Entity<object> widened = new Entity("a", 7, 2);
        Assert.Equal("{}", widened.metadata!.ToString());
    }
}
