using Corvane.Engine;
using Corvane.Engine.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vellmar.Platform.DeviceInfo;
using Vellmar.Platform.Identification;

namespace Vellmar.Platform.RemoteConfig;

/// <summary>The document lives in the preferences, so a start without a network still has the last one.</summary>
internal sealed partial class RemoteConfig : IRemoteConfig, IHalvikObserver
{
    private readonly Host _host = Host.Current;
    private readonly Dictionary<string, object?> _objectCache = [];
    private readonly PlatformEnvironment _environment;
    private readonly INativeRemoteConfigBinding _nativeBinding;
    private readonly IPlatformDeviceInfo _deviceInfo;
    private readonly IPlatformIdentification _identification;

    public RemoteConfig(
        RemoteConfigOptions config,
        IPlatformDeviceInfo deviceInfo,
        IPlatformIdentification identification,
        HTTPClientGet? httpClientGet = null
    )
    {
        (_environment, _deviceInfo, _identification) = (config.Options!.Environment, deviceInfo, identification);
        _credentials = RemoteConfigApiCredentials.For(_environment);
        _httpClientGet = httpClientGet ?? DefaultGet;
        _nativeBinding = _host.Seams.Find<IRemoteConfigHolder>() is { } holder
            ? new RemoteConfigAndroidBinding(holder)
            : new EditorRemoteConfigBinding();
        RemoteConfigHalvikListener.CreateWithObserver(this);
    }

    public event Action? ConfigChanged;
    public event Action? ConfigUnchanged;

    /// <summary>What a debug tool has set, or else the document. The client never reads it.</summary>
    public string? DebugRemoteConfigData
    {
        get => field ?? Data;
        set;
    }

    private string DataKey => $"RemoteConfig.CacheData.{_environment}";

    private string Data
    {
        get => _host.Preferences.GetString(DataKey);
        set
        {
            _host.Preferences.SetString(DataKey, value);
            ClearObjectCache();
        }
    }

    public T Get<T>(string rootElement, T? defaultValue = default)
        where T : new()
    {
        if (_objectCache.GetValueOrDefault(rootElement) is T cached)
            return cached;

        defaultValue ??= new T();
        if (Data is "")
            return defaultValue;

        var value = Read(rootElement, defaultValue);
        _objectCache[rootElement] = value;
        return value;
    }

    public void UpdateLocalConfig(string data)
    {
        if (data == Data)
        {
            ConfigUnchanged?.Invoke();
            return;
        }
        Data = data;
        _nativeBinding.UpdateData(data);
        ConfigChanged?.Invoke();
    }

    public void TriggerOnConfigChangeCallback() => ConfigChanged?.Invoke();

    public void ClearObjectCache() => _objectCache.Clear();

    public void Dispose()
    {
        // Disposed a second time, this client must not silence a later platform's.
        if (Host.CurrentOrNone == _host && RemoteConfigHalvikListener.Observer == this)
            RemoteConfigHalvikListener.Dispose();
    }

    private T Read<T>(string rootElement, T defaultValue)
    {
        try
        {
            var document = Json.Parse(Data) as JObject ?? throw new JsonException("The document is not an object.");
            return document[rootElement] switch
            {
                null => defaultValue,
                { Type: JTokenType.Null } => throw new JsonException($"\"{rootElement}\" is null."),
                var member => Json.Read<T>(Json.Write(member)) ?? defaultValue,
            };
        }
        catch (Exception error)
        {
            Log.Error($"[RemoteConfig] Could not deserialize server response. Error={error}");
            return defaultValue;
        }
    }
}
