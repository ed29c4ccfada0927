/*
 * Holds the entries, server answers and shortcuts shared by the leaderboard tests. A test usually
 * sets the answers, starts the weekly board, then unwraps its fetches with a helper that fails on
 * an unsuccessful result.
 */
using Vellmar.Platform;
using Vellmar.Platform.Leaderboards;

namespace Corvane.Tests.Platform.Leaderboards;

internal sealed record Badge(int Stars);

internal static class LeaderboardFixtureExtensions
{
    public const string CacheFile = "platform_leaderboard_cache.json";

    /// <summary>
    /// These entries must match the JSON served below, or comparisons fail. The score of
    /// 5,000,000,000 does not fit in 32 bits, and the second entry covers absent metadata.
    /// </summary>
    public static readonly Entity<Badge> Bea = new("b", 5_000_000_000, 1, new Badge(3));
    public static readonly Entity<Badge> Abe = new("a", 7, 2, null);

    /// <summary>Answers every read with <see cref="Bea"/> and <see cref="Abe"/>.</summary>
    public static void ServeTwoEntries(this PlatformFixture fixture) =>
        fixture.Server.On(
            "GET",
            "/l/*",
            Reply.Ok(
                """
                {"members":[{"publicID":"b","score":5000000000,"rank":1,"metadata":{"stars":3}},{"publicID":"a","score":7,"rank":2}]}
                """
            )
        );

    /// <summary>Starts the platform, and gives both kinds of handle on the leaderboard "weekly".</summary>
    public static (ILeaderboard<Badge> Typed, ILeaderboard Untyped) StartWeekly(this PlatformFixture fixture)
    {
        var service = fixture.Start(builder => builder.WithLeaderboards()).Leaderboards!;
        // Drops the requests made by the start, so tests can assert on the leaderboard reads
        // alone.
        fixture.Server.ForgetRequests();
        return (service.Fetch<Badge>("weekly").Result, service.Fetch("weekly").Result);
    }

    public static T ValueOf<T>(this PlatformFixture fixture, Task<Result<T>> fetch)
    {
        // Runs the host until the fetch ends; the result's text becomes the failure message.
        var result = fixture.Await(fetch);
        Assert.True(result.IsSuccessful, result.ToString());
        return result.Value;
    }
}
