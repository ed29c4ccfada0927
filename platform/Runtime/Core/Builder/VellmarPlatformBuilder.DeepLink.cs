/*
 * Holds the deep link switch and its build step, which must run before AddFriends, since that step
 * reads platform.DeepLink.
 */
using Vellmar.Platform.DeepLink;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform;

public sealed partial class VellmarPlatformBuilder
{
    private bool _shouldUseDeeplink;

    /// <summary>Switches deep links on. They need a complete <see cref="DeepLinkConfig"/>.</summary>
    public VellmarPlatformBuilder WithDeepLink() => Set(out _shouldUseDeeplink, true);

    private void AddDeepLink(PlatformBuild build)
    {
        // An incomplete configuration counts as switched off: nothing is logged, and friends
        // invites stay off as well.
        if (!_shouldUseDeeplink || !DeepLinkConfig.IsDeeplinkConfigValid())
            return;

        var platform = build.Platform;
        platform.DeepLink = build.Enable(
            PlatformService.DeepLink,
            new DeepLinkService(new LinkShortener(platform.Identification, platform.NetworkClient), platform.Logger)
        );
    }
}
