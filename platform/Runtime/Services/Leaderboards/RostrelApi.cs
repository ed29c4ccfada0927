/*
 * Reads scores and ranks from the leaderboard service. The public methods name path segments and
 * query values, and GetRequest checks them, builds the address, waits for authentication and
 * sends. HandlePlatformNetworkResponse then maps the status to data or to a LeaderboardException.
 * Expected failures therefore come back inside the Result, while an exception from the awaited
 * tasks passes through to the caller.
 */
using System.Collections.Specialized;
using System.Globalization;
using Newtonsoft.Json;
using Vellmar.Platform.Networking;

namespace Vellmar.Platform.Leaderboards;

/// <summary>The body of every reply of the leaderboard service.</summary>
internal readonly record struct RostrelResponse<T>(
    [property: JsonProperty("success")] bool Success,
    [property: JsonProperty("members")] Entity<T>[]? Members,
    [property: JsonProperty("reason")] string? Reason
);

/// <summary>The reads of the leaderboard service. Each waits for the account's authentication, however long.</summary>
internal interface IRostrelApi
{
    Task<Result<RostrelResponse<T>>> GetMemberScoreAndRank<T>(string leaderboardId, string entityId);
    Task<Result<RostrelResponse<T>>> GetMultipleMembersScoreAndRank<T>(string leaderboardId, string[] entityIds);
    Task<Result<RostrelResponse<T>>> GetMembersAroundMember<T>(string leaderboardId, string entityId, int pageSize);
    Task<Result<RostrelResponse<T>>> GetTopNMembers<T>(string leaderboardId, int pageSize);
}

internal sealed class RostrelApi(IPlatformNetworking networking, Task<bool> authenticated) : IRostrelApi
{
    private const string FirstPage = "1";

    /// <summary>
    /// Asks for a list of one, so the answer has the same shape as for several members.
    /// </summary>
    public Task<Result<RostrelResponse<T>>> GetMemberScoreAndRank<T>(string leaderboardId, string entityId) =>
        GetMultipleMembersScoreAndRank<T>(leaderboardId, [entityId]);

    /// <summary>
    /// The ids travel as one value joined by commas: "a" and "b" give ids=a,b.
    /// </summary>
    public Task<Result<RostrelResponse<T>>> GetMultipleMembersScoreAndRank<T>(
        string leaderboardId,
        string[] entityIds
    ) => GetRequest<T>(["l", leaderboardId, "members"], new() { ["ids"] = string.Join(',', entityIds) });

    public Task<Result<RostrelResponse<T>>> GetMembersAroundMember<T>(
        string leaderboardId,
        string entityId,
        int pageSize
    ) => GetRequest<T>(["l", leaderboardId, "members", entityId, "around"], PageOf(pageSize));

    public Task<Result<RostrelResponse<T>>> GetTopNMembers<T>(string leaderboardId, int pageSize) =>
        GetRequest<T>(["l", leaderboardId, "top", FirstPage], PageOf(pageSize));

    /// <summary>
    /// The invariant culture keeps the number's text independent of the device's language settings.
    /// </summary>
    private static NameValueCollection PageOf(int size) =>
        new() { ["pageSize"] = size.ToString(CultureInfo.InvariantCulture) };

    /// <summary>
    /// The status alone decides: 200 gives the data, and any code without its own case, such as
    /// 503, becomes Unknown with the service's reason on the first line and the network error on
    /// the second. Either may be absent and then leaves its line empty.
    /// </summary>
    private static Result<RostrelResponse<T>> HandlePlatformNetworkResponse<T>(
        IPlatformNetworkResponse<RostrelResponse<T>> response
    ) =>
        response.StatusCode switch
        {
            200 => new(response.Data),
            400 => new(LeaderboardException.BadRequest()),
            401 => new(LeaderboardException.Unauthorized(response.DeserializationException)),
            404 => new(LeaderboardException.NotFound(response.DeserializationException)),
            500 => new(LeaderboardException.InternalServerError(response.DeserializationException)),
            var status => new(
                LeaderboardException.Unknown(
                    $"{response.Data.Reason}\n{response.Error?.Message}",
                    status,
                    response.DeserializationException
                )
            ),
        };

    private async Task<Result<RostrelResponse<T>>> GetRequest<T>(string[] segments, NameValueCollection query)
    {
        // Resolving an address removes dot segments, so an entity id of ".." would turn
        // l/x/members/../around into l/x/around, a different route. Such ids are refused before
        // the wait for authentication, and nothing is sent.
        if (segments.Any(ServiceUrl.IsDotSegment))
            return new(LeaderboardException.BadRequest());

        var path = string.Join('/', segments.Select(ServiceUrl.SegmentOrEmpty));
        var url = ServiceUrl.Of(PlatformServices.LeaderboardsHost, path);
        // Waits for completion and ignores the bool, so a false result does not stop the request.
        await authenticated;
        return HandlePlatformNetworkResponse(
            await networking.SendAsync<RostrelResponse<T>>(HTTPMethod.Get, url, queryParams: query)
        );
    }
}
