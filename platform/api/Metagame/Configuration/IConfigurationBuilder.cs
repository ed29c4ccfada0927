namespace Vellmar.Platform.Metagame.Configuration.Builders;

/// <summary>Assembles a configuration client.</summary>
public interface IConfigurationBuilder
{
    IConfigurationBuilder AddConfigs(params IConfigInfo[] configs);
    IConfigurationBuilder SetHasher(IHasher hasher);
    IConfigurationBuilder SetThreading(IPlatformThreading threading);
    IConfigurationBuilder SetLogger(IPlatformLogger logger);

    /// <summary>Documents registered later do not reach the client.</summary>
    IMetagameConfigurationClient Build();
}
