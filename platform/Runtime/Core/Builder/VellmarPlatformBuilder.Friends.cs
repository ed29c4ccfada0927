/*
 * Holds the friends switch and its build step, which requires the deep link service from
 * AddDeepLink and otherwise leaves friends off without a log line.
 */
using Vellmar.Platform.Friends;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform;

public sealed partial class VellmarPlatformBuilder
{
    private FriendsOptions? _friendsOptions;

    /// <summary>Switches friends invites on. They need deep links.</summary>
    public VellmarPlatformBuilder WithFriends(FriendsOptions options) => Set(out _friendsOptions, options);

    private void AddFriends(PlatformBuild build)
    {
        var platform = build.Platform;
        if (_friendsOptions is not { } options || platform.DeepLink is not { } deepLink)
            return;

        // Analytics is passed as it stands and may be null; only deep links are required.
        platform.Friends = build.Enable(
            PlatformService.Friends,
            new FriendsService(platform.Analytics, platform.NetworkClient, platform.Account, deepLink, options)
        );
    }
}
