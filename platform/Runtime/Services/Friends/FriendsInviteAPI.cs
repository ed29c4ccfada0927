/*
 * Creates and claims invite tokens through the friends service. Both calls go through Post, which
 * waits for authentication, sends the request and lets HandleResponse turn the reply into a
 * Result. A bad status becomes an error inside the Result, while an exception from the awaited
 * tasks reaches the caller.
 */
using Newtonsoft.Json;
using Vellmar.Platform.Networking;

namespace Vellmar.Platform.Friends;

/// <summary>The invite routes. Each call waits for the account's authentication, however long.</summary>
internal interface IFriendsInviteAPI
{
    Task<Result<FriendshipStarted>> ClaimToken(string? token);
    Task<Result<string>> CreateToken();
}

internal sealed class FriendsInviteAPI(IPlatformNetworking networking, Task<bool> authenticated) : IFriendsInviteAPI
{
    public async Task<Result<FriendshipStarted>> ClaimToken(string? token)
    {
        var reply = await Post<ClaimTokenResponse>("/api/v1/invites/token/claim", new ClaimTokenRequest(token));
        return reply.Map(claim => new FriendshipStarted(claim.IsFirstTime));
    }

    public async Task<Result<string>> CreateToken()
    {
        var reply = await Post<CreateTokenResponse>("/api/v1/invites/token");
        // A 200 without a token is no success: it becomes an error reading "unexpected error:
        // 200", so a successful result always holds a non-empty token.
        return reply is { IsSuccessful: true, Value.Token: null or "" }
            ? new(ErrorFor(200))
            : reply.Map(created => created.Token!);
    }

    /// <summary>
    /// Success needs status 200 exactly; a 204, for example, ends as "unexpected error: 204".
    /// </summary>
    private static Result<T> HandleResponse<T>(IPlatformNetworkResponse<T> response)
        where T : struct =>
        response is { Error: null, StatusCode: 200 } ? new(response.Data) : new(ErrorFor(response.StatusCode));

    private static InvalidOperationException ErrorFor(int status) =>
        new(
            status switch
            {
                400 => "bad request",
                401 => "unauthorized",
                404 => "not found",
                500 => "internal server error",
                _ => FormattableString.Invariant($"unexpected error: {status}"),
            }
        );

    private async Task<Result<T>> Post<T>(string route, object? body = null)
        where T : struct
    {
        // Just the completion matters here: the bool is not looked at, so the request also goes
        // out when it is false.
        await authenticated;
        var url = ServiceUrl.Of(PlatformServices.FriendsHost, route);
        return HandleResponse(await networking.SendAsync<T>(HTTPMethod.Post, url, body));
    }
}

internal readonly record struct ClaimTokenRequest([property: JsonProperty("token")] string? Token);

internal readonly record struct ClaimTokenResponse([property: JsonProperty("firstTime")] bool IsFirstTime);

/// <summary>Also the payload of an invite link, so links already shared depend on its shape.</summary>
internal readonly record struct CreateTokenResponse([property: JsonProperty("token")] string? Token);
