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

    partial void AddSingular(PlatformBuild build);

    partial void AddAnalytics(PlatformBuild build);

    partial void AddLeaderboards(PlatformBuild build);

    partial void AddNotifications(PlatformBuild build);

    partial void AddAdjust(PlatformBuild build);

    partial void AddDeepLink(PlatformBuild build);

    partial void AddFriends(PlatformBuild build);

    partial void AddConfiguration(PlatformBuild build);

    partial void AddRemoteConfig(PlatformBuild build);

    partial void AddABTest(PlatformBuild build);

    partial void AddMetagameConnection(PlatformBuild build);

    partial void AddWallet(PlatformBuild build);

    partial void AddStore(PlatformBuild build);

    partial void StartEconomy(PlatformBuild build);

    partial void AddClans(PlatformBuild build);

    partial void AddAudiences(PlatformBuild build);
}
