namespace Vellmar.Platform.Configuration;

/// <summary>Documents of the configuration service, by scope; "client-config" when none is named. Nothing is saved.</summary>
public interface IConfiguration
{
    /// <summary>The scope's document as it was last fetched, or the default. Never fetches.</summary>
    T Get<T>(T defaultConfig, string? scope = null);

    void FetchFromRemote<T>(Action<Result<T>> finished, string? scope = null);
}

/// <summary>How the configuration manager is set up.</summary>
public sealed class ConfigurationOptions(Action<Result>? initialized = null)
{
    /// <summary>Told how the first fetch, of the default scope, ended.</summary>
    public Action<Result>? Initialized => initialized;
}
