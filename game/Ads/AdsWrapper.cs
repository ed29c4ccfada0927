/*
 * Builds the ad service for the current host and shares it through a static that is cleared when
 * the host stops.
 */
using Corvane.Engine;

namespace Core.Services.Ads;

internal static class AdsWrapper
{
    /// <summary>Null until it is created.</summary>
    public static IAdsWrapper Instance { get; private set; } = null!;

    public static IAdsWrapper CreateInstance()
    {
        var host = Host.Current;
        host.Stopping.Register(() => Instance = null!);
        return Instance = new BlockingAdsWrapper(new MaxAdsWrapper(host));
    }
}
