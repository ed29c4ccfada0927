/*
 * Holds the switch and the build step for analytics. The step runs first among the optional ones,
 * because later steps read platform.Analytics and skip themselves, or do with less, when it is
 * null.
 */
using Vellmar.Platform.Account;
using Vellmar.Platform.Analytics;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform;

public sealed partial class VellmarPlatformBuilder
{
    private AnalyticsOptions? _analyticsOptions;

    /// <summary>Switches analytics on. Notifications, attribution, the store and the wallet need it.</summary>
    public VellmarPlatformBuilder WithAnalytics(string appId, AnalyticsOptions? options = null)
    {
        _analyticsOptions = options ?? new AnalyticsOptions();
        _analyticsOptions.KadrelAppId = appId;
        return this;
    }

    private void AddAnalytics(PlatformBuild build)
    {
        if (_analyticsOptions is not { } options)
            return;

        var platform = build.Platform;
        // A custom instance replaces the built-in one entirely; it also makes CreatePlayerConsent
        // choose the disabled consent.
        var analytics =
            options.CustomAnalytics ?? new Analytics.Analytics(options, platform.Identification, platform.Telemetry);
        platform.Analytics = build.Enable(PlatformService.Analytics, analytics);
        // The account manager was made with the core services, before analytics existed, so it is
        // connected here.
        platform.Account.SetupAnalytics(analytics);
        platform.Account.EnableAnalytics(new AccountManagerAnalytics(platform.Identification, analytics));
    }
}
