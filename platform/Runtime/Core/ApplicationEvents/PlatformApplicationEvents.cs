/*
 * Joins two sources in one object: an engine component that reports each frame, and the Android
 * binding that reports foreground and background. The constructor wires both, and a lambda passes
 * each source event on to the event of the same name here. Subscribers need to know only this
 * class.
 */
using Corvane.Engine;

namespace Vellmar.Platform.ApplicationEvents;

/// <summary>Relays the system's lifecycle and the engine's frames, for as long as the host runs.</summary>
internal sealed class PlatformApplicationEvents : IPlatformApplicationEvents
{
    public PlatformApplicationEvents()
    {
        var node = Host.Current.Root.Add(new Node(typeof(PlatformApplicationEvents).FullName!));
        // The lambda reads the event when it runs, so handlers added after construction are called
        // too.
        node.Attach(new GameObserver()).OnApplicationUpdate += () => OnApplicationUpdate?.Invoke();

        var binding = new ApplicationEventsAndroidBinding(Host.Current.Seams.Get<ILifecycleLibrary>());
        binding.ApplicationEnteredForeground += () => ApplicationEnteredForeground?.Invoke();
        binding.ApplicationEnteredBackground += () => ApplicationEnteredBackground?.Invoke();
    }

    public event Action? ApplicationEnteredForeground;
    public event Action? ApplicationEnteredBackground;
    public event Action? OnApplicationUpdate;

    /// <summary>
    /// An event without handlers is null, so its count prints as nothing, not as 0; with two
    /// handlers it prints 2.
    /// </summary>
    public override string ToString() =>
        "ApplicationEvents: "
        + $"ApplicationEnteredForeground.invocationListCount={ApplicationEnteredForeground?.GetInvocationList().Length}, "
        + $"ApplicationEnteredBackground.invocationListCount={ApplicationEnteredBackground?.GetInvocationList().Length}";

    private sealed class GameObserver : Component
    {
        public event Action? OnApplicationUpdate;

        protected override void OnFrame() => OnApplicationUpdate?.Invoke();
    }
}
