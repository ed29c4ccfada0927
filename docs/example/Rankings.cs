/*
 * Fetches the first ten entries of the weekly leaderboard.
 */
using Vellmar.Platform.Leaderboards;

namespace ExampleGame;

internal static class Rankings
{
    public static async Task<Entity[]> TopTen(ILeaderboardsService leaderboards)
    {
        var board = await leaderboards.Fetch("weekly");
        var top = await board.FetchTopEntities(pageSize: 10);
        if (top.IsSuccessful)
            return top.Value;
        // After a failed fetch, earlier cached entries are returned, or an empty array when there
        // are none.
        return board.TryGetCachedTopEntities(out var earlier, pageSize: 10) ? earlier : [];
    }
}
