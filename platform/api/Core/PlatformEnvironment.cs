namespace Vellmar.Platform;

/// <summary>The backend a build talks to. A member's name is also part of the storage folder's name.</summary>
public enum PlatformEnvironment
{
    [Obsolete("Use PlatformEnvironment.Development instead")]
    Sandbox,

    [Obsolete("Use PlatformEnvironment.Staging instead")]
    Internal,

    [Obsolete(
        "Use PlatformEnvironment.Production instead. If your game has an active Alpha environment, contact the platform's maintainers before switching."
    )]
    Alpha,
    Development,
    Staging,
    Production,
}

/// <summary>The backend's words for the environments.</summary>
public static class PlatformEnvironmentExtension
{
#pragma warning disable CS0618 // Games may still name the deprecated environments.
    public static string ToLowercaseString(this PlatformEnvironment environment) =>
        environment switch
        {
            PlatformEnvironment.Sandbox or PlatformEnvironment.Development => "development",
            PlatformEnvironment.Internal or PlatformEnvironment.Staging => "staging",
            PlatformEnvironment.Alpha => "alpha",
            PlatformEnvironment.Production => "production",
            _ => "unknown",
        };
#pragma warning restore CS0618
}
