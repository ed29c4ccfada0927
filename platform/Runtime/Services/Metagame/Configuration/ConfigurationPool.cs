namespace Vellmar.Platform.Metagame.Configuration;

/// <inheritdoc cref="IConfigInfo"/>
public record struct ConfigInfo(string Name, Type Type) : IConfigInfo;

/// <inheritdoc cref="IConfigurationPool"/>
public sealed class ConfigurationPool(IPlatformLogger logger) : IConfigurationPool
{
    private readonly OrderedDictionary<string, IConfigInfo> _configInfos = [];

    public void AddConfigs(params IConfigInfo[] configs)
    {
        foreach (var config in configs)
        {
            if (_configInfos.ContainsKey(config.Name))
                logger.LogWarning(
                    $"There is already a configuration with the name {config.Name}. It will be overwritten!"
                );
            _configInfos[config.Name] = config;
        }
    }

    public IConfigInfo[] AllConfigInfos() => [.. _configInfos.Values];
}
