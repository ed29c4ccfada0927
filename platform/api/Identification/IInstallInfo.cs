namespace Vellmar.Platform.Identification;

/// <summary>One installation of the game; each new version of the game or the platform starts another.</summary>
public interface IInstallInfo
{
    IPlatformPlayer Player { get; }
    string PlatformVersion { get; }
    string GameVersion { get; }
    string GameBuildNumber { get; }
    DateTime GameInstallDate { get; }
}

internal interface IInstallInfoInternal : IInstallInfo
{
    string GameInstallId { get; }
}
