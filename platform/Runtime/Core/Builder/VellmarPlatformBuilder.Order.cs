namespace Vellmar.Platform;

// Each optional service keeps its switch and its step in a file of its own, beside this one. A step does nothing
// unless its switch was called and the services it needs exist, which is why the order is fixed.
public sealed partial class VellmarPlatformBuilder
{
    private void AddOptionalServices(PlatformBuild build)
    {
        AddAnalytics(build);
        AddLeaderboards(build);
        AddNotifications(build);
        AddAdjust(build);
        AddDeepLink(build);
        AddFriends(build);
        AddConfiguration(build);
        AddRemoteConfig(build);
        AddABTest(build);
        AddMetagameConnection(build);
        AddWallet(build);
        AddStore(build);
        StartEconomy(build);
        AddClans(build);
        AddAudiences(build);
    }
}
