/*
 * Holds the audience switch and its build step, which combines two sets of options: the game id
 * and token come from LiveOps, the address from the audience options. LiveOps options alone add no
 * service here.
 */
using Vellmar.Platform.LiveOps;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform;

public sealed partial class VellmarPlatformBuilder
{
    private LiveOpsOptions? _liveOpsOptions;
    private AudienceOptions? _audienceOptions;

    public VellmarPlatformBuilder WithLiveOps(LiveOpsOptions options) => Set(out _liveOpsOptions, options);

    /// <summary>Switches audience segments on. They need <see cref="WithLiveOps"/>.</summary>
    public VellmarPlatformBuilder WithAudience(AudienceOptions options) => Set(out _audienceOptions, options);

    private void AddAudiences(PlatformBuild build)
    {
        if (_audienceOptions is not { } options)
            return;

        var platform = build.Platform;
        // Audiences were asked for but cannot work without a game id and token, so this is logged
        // as an error and the build goes on without them.
        if (_liveOpsOptions is not { } liveOps)
        {
            platform.Logger.LogError(
                "[Platform] Audience module not initialized due to missing LiveOps config. Please provide it via the "
                    + $"{nameof(VellmarPlatformBuilder)}.WithLiveOps() method"
            );
            return;
        }

        var isProduction = platform.Environment == PlatformEnvironment.Production;
        // An explicit ApiUrl wins. Without one, Production gets KProductionUrl and any other
        // environment gets KStagingUrl.
        var client = new AudiencesClient(
            liveOps.GameId,
            platform.Identification.Player.AccountId,
            options.ApiUrl ?? (isProduction ? AudienceOptions.KProductionUrl : AudienceOptions.KStagingUrl),
            liveOps.ApiToken,
            platform.NetworkClient
        );
        platform.Audiences = build.Enable(PlatformService.Audience, new Audiences(client));
    }
}
