namespace Vellmar.Platform.Metagame;

/// <summary>Keeps the registered configuration documents up to date.</summary>
public interface IMetagameConfigurationClient
{
    /// <summary>Fetches what has changed and calls the hooks.</summary>
    /// <returns>The server's error; none on success.</returns>
    Task<IMetagameError?> GetConfigs(string accountId, string securityToken);
}

/// <summary>A configuration document's name, and the type it decodes into.</summary>
public interface IConfigInfo
{
    string Name { get; set; }
    Type Type { get; set; }
}

/// <summary>The registered configuration documents, in the order in which their names were first added.</summary>
public interface IConfigurationPool
{
    void AddConfigs(params IConfigInfo[] configs);
    IConfigInfo[] AllConfigInfos();
}

/// <summary>The former name of <see cref="IConfigurationPool"/>.</summary>
[Obsolete("This interface is obsolete, please use IConfigurationPool!")]
public interface IMetagameConfigurationRetriever
{
    void AddConfigsToRetrieve(params IConfigInfo[] configs);
    IConfigInfo[] ConfigsToRetrieve();
}
