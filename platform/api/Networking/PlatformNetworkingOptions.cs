namespace Vellmar.Platform;

/// <summary>The time-out and the retries of a call. Only connection failures and 5xx answers are retried.</summary>
/// <param name="RequestTimeoutInSeconds">For each attempt; 0 means none.</param>
/// <param name="ExponentialBackoffRetryIntervalInSeconds">The wait after attempt n is this × 2ⁿ, in game time.</param>
/// <param name="ExponentialBackoffMaxAttempts">0 and 1 both mean a single attempt.</param>
public readonly record struct PlatformNetworkingOptions(
    int RequestTimeoutInSeconds,
    int ExponentialBackoffRetryIntervalInSeconds,
    int ExponentialBackoffMaxAttempts
)
{
    /// <summary>One attempt, no time-out.</summary>
    public static PlatformNetworkingOptions Default => default;
}
