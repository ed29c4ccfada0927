namespace Corvane.Engine;

public partial class Node
{
    /// <summary>The first component of a kind on this object itself.</summary>
    public T? Component<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The nearest component of a kind on this object or an ancestor.</summary>
    public T? FindAbove<T>()
        where T : class => Component<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first component of a kind on this object or below it, active or not.</summary>
    public T? Find<T>()
        where T : class => FindAll<T>().FirstOrDefault();

    /// <summary>Every component of a kind on this object and below it, active or not, parents first.</summary>
    public IEnumerable<T> FindAll<T>()
        where T : class => SelfAndDescendants().SelectMany(node => node._components.OfType<T>());

    /// <summary>This object and all below it, parents first, without those marked for destruction.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            if (node.IsDestroyed)
                continue;
            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
                pending.Push(node._children[i]);
        }
    }

    public bool IsBelow(Node ancestor) => Parent is not null && (Parent == ancestor || Parent.IsBelow(ancestor));
}
