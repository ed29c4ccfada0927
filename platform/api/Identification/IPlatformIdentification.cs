using Vellmar.Platform.Account;

namespace Vellmar.Platform.Identification;

/// <summary>Who and where the client is: project, device, installations, sessions and player. Dates are UTC.</summary>
public interface IPlatformIdentification
{
    /// <summary>The player record took over a recovered account.</summary>
    event Action<IPlatformPlayer>? PlayerUpdated;

    IPlatformPlayer Player { get; }

    /// <summary>The id of the first installation on this device.</summary>
    string DeviceId { get; }
    string AdId { get; }
    string BundleId { get; }

    /// <summary>The project id.</summary>
    string GameTokenId { get; }

    /// <summary>The project id, a colon and the environment's lower-case word.</summary>
    string TenantId { get; }
    PlatformEnvironment Environment { get; }
    IInstallInfo CurrentInstall { get; }
    IInstallInfo FirstInstall { get; }
    bool IsReinstall { get; }
    bool IsFirstSession { get; }
    long SessionCount { get; }
    DateTime CurrentSessionStartDate { get; }
    DateTime PreviousSessionStartDate { get; }
}

internal interface IPlatformIdentificationInternal : IPlatformIdentification
{
    TimeSpan SessionDuration { get; }

    void UpdatePlayer(IPlayerAccount account);
}
