using Corvane.Engine;
using Vellmar.Platform.Networking;

namespace Vellmar.Platform.RemoteConfig;

internal readonly record struct RemoteConfigApiCredentials(string Endpoint, string User, string? Password)
{
    public static RemoteConfigApiCredentials For(PlatformEnvironment environment)
    {
        var settings = Host.Current.Settings;
#pragma warning disable CS0618 // Games may still name the deprecated environments.
        var isLive = environment is PlatformEnvironment.Production or PlatformEnvironment.Alpha;
#pragma warning restore CS0618
        var (set, host) = isLive
            ? ("Production", PlatformServices.RemoteConfigHost)
            : ("Staging", PlatformServices.RemoteConfigStagingHost);
        return new(
            ServiceUrl.Of(host, "/"),
            settings[$"RemoteConfig:{set}:User"] ?? "rcuser",
            settings[$"RemoteConfig:{set}:Password"]
        );
    }

    /// <summary>Without the password, which a record would print.</summary>
    public override string ToString() => $"{User} at {Endpoint}";
}
