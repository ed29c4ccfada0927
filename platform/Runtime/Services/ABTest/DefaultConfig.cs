/*
 * Adapts the remote config to what ABTest needs, joining two entries of the document into one
 * ABTestConfig and passing change notices and request parameters through.
 */
using System.Collections.Specialized;
using Vellmar.Platform.RemoteConfig;

namespace Vellmar.Platform.ABTest;

/// <summary>The tests of the remote document.</summary>
internal sealed class DefaultConfig(IRemoteConfig remoteConfig) : IConfig
{
    private const string RemoteConfigRoot = "KeshABTests";
    private const string SegxpTrackingKey = "SegXPTracking";

    /// <summary>
    /// Handlers go straight to ConfigChanged, so no list of them is kept here.
    /// </summary>
    public event Action? Update
    {
        add => remoteConfig.ConfigChanged += value;
        remove => remoteConfig.ConfigChanged -= value;
    }

    public ABTestConfig Get()
    {
        var config = remoteConfig.Get<ABTestConfig>(RemoteConfigRoot);
        // Replaces any tracking data that came with the first entry.
        config.SegXPTracking = remoteConfig.Get<SegXPTracking>(SegxpTrackingKey);
        return config;
    }

    public void AddCustomParameters(NameValueCollection parameters, bool update)
    {
        // Must come before ForceUpdate, so that the refresh can carry the new parameters.
        remoteConfig.AddCustomParameters(parameters);
        if (update)
            remoteConfig.ForceUpdate();
    }
}
