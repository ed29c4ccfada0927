namespace Corvane.Engine;

/// <summary>
/// Behaviour attached to a <see cref="Engine.Node"/>. It is created when its object first becomes active in the
/// scene, then enabled, then started before its first step or frame. An error in a callback is logged and the
/// loop goes on.
/// </summary>
public abstract class Component
{
    private Node? _node;
    private bool _isCreated;
    private bool _isRunning;
    private bool _isNodeDestroyed;

    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    /// <summary>A disabled component gets no step or frame callbacks; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (_node is not null)
                Synchronise();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in the scene and not marked for destruction.</summary>
    public bool IsLive => _isRunning && Node.IsLive;

    public bool IsDestroyed => _node is { IsDestroyed: true };

    /// <summary>
    /// <see cref="IsLive"/> as the scheduler sees it, between callbacks, when a running component is always on an
    /// active object. It does not visit the node: a crowd's frame asks thousands of components, and each node
    /// visited is a miss of the cache.
    /// </summary>
    internal bool IsDue => _isRunning && !_isNodeDestroyed;

    protected static Host Host => Host.Current;
    protected static GameTime Time => Host.Current.Time;

    internal bool IsStarted { get; set; }

    /// <summary>
    /// Bits by which a walk over the tree, such as the drawing's, knows the component without testing its type. Its
    /// node gathers them, so that a crowd's walk skips the objects that have none of the bits it wants.
    /// </summary>
    internal int Marks { get; init; }

    /// <summary>One bit for each of the scheduler's lists that holds this component.</summary>
    internal int ListedIn { get; set; }

    /// <summary>Runs the steps up to their first wait at once. On an object that is not live, nothing runs.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Host.Routines.Start(this, steps);

    public override string ToString() => $"{_node?.Name} ({GetType().Name})";

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only a component that was created is told of its destruction.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    internal void AttachTo(Node node)
    {
        if (_node is not null)
            throw new InvalidOperationException($"{this} is already attached.");
        _node = node;
        _isNodeDestroyed = node.IsDestroyed;
    }

    internal void MarkNodeDestroyed() => _isNodeDestroyed = true;

    /// <summary>Catches up with the state of the object. Each callback may change that state again.</summary>
    internal void Synchronise()
    {
        if (!_isCreated && Node.IsLive)
        {
            _isCreated = true;
            Tell(Callback.Create);
        }

        var shouldRun = Enabled && (_isRunning ? Node.IsActiveInScene : Node.IsLive);
        if (shouldRun == _isRunning)
            return;

        _isRunning = shouldRun;
        if (shouldRun)
            Host.Components.Schedule(this);
        Tell(shouldRun ? Callback.Enable : Callback.Disable);
    }

    internal void Tell(Callback callback)
    {
        if (!_isCreated)
            return;
        try
        {
            Dispatch(callback);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    private void Dispatch(Callback callback)
    {
        // csharpier-ignore
        switch (callback)
        {
            case Callback.PhysicsStep: OnPhysicsStep(); break;
            case Callback.Frame: OnFrame(); break;
            case Callback.LateFrame: OnLateFrame(); break;
            case Callback.Create: OnCreate(); break;
            case Callback.Enable: OnEnable(); break;
            case Callback.Start: OnStart(); break;
            case Callback.Disable: OnDisable(); break;
            case Callback.Destroy: OnDestroy(); break;
            case Callback.Pause: OnPause(true); break;
            case Callback.Resume: OnPause(false); break;
            case Callback.Quit: OnQuit(); break;
        }
    }
}
