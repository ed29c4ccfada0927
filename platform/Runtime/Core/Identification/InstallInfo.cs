namespace Vellmar.Platform.Identification;

/// <param name="GameInstallTimestamp">Unix seconds.</param>
internal readonly record struct InstallInfo(
    IPlatformPlayer Player,
    string PlatformVersion,
    string GameVersion,
    string GameBuildNumber,
    string GameInstallId,
    long GameInstallTimestamp
) : IInstallInfoInternal
{
    public DateTime GameInstallDate => UnixTime.ToDate(GameInstallTimestamp);

    public override int GetHashCode()
    {
        object[] parts = [Player, PlatformVersion, GameVersion, GameBuildNumber, GameInstallId, GameInstallDate];
        return parts.Aggregate(29, (hash, part) => unchecked(hash * 31 + (part?.GetHashCode() ?? 0)));
    }

    public override string ToString() =>
        $"InstallInfo: Player={{ {Player} }}, PlatformVersion={PlatformVersion}, GameVersion={GameVersion}, "
        + $"GameBuildNumber={GameBuildNumber}, GameInstallId={GameInstallId}, GameInstallDate={GameInstallDate}";
}

internal static class UnixTime
{
    private static readonly long Earliest = DateTimeOffset.MinValue.ToUnixTimeSeconds();
    private static readonly long Latest = DateTimeOffset.MaxValue.ToUnixTimeSeconds();

    /// <summary>Never fails, whatever number a file held.</summary>
    public static DateTime ToDate(long seconds) =>
        DateTimeOffset.FromUnixTimeSeconds(Math.Clamp(seconds, Earliest, Latest)).UtcDateTime;
}
