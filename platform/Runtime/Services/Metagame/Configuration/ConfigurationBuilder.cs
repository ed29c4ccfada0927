using Vellmar.Persistency;

namespace Vellmar.Platform.Metagame.Configuration.Builders;

/// <inheritdoc cref="IConfigurationBuilder"/>
public sealed class ConfigurationBuilder(
    IConfigurationPool configurationPool,
    IMetagameClient metagameClient,
    IFilePersistency filePersistence,
    IConfigurationHooksBuilder hooksBuilder,
    IHasher hasher,
    IPlatformThreading threading,
    IPlatformLogger logger
) : IConfigurationBuilder
{
    private IHasher _hasher = hasher;
    private IPlatformThreading _threading = threading;
    private IPlatformLogger _logger = logger;

    public IConfigurationBuilder AddConfigs(params IConfigInfo[] configs)
    {
        configurationPool.AddConfigs(configs);
        return this;
    }

    public IConfigurationBuilder SetHasher(IHasher hasher)
    {
        _hasher = hasher;
        return this;
    }

    public IConfigurationBuilder SetThreading(IPlatformThreading threading)
    {
        _threading = threading;
        return this;
    }

    public IConfigurationBuilder SetLogger(IPlatformLogger logger)
    {
        _logger = logger;
        return this;
    }

    public IMetagameConfigurationClient Build() =>
        new MetagameConfigurationClient(
            configurationPool.AllConfigInfos(),
            metagameClient,
            filePersistence,
            hooksBuilder,
            _hasher,
            _threading,
            _logger
        );
}
