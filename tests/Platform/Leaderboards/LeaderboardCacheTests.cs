/*
 * Checks the leaderboard cache: what counts as a hit, how long entries live, and how it copes with
 * bad files and a failing disk. Most tests fill it through fetches on the weekly board, then look
 * entries up through the synchronous methods, often after a restart that reloads the file. Others
 * write the file directly, which has to happen before the start that loads it. Entries are filed
 * under a hash of the kind of read, the board, the metadata type and the arguments.
 */
using Vellmar.Persistency;
using Vellmar.Platform.Leaderboards;
using static Corvane.Tests.Platform.Leaderboards.LeaderboardFixtureExtensions;

namespace Corvane.Tests.Platform.Leaderboards;

public sealed class LeaderboardCacheTests
{
    /// <summary>The hash of "TopNMembers_weekly_Object_10".</summary>
    private const string UntypedTopTen = "1375015044";

    /// <summary>The hash of "MembersAroundMember_weekly_Badge_5_p1".</summary>
    private const string TypedAroundP1 = "1483627098";

    /// <summary>
    /// Covers the four kinds of read on both handles, since typed and untyped answers are cached
    /// under different keys.
    /// </summary>
    [Fact]
    public void Every_read_is_answered_from_the_cache_after_an_offline_restart()
    {
        using var first = new PlatformFixture();
        first.ServeTwoEntries();
        var (typed, untyped) = first.StartWeekly();
        first.Await(
            Task.WhenAll(
                typed.FetchTopEntities(10),
                typed.FetchEntitiesAroundEntity("a", 5),
                typed.FetchEntities(["b", "a"]),
                typed.FetchEntity("b"),
                untyped.FetchTopEntities(10),
                untyped.FetchEntitiesAroundEntity("a", 5),
                untyped.FetchEntities(["b", "a"]),
                untyped.FetchEntity("b")
            )
        );

        using var offline = first.Restart();
        offline.Console.AllowError("[Account Manager]");
        // The server is cut off before the start, so the hits below can only come from the file.
        // Authentication fails as well, which is why its errors are allowed.
        offline.Server.On("*", "*", Reply.HangUp);
        (typed, untyped) = offline.StartWeekly();

        Assert.True(typed.TryGetCachedTopEntities(out var top, 10));
        Assert.True(typed.TryGetCachedEntitiesAroundEntity("a", out var around, 5));
        // The ids were fetched as b, a and are looked up here as a, b: their order does not affect
        // the key, and the entries keep the order of the service.
        Assert.True(typed.TryGetCachedEntities(["a", "b"], out var several));
        Assert.All([top, around, several], entities => Assert.Equal([Bea, Abe], entities));
        Assert.Equal((true, Bea), (typed.TryGetCachedEntity("b", out var one), one));

        Assert.True(untyped.TryGetCachedTopEntities(out var plainTop, 10));
        Assert.True(untyped.TryGetCachedEntitiesAroundEntity("a", out var plainAround, 5));
        Assert.True(untyped.TryGetCachedEntities(["b", "a"], out var plainSeveral));
        Assert.All([plainTop, plainAround, plainSeveral], entities => Assert.Equal([Bea, Abe], entities));
        Assert.Equal((true, (Entity)Bea), (untyped.TryGetCachedEntity("b", out var plainOne), plainOne));
    }

    /// <summary>
    /// Only the untyped handle fetches here, so the typed lookup misses even with the same page
    /// size. A miss on the top entries gives an empty array, whereas the lookups by ids and around
    /// an entity give null.
    /// </summary>
    [Fact]
    public void Another_page_size_metadata_type_or_set_of_ids_is_a_miss()
    {
        using var fixture = new PlatformFixture();
        fixture.ServeTwoEntries();
        var (typed, board) = fixture.StartWeekly();
        fixture.Await(
            Task.WhenAll(board.FetchTopEntities(10), board.FetchEntities(["a", "b", "absent"]), board.FetchEntity("b"))
        );

        Assert.False(typed.TryGetCachedTopEntities(out _, 10));
        Assert.Equal((false, 0), (board.TryGetCachedTopEntities(out var top, 500), top.Length));
        // The service answered with two of the three ids asked for, and such an incomplete answer
        // is not a hit even for the same ids.
        Assert.Equal((false, null), (board.TryGetCachedEntities(["a", "b", "absent"], out var several), several));
        Assert.Equal((false, null), (board.TryGetCachedEntitiesAroundEntity("b", out var around, 10), around));
        // Entity a did arrive in the other answers, but a single-entity lookup is not served from
        // those.
        Assert.Equal((false, default), (board.TryGetCachedEntity("a", out var one), one));
    }

    /// <summary>
    /// The clock starts at 12:00:00. The two typed answers are written then and the untyped one a
    /// second later, so at the restart they are 12 hours and 1 second old and exactly 12 hours old.
    /// Only the first two are dropped, which shows that an age of exactly twelve hours still
    /// passes.
    /// </summary>
    [Fact]
    public void Entries_older_than_twelve_hours_are_dropped_and_counted_at_the_next_start_only()
    {
        using var first = new PlatformFixture();
        first.ServeTwoEntries();
        var (typed, untyped) = first.StartWeekly();
        first.ValueOf(typed.FetchEntitiesAroundEntity("p1", 5));
        first.ValueOf(typed.FetchTopEntities(3));
        first.Clock.Advance(TimeSpan.FromSeconds(1));
        first.ValueOf(untyped.FetchTopEntities(10));
        first.Clock.Advance(TimeSpan.FromHours(12));
        // The answer is already too old here but still a hit, because age is checked when the
        // cache is loaded and not at a lookup.
        Assert.True(typed.TryGetCachedEntitiesAroundEntity("p1", out _, 5));

        using var next = first.Restart();
        next.Server.On("POST", "/v1/metrics", Reply.Ok());
        var service = next.Start(builder =>
            builder.WithLeaderboards().WithTelemetry(new() { SamplingRate = 1 })
        ).Leaderboards!;

        Assert.False(service.Fetch<Badge>("weekly").Result.TryGetCachedEntitiesAroundEntity("p1", out _, 5));
        // The file itself is rewritten without the expired entries. The three dollar signs let the
        // doubled braces of the JSON stand as plain text.
        Assert.Equal(
            $$$"""
            {"{{{UntypedTopTen}}}":{"WriteTime":"2030-03-14T12:00:01Z","Entities":[
            {"publicID":"b","score":5000000000,"rank":1,"metadata":{"stars":3}},{"publicID":"a","score":7,"rank":2,"metadata":null}]}}
            """.ReplaceLineEndings(""),
            File.ReadAllText(next.StoredFile(CacheFile))
        );
        // Telemetry is exported some time after the start, so the host has to run until a request
        // arrives.
        next.RunUntil(() => next.Server.RequestsTo("/v1/metrics").Count > 0);
        var export = next.Server.RequestsTo("/v1/metrics")[0].BodyJson;
        Assert.Equal((1, 2), (Count("valid"), Count("expired")));

        // Searches at any depth, so it does not depend on how the export nests its metrics. A
        // metric that is missing fails the test, as a null token cannot be cast to int.
        int Count(string kind) =>
            (int)
                export.SelectToken(
                    $"$..metrics[?(@.name == 'vellmar.platform.sdk.leaderboards.cache_hits_{kind}')]..asDouble"
                )!;
    }

    /// <summary>
    /// The stored entry is one hour old, well within its lifetime, so only the metadata decides.
    /// Text in place of the number, or a bare 7 in place of an object, turns the lookup into a miss
    /// and not an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"Stars":4}""", true)]
    [InlineData("""{"Stars":"many"}""", false)]
    [InlineData("7", false)]
    public void Stored_metadata_that_does_not_fit_the_handle_is_a_miss(string metadata, bool isHit)
    {
        using var fixture = new PlatformFixture();
        Store(
            fixture,
            $$$"""{"{{{TypedAroundP1}}}":{"WriteTime":"2030-03-14T11:00:00Z","Entities":[{"metadata":{{{metadata}}}}]}}"""
        );

        Assert.Equal(isHit, fixture.StartWeekly().Typed.TryGetCachedEntitiesAroundEntity("p1", out var entities, 5));
        Assert.Equal(isHit ? [new Badge(4)] : [], entities.Select(entity => entity.metadata));
    }

    /// <summary>
    /// The bad file is kept under a second name and a fresh, empty one takes its place, so the
    /// start does not fail.
    /// </summary>
    [Fact]
    public void An_unreadable_file_is_set_aside_and_the_cache_starts_empty()
    {
        using var fixture = new PlatformFixture();
        Store(fixture, """{"no key":{}}""");

        fixture.StartWeekly();

        Assert.Equal("{}", File.ReadAllText(fixture.StoredFile(CacheFile)));
        Assert.True(File.Exists(fixture.StoredFile($"{CacheFile}.damaged")));
    }

    [Fact]
    public void A_full_disk_is_survived_at_the_start_but_fails_a_write_and_clearing_leaves_no_file()
    {
        var disk = new FailingDisk();
        using var fixture = new PlatformFixture(new() { Disk = disk });
        var telemetry = fixture.Start().Telemetry;
        var file = new FilePersistency(fixture.StoredFile(CacheFile), new JsonSerializer());
        new RostrelCache(file, telemetry).CacheTopNMembers("weekly", 1, [Bea]);

        disk.FailAfter(0);
        // Built while writes fail: the entry stored earlier must still load, although a later
        // write throws to its caller.
        var cache = new RostrelCache(file, telemetry);
        Assert.True(cache.TryGetCacheTopNMembers<Badge>("weekly", 1, out _));
        Assert.Throws<IOException>(() => cache.CacheTopNMembers("weekly", 2, [Bea, Abe]));
        // The disk has to work again before clearing, which must remove both the entries in memory
        // and the file.
        disk.Mend();

        cache.Clear();
        Assert.False(cache.TryGetCacheTopNMembers<Badge>("weekly", 1, out _));
        Assert.False(File.Exists(fixture.StoredFile(CacheFile)));
    }

    private static void Store(PlatformFixture fixture, string text) =>
        fixture.Host.Files.Replace(fixture.StoredFile(CacheFile), text);
}
