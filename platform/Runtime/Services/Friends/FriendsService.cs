/*
 * Turns invite tokens into shareable links and claims the tokens found in incoming ones.
 * GenerateInviteLink creates a token, has the deep link service wrap and shorten it, and returns
 * the address. In the other direction, the constructor claims a token that arrived earlier and
 * subscribes for later ones. Each claim ends with an analytics event and the OnInviteClaimed
 * option, whether it succeeded or not.
 */
using Corvane.Engine;
using Vellmar.Platform.Account;
using Vellmar.Platform.Analytics;
using Vellmar.Platform.DeepLink;
using Vellmar.Platform.Networking;

namespace Vellmar.Platform.Friends;

/// <summary>Carries invite tokens from the friends service into links, and from links back to it.</summary>
internal sealed class FriendsService : IFriendsService
{
    private const string InviteTokenActionId = "friendsinvitetoken";
    private const string AnalyticsPrefix = "friends";
    private const string AnalyticsLinkGenerated = "LinkGenerated";
    private const string AnalyticsLinkClaimed = "LinkClaimed";
    private const string AnalyticsLinkClaimFailed = "LinkClaimFailed";

    private readonly IFriendsAPI _api;
    private readonly IDeepLink _deepLink;
    /// <summary>
    /// When null, events are dropped and everything else works as usual.
    /// </summary>
    private readonly IAnalytics? _analytics;
    private readonly FriendsOptions _options;

    public FriendsService(
        IAnalytics? analytics,
        IPlatformNetworking networking,
        IPlatformAccountManagerInternal accountManager,
        IDeepLink deepLink,
        FriendsOptions options
    )
    {
        (_analytics, _deepLink, _options) = (analytics, deepLink, options);
        _api = new FriendsAPI(accountManager.FirstAuthentication(), networking);

        // A subscription does not hear the link that launched the game.
        if (deepLink.GetSessionParameter<CreateTokenResponse>(InviteTokenActionId) is { } earlier)
            ClaimInviteToken(earlier).Forget();
        // The claim is started and not awaited, so the deep link callback returns without waiting
        // for the network.
        deepLink.Subscribe<CreateTokenResponse>(InviteTokenActionId, invite => ClaimInviteToken(invite).Forget());
    }

    public async Task<Result<string>> GenerateInviteLink(bool copyToClipboard)
    {
        var token = await _api.Invites.CreateToken();
        if (!token.IsSuccessful)
            return token;

        var link = await GenerateLink(token.Value);
        // The pattern also refuses a success with a null or empty address, so the clipboard and
        // the event are reached with a real one.
        if (link is not { Success: true, ShortLink.URL: [_, ..] url })
            return Result<string>.Error(new InvalidOperationException($"failed to generate invite link: {link.Error}"));

        if (copyToClipboard)
            Host.Current.Seams.Get<IClipboard>().Text = url;
        SendEvent(AnalyticsLinkGenerated);
        return Result<string>.Success(url);
    }

    private Task<GenerateLinkResponse> GenerateLink(string token)
    {
        // Bridges the two callbacks to a task. SetResult throws on a second call, so this relies
        // on GenerateLink calling one callback, once. It may do so before returning, as when
        // serialization fails, and the task is then already complete.
        var response = new TaskCompletionSource<GenerateLinkResponse>();
        _deepLink.GenerateLink(
            InviteTokenActionId,
            new CreateTokenResponse(token),
            link => response.SetResult(new(Success: true, link)),
            error => response.SetResult(new(Success: false, Error: error))
        );
        return response.Task;
    }

    /// <summary>
    /// An exception from the request becomes a failed result, so it takes the same path as a
    /// refusal by the service.
    /// </summary>
    private async Task ClaimInviteToken(CreateTokenResponse invite)
    {
        Result<FriendshipStarted> result;
        try
        {
            result = await _api.Invites.ClaimToken(invite.Token);
        }
        catch (Exception error)
        {
            // Nobody awaits a claim: the event and the callback are the only ways to tell of it.
            result = Result<FriendshipStarted>.Error(error);
        }
        SendEvent(result.IsSuccessful ? AnalyticsLinkClaimed : AnalyticsLinkClaimFailed);
        _options.OnInviteClaimed?.Invoke(result);
    }

    /// <summary>
    /// Joins prefix and name with a colon, as in "friends:LinkGenerated".
    /// </summary>
    private void SendEvent(string name) => _analytics?.SendEvent($"{AnalyticsPrefix}:{name}");

    private readonly record struct GenerateLinkResponse(
        bool Success,
        ShortLink ShortLink = default,
        string? Error = null
    );
}
