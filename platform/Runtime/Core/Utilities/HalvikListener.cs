using Corvane.Engine;

namespace Vellmar.Platform.Utilities;

/// <summary>The one object of its class that passes the engine's notices to an observer, through every change of scene.</summary>
public abstract class HalvikListener<TSelf, TObserver> : Component
    where TSelf : HalvikListener<TSelf, TObserver>, new()
    where TObserver : class
{
    private static readonly HostLocal<State> Shared = new(() => new State());

    public static TObserver? Observer => Shared.Value.Observer;

    public static void SetObserver(TObserver observer) => Shared.Value.Observer = observer;

    public static void Dispose()
    {
        var state = Shared.Value;
        state.Instance?.Node.Destroy();
        (state.Instance, state.Observer) = (null, null);
    }

    /// <param name="title">What the warning about a second listener calls it.</param>
    protected static void Create(TObserver observer, string title)
    {
        var state = Shared.Value;
        if (state.Instance is { IsDestroyed: false })
        {
            Log.Warning($"A {title} has already been created");
            return;
        }
        state.Observer = observer;
        state.Instance = Host.Root.Add(new Node(typeof(TSelf).Name)).Attach(new TSelf());
    }

    private sealed class State
    {
        public TSelf? Instance { get; set; }
        public TObserver? Observer { get; set; }
    }
}
