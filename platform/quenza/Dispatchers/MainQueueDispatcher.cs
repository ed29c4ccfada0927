using Corvane.Engine;

namespace Quenza;

/// <summary>Runs callbacks on the main thread, once a frame. Those they dispatch in turn wait for the next.</summary>
public sealed class MainQueueDispatcher : Component, IQuenzaQueueDispatcher
{
    private static MainQueueDispatcher? _instance;

    private readonly Lock _gate = new();
    private readonly List<Action> _pending = [];
    private readonly List<Action> _running = [];

    /// <summary>The one dispatcher, which is added to the scene on first use.</summary>
    public static MainQueueDispatcher Create(bool keepAcrossSceneLoads)
    {
        var parent = keepAcrossSceneLoads ? Host.Root : Host.Scene;
        return _instance ??= parent.Add(new Node("MainQueueDispatcher")).Attach(new MainQueueDispatcher());
    }

    public void Dispatch(Action action)
    {
        lock (_gate)
            _pending.Add(action);
    }

    protected override void OnFrame()
    {
        lock (_gate)
        {
            _running.AddRange(_pending);
            _pending.Clear();
        }

        foreach (var action in _running)
        {
            try
            {
                action();
            }
            catch (Exception error)
            {
                Log.Error("Exception ocurred on dispatcher list: " + error);
            }
        }
        _running.Clear();
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }
}
