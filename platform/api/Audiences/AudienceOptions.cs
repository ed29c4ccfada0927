using Vellmar.Platform.Networking;

namespace Vellmar.Platform.LiveOps;

/// <summary>Where audiences are evaluated.</summary>
public sealed class AudienceOptions
{
    public static string KProductionUrl => ServiceUrl.Origin(PlatformServices.AudienceHost);
    public static string KStagingUrl => ServiceUrl.Origin(PlatformServices.AudienceStagingHost);

    /// <summary>A base address. Without one, only the production environment uses the production service.</summary>
    public string? ApiUrl { get; set; }
}

/// <summary>The game's login at the live-operations backend.</summary>
public sealed class LiveOpsOptions
{
    public int GameId { get; set; }

    /// <summary>A credential: never log it.</summary>
    public string? ApiToken { get; set; }
}
