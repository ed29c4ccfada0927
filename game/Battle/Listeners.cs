using System.Buffers;

namespace Game.Scripts.Gameplay;

/// <summary>
/// The handlers of an event that a whole army joins and leaves all the time. A multicast delegate would copy its
/// list at every change; this one allocates nothing once it has grown.
/// </summary>
internal sealed class Listeners
{
    private readonly List<Action> _handlers = [];

    public void Add(Action handler) => _handlers.Add(handler);

    public void Remove(Action handler) => _handlers.Remove(handler);

    /// <summary>Calls, in order, those who listen now. They may join and leave meanwhile.</summary>
    public void Raise()
    {
        var count = _handlers.Count;
        var snapshot = ArrayPool<Action>.Shared.Rent(count);
        _handlers.CopyTo(snapshot);
        for (var i = 0; i < count; i++)
            snapshot[i]();
        ArrayPool<Action>.Shared.Return(snapshot, clearArray: true);
    }
}
