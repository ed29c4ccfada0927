/*
 * Keeps global properties in memory under the usual add, override and remove rules, and lets the
 * other calls pass without effect. Start is the exception: it creates a listener with this object
 * as its observer.
 */
using Vellmar.Platform.Attribution;

namespace Corvane.StandIns.Attribution;

/// <summary>In place of the second attribution SDK: it holds the properties it is given and reports to nobody.</summary>
internal class NoKeyedAttribution : IKeyedAttributionSdk, IHalvikObserver
{
    private readonly Dictionary<string, string> _properties = [];

    public virtual void Start(string apiKey, string secret) => SingularHalvikListener.CreateWithObserver(this);

    public virtual void SetUserId(string userId) { }

    /// <summary>
    /// A copy, so what a caller holds does not follow later changes.
    /// </summary>
    public IReadOnlyDictionary<string, string> GetGlobalProperties() => _properties.ToDictionary();

    public bool SetGlobalProperty(string key, string value, bool overrideExisting)
    {
        // Clearing the key first lets TryAdd succeed. Otherwise a key that holds "1" keeps it when
        // "2" is offered, and the result is false.
        if (overrideExisting)
            _properties.Remove(key);
        return _properties.TryAdd(key, value);
    }

    public void UnsetGlobalProperty(string key) => _properties.Remove(key);

    public void ClearGlobalProperties() => _properties.Clear();

    public void SetSingularLinkHandler(SingularLinkHandler handler) { }

    public void SetDeferredDeepLinkHandler(SingularDeferredDeepLinkHandler handler) { }

    public void SendEvent(string eventName) { }

    public void SendCustomRevenueEvent(string eventName, string currency, double amount) { }

    public virtual void OnPause(bool paused) { }

    public virtual void OnQuit() { }
}
