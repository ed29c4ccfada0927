using System.Text;
using Corvane.Engine.Storage;
using Newtonsoft.Json;
using Protos.V1;
using Vellmar.Persistency;
using Vellmar.Platform.Metagame.Tasks;

namespace Vellmar.Platform.Metagame.Configuration;

/// <summary>Fetches the documents whose cached copies are out of date, and keeps each in a file of its name.</summary>
public sealed class MetagameConfigurationClient(
    IConfigInfo[] configs,
    IMetagameClient metagameClient,
    IFilePersistency persistency,
    IConfigurationHooksBuilder hooksBuilder,
    IHasher hasher,
    IPlatformThreading threading,
    IPlatformLogger logger
) : IMetagameConfigurationClient
{
    private const string GetConfigsRoute = "metagame.configurationHandler.getConfigs";

    private readonly OrderedDictionary<string, Type> _registeredConfigs = new(
        configs.Select(config => KeyValuePair.Create(config.Name, config.Type))
    );
    private readonly Func<object?[], byte[]> _getConfigsHooks = hooksBuilder.Build().CallHooks;

    public async Task<IMetagameError?> GetConfigs(string accountId, string securityToken) =>
        (await RequestConfigsAndHashes(accountId, securityToken)).Error;

    [Obsolete("This method is obsolete. Use RequestConfigs instead.", error: true)]
    public void GetConfigs(string accountId, string securityToken, Action? success, Action<IMetagameError>? failure) =>
        RequestConfigs(accountId, securityToken, success, failure);

    /// <summary>Calls one of the callbacks on the main thread; a fault of the cache or of a hook is a failure too.</summary>
    public void RequestConfigs(string accountId, string securityToken, Action? success, Action<IMetagameError>? failure)
    {
        Fetch().ToCallbacks(threading, success, failure);

        async Task<IMetagameError?> Fetch()
        {
            try
            {
                return await GetConfigs(accountId, securityToken);
            }
            catch (Exception fault)
            {
                return MetagameError.Internal(fault.GetBaseException().Message);
            }
        }
    }

    /// <returns>The hash of every document in the server's answer, or the server's error.</returns>
    public async Task<(string[]? Hashes, IMetagameError? Error)> RequestConfigsAndHashes(
        string accountId,
        string securityToken
    )
    {
        var request = new GetConfigsArgs { Id = accountId, SecurityToken = securityToken };
        logger.LogDebug("Requesting configs: {0}", args: [string.Join(", ", _registeredConfigs.Keys)]);
        foreach (var name in _registeredConfigs.Keys)
            request.Configs.Add(new ConfigSpec { Name = name, Hash = hasher.GenerateHash(ReadCache(name)) });

        var (response, error) = await metagameClient.Request<GetConfigsResponse>(GetConfigsRoute, request);
        if (error is not null)
            return (null, error);

        // Names become paths, so the server's word alone never names a file.
        var updated = response?.UpdatedConfigs ?? [];
        foreach (var config in updated.Where(config => _registeredConfigs.ContainsKey(config.Name)))
        {
            logger.LogDebug($"Received new version for config: {config.Name}, hash: {config.Hash}");
            persistency.Write(config.Name, config.Data.ToByteArray());
        }

        var documents = _registeredConfigs.Select(config => GetCachedConfig(config.Key, config.Value)).ToArray();
        await threading.Dispatch(() => _getConfigsHooks(documents));
        return ([.. updated.Select(config => config.Hash)], null);
    }

    public T? GetCachedConfig<T>(string name) => GetCachedConfig(name, typeof(T)) is T document ? document : default;

    public object? GetCachedConfig(string name, Type type) =>
        ReadCache(name) is { } document
            ? JsonConvert.DeserializeObject(Encoding.UTF8.GetString(document), type, Json.CreateSettings())
            : null;

    private byte[]? ReadCache(string name)
    {
        try
        {
            return persistency.Read<byte[]>(name);
        }
        catch (Exception error) when (DamagedData.IsDamage(error))
        {
            persistency.SetAside(name);
            DamagedData.Report($"Configuration '{name}'", error);
            return null;
        }
    }
}
