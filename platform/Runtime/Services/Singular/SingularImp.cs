using Corvane.Engine;
using Vellmar.Platform.Identification;

namespace Vellmar.Platform.Attribution;

/// <summary>The attribution SDK that starts with an API key and a secret. A game may call all but these two.</summary>
public interface IKeyedAttributionSdk : ISingular
{
    void Start(string apiKey, string secret);
    void SetUserId(string userId);
}

/// <summary>Starts the SDK with the device's and the player's ids, and forwards to it.</summary>
internal sealed class SingularImp : ISingular
{
    private readonly IKeyedAttributionSdk _sdk = Host.Current.Seams.Get<IKeyedAttributionSdk>();

    public SingularImp(IPlatformIdentification identification, PlatformEnvironment environment)
    {
        var settings = Host.Current.Settings;
        var pair = environment == PlatformEnvironment.Production ? "Singular:Production" : "Singular:Development";
        _sdk.SetGlobalProperty("fiu", identification.DeviceId, overrideExisting: true);
        _sdk.Start(settings[$"{pair}:ApiKey"] ?? "", settings[$"{pair}:Secret"] ?? "");
        _sdk.SetUserId(identification.Player.AccountId);
    }

    public IReadOnlyDictionary<string, string> GetGlobalProperties() => _sdk.GetGlobalProperties();

    public bool SetGlobalProperty(string key, string value, bool overrideExisting) =>
        _sdk.SetGlobalProperty(key, value, overrideExisting);

    public void UnsetGlobalProperty(string key) => _sdk.UnsetGlobalProperty(key);

    public void ClearGlobalProperties() => _sdk.ClearGlobalProperties();

    public void SetSingularLinkHandler(SingularLinkHandler handler) => _sdk.SetSingularLinkHandler(handler);

    public void SetDeferredDeepLinkHandler(SingularDeferredDeepLinkHandler handler) =>
        _sdk.SetDeferredDeepLinkHandler(handler);

    public void SendEvent(string eventName) => _sdk.SendEvent(eventName);

    public void SendCustomRevenueEvent(string eventName, string currency, double amount) =>
        _sdk.SendCustomRevenueEvent(eventName, currency, amount);
}
