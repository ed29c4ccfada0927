using System.Collections.Specialized;
using System.Globalization;
using System.Text;
using Corvane.Engine;
using Corvane.Engine.Storage;
using Newtonsoft.Json;
using Vellmar.Platform.DeviceInfo;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Networking;

namespace Vellmar.Platform.Configuration;

/// <param name="Data">The document itself, as JSON text.</param>
internal sealed record ConfigurationManagerResponse(string? ConfigurationScope, string? Type, string? Data);

internal interface IConfigurationInternal : IConfiguration
{
    /// <summary>Fetches the default scope. Its type is not known yet, so the first read decodes it.</summary>
    void Initialize(
        ConfigurationOptions options,
        IPlatformNetworking network,
        IPlatformIdentification identification,
        IPlatformDeviceInfo device,
        PlatformEnvironment environment
    );
}

/// <summary>Keeps one decoded record for each scope, and the body of the last fetch to decode others from.</summary>
internal sealed class ConfigurationManager : IConfigurationInternal
{
    private const string DefaultScope = "client-config";

    private readonly Dictionary<string, object?> _cachedObject = [];
    private (string? Scope, string Body) _cachedData = (null, "");

    // The builder hands the manager out only once Initialize has set these.
    private IPlatformNetworking _network = null!;
    private IPlatformIdentification _identification = null!;
    private IPlatformDeviceInfo _device = null!;
    private PlatformEnvironment _environment;

    public void Initialize(
        ConfigurationOptions options,
        IPlatformNetworking network,
        IPlatformIdentification identification,
        IPlatformDeviceInfo device,
        PlatformEnvironment environment
    )
    {
        (_network, _identification, _device, _environment) = (network, identification, device, environment);
        Send<object>(
            DefaultScope,
            response =>
            {
                if (response.Error is not null)
                {
                    options.Initialized?.Invoke(Result.Error(ConfigurationErrors.From(response)));
                    return;
                }
                Keep(DefaultScope, response.RawData, record: null);
                options.Initialized?.Invoke(Result.Success);
            }
        );
    }

    public T Get<T>(T defaultConfig, string? scope = null)
    {
        scope ??= DefaultScope;
        if (_cachedObject.GetValueOrDefault(scope) is T cached)
            return cached;
        if (scope is "" || scope != _cachedData.Scope)
            return defaultConfig;

        try
        {
            var record = DocumentOf<T>(Json.Read<ConfigurationManagerResponse>(_cachedData.Body));
            _cachedObject[scope] = record;
            return record;
        }
        catch (Exception error)
        {
            Log.Error(
                $"Failed to deserialize cached configuration of scope '{scope}'. Returning default config. Exception:\n{error}"
            );
            return defaultConfig;
        }
    }

    public void FetchFromRemote<T>(Action<Result<T>> finished, string? scope = null)
    {
        ArgumentNullException.ThrowIfNull(finished);
        scope ??= DefaultScope;
        Send<ConfigurationManagerResponse>(scope, response => finished(Accept<T>(scope, response)));
    }

    private static T DocumentOf<T>(ConfigurationManagerResponse? response) =>
        Json.Read<T>(response?.Data ?? "null") ?? throw new JsonException("The response holds no document.");

    private Result<T> Accept<T>(string scope, IPlatformNetworkResponse<ConfigurationManagerResponse> response)
    {
        if (response.Error is not null)
            return Result<T>.Error(ConfigurationErrors.From(response));
        if (response.DeserializationException is { } undecodable)
            return Result<T>.Error(undecodable);

        try
        {
            var record = DocumentOf<T>(response.Data);
            Keep(scope, response.RawData, record);
            return Result<T>.Success(record);
        }
        catch (Exception error)
        {
            return Result<T>.Error(
                new ConfigurationApiException($"Failed to deserialize JSON object of scope '{scope}'", error)
            );
        }
    }

    private void Keep(string scope, byte[]? body, object? record) =>
        (_cachedData, _cachedObject[scope]) = ((scope, Encoding.UTF8.GetString(body ?? [])), record);

    private void Send<T>(string scope, Action<IPlatformNetworkResponse<T>> callback) =>
        _network.SendRequest(
            HTTPMethod.Get,
            ServiceUrl.Of(PlatformServices.ConfigurationHost, "/v1/configurations"),
            queryParams: FiltersOf(scope),
            callback: callback
        );

    private NameValueCollection FiltersOf(string scope) =>
        new()
        {
            ["project"] = _identification.GameTokenId,
            ["environment"] = _environment.ToLowercaseString(),
            ["tenantId"] = _identification.TenantId,
            ["configurationScope"] = scope,
            ["playerId"] = _identification.Player.PublicPlayerId,
            ["deviceModel"] = _device.Model,
            ["region"] = _device.Region.CountryCode,
            ["deviceLanguage"] = _device.Region.LanguageCode,
            ["gameVersion"] = _identification.CurrentInstall.GameVersion,
            ["osVersion"] = _device.System.Version,
            ["buildNumber"] = _identification.CurrentInstall.GameBuildNumber,
            ["sessionCount"] = _identification.SessionCount.ToString(CultureInfo.InvariantCulture),
            ["activateDate"] = _identification.FirstInstall.GameInstallDate.ToString("O", CultureInfo.InvariantCulture),
            ["fiu"] = _identification.DeviceId,
            ["platformType"] = "PLATFORM_TYPE_DEVICE",
            ["platform"] = "android",
        };
}
