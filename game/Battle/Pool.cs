using Corvane.Engine;

namespace Game.Scripts.Gameplay;

/// <summary>Makes short-lived objects under one parent and keeps the spent ones, switched off, for their next turn.</summary>
/// <param name="template">Builds one more object, which hands itself back to the given pool when it is spent.</param>
internal sealed class Pool<T>(Node parent, Func<Pool<T>, T> template)
    where T : Component
{
    private readonly Stack<T> _spent = new();

    public T Take()
    {
        if (_spent.TryPop(out var item))
        {
            item.Node.Active = true;
            return item;
        }

        item = template(this);
        parent.Add(item.Node);
        return item;
    }

    public void Return(T item)
    {
        item.Node.Active = false;
        _spent.Push(item);
    }
}
