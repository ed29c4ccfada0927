using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Vellmar.Platform.Attribution;

/// <summary>The second attribution service. Handlers are called in its SDK's thread.</summary>
public interface ISingular
{
    IReadOnlyDictionary<string, string> GetGlobalProperties();

    /// <returns>Whether the property was set.</returns>
    bool SetGlobalProperty(string key, string value, bool overrideExisting);
    void UnsetGlobalProperty(string key);
    void ClearGlobalProperties();
    void SetSingularLinkHandler(SingularLinkHandler handler);
    void SetDeferredDeepLinkHandler(SingularDeferredDeepLinkHandler handler);
    void SendEvent(string eventName);
    void SendCustomRevenueEvent(string eventName, string currency, double amount);
}

/// <summary>Hears a link that the SDK has resolved.</summary>
[SuppressMessage("Naming", "CA1715", Justification = "Games implement it under this name.")]
public interface SingularLinkHandler
{
    void OnSingularLinkResolved(SingularLinkParams link);
}

/// <summary>Hears the link that led to the install.</summary>
[SuppressMessage("Naming", "CA1715", Justification = "Games implement it under this name.")]
public interface SingularDeferredDeepLinkHandler
{
    void OnDeferredDeepLink(string deepLink);
}

/// <summary>A resolved link.</summary>
public sealed record SingularLinkParams(
    [property: JsonProperty("deeplink")] string? DeepLink,
    [property: JsonProperty("passthrough")] string? Passthrough,
    [property: JsonProperty("is_deferred")] bool IsDeferred,
    [property: JsonProperty("url_parameters")] IReadOnlyDictionary<string, string>? UrlParameters
);
