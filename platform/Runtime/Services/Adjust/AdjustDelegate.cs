using Corvane.Engine;

namespace Vellmar.Platform.Attribution;

/// <summary>
/// The scene object that the SDK's callbacks are addressed to. It passes them on in the SDK's own thread, and
/// outlives the service that made it.
/// </summary>
internal sealed class AdjustDelegate : Component
{
    private const string ObjectName = "Adjust";

    private static readonly HostLocal<State> Shared = new(() => new State());

    public static event Action<string>? DeeplinkDelegate
    {
        add => Shared.Value.Deeplink += value;
        remove => Shared.Value.Deeplink -= value;
    }

    public static event Action<AttributionRecord>? AttributionChangedDelegate
    {
        add => Shared.Value.AttributionChanged += value;
        remove => Shared.Value.AttributionChanged -= value;
    }

    /// <returns>The callbacks to give to the SDK; none when it has been given them before.</returns>
    public static AttributionCallbacks? Initialize()
    {
        var state = Shared.Value;
        if (state.Instance is { IsDestroyed: false })
            return null;

        state.Instance = Host.Root.Add(new Node(ObjectName)).Attach(new AdjustDelegate());
        return new AttributionCallbacks(ObjectName, CallDeepLink, CallAttributionChanged);
    }

    public static void CallDeepLink(string deepLink) => Shared.Value.Raise(deepLink);

    public static void CallAttributionChanged(AttributionRecord attribution) => Shared.Value.Raise(attribution);

    public static void ClearDelegates() => Shared.Value.Clear();

    private sealed class State
    {
        public event Action<string>? Deeplink;
        public event Action<AttributionRecord>? AttributionChanged;

        public AdjustDelegate? Instance { get; set; }

        public void Raise(string deepLink) => Deeplink?.Invoke(deepLink);

        public void Raise(AttributionRecord attribution) => AttributionChanged?.Invoke(attribution);

        public void Clear() => (Deeplink, AttributionChanged) = (null, null);
    }
}
