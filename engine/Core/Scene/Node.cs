namespace Corvane.Engine;

/// <summary>
/// A scene object: a place in the tree, a transform and some components. A tree can be put together at leisure;
/// its components hear nothing until it hangs, active, under the host's root.
/// </summary>
public partial class Node(string name = "")
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _isRoot;
    private bool _isTornDown;

    public string Name { get; set; } = name;
    public Node? Parent { get; private set; }

    /// <summary>In drawing order. A child marked for destruction stays here until the end of the frame.</summary>
    public IReadOnlyList<Node> Children
    {
        get => _children;
        init
        {
            foreach (var child in value)
                Add(child);
        }
    }

    public IReadOnlyList<Component> Components
    {
        get => _components;
        init
        {
            foreach (var component in value)
                Attach(component);
        }
    }

    /// <summary>This object's own switch; see <see cref="IsActiveInScene"/>.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RefreshActivity();
            Parent?.OnChildrenChanged();
        }
    } = true;

    /// <summary>Under the host's root, with itself and every ancestor switched on.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>True from the moment the object, or an ancestor, is marked for destruction.</summary>
    public bool IsDestroyed { get; private set; }

    public bool IsLive => IsActiveInScene && !IsDestroyed;

    /// <summary>The place among its siblings; later ones are drawn on top. Out-of-range values are clamped.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    /// <summary>The <see cref="Component.Marks"/> of this object's components.</summary>
    internal int Marks { get; private set; }

    /// <summary>
    /// The marks of the components on and below this object. A bit stays when what brought it leaves, so a walk
    /// may go down in vain, but never misses a mark.
    /// </summary>
    internal int MarksBelow { get; private set; }

    /// <summary>Counts activations, so that a routine notices an off and on between two of its steps.</summary>
    internal int Activation { get; private set; }

    /// <summary>Makes an object the last child of this one, keeping its local transform.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        if (child == this || IsBelow(child))
            throw new InvalidOperationException($"{child.Name} cannot be placed below itself.");

        Node node = child;
        node.LeaveParent();
        node.Parent = this;
        _children.Add(node);
        AddMarksBelow(node.MarksBelow);
        node.InvalidateTransform();
        if (node.IsDestroyed)
            node.DestroyAtFrameEnd(); // The marked ancestor that it has left would have taken it along.
        else if (IsDestroyed)
            node.Destroy();
        node.RefreshActivity();
        OnChildrenChanged();
        return child;
    }

    public T Attach<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        Marks |= component.Marks;
        AddMarksBelow(component.Marks);
        component.Synchronise();
        return component;
    }

    /// <summary>Marks the object and all below it: they get no further step or frame and go at the frame's end.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        MarkDestroyed();
        Parent?.OnChildrenChanged();
        DestroyAtFrameEnd();
    }

    public void DestroyChildren()
    {
        for (var i = 0; i < _children.Count; i++)
            _children[i].Destroy();
    }

    /// <summary>Destroys the object before returning.</summary>
    public void DestroyNow()
    {
        if (_isTornDown)
            return;
        MarkDestroyed();
        Active = false;
        TearDown();
        LeaveParent();
    }

    public override string ToString() => Name;

    internal static Node CreateRoot() => new("Root") { _isRoot = true, IsActiveInScene = true };

    /// <summary>Tells every created component of the live objects, parents first.</summary>
    internal void Broadcast(Callback callback)
    {
        foreach (var component in FindAll<Component>().ToList())
        {
            if (component.Node.IsLive)
                component.Tell(callback);
        }
    }

    /// <summary>A child came, went, moved among its siblings, was switched or was marked for destruction.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>The object has gone for good, whether or not it was ever active: release native memory here.</summary>
    protected virtual void OnDestroyed() { }

    private void AddMarksBelow(int marks)
    {
        for (var node = this; node is not null && (node.MarksBelow & marks) != marks; node = node.Parent)
            node.MarksBelow |= marks;
    }

    private void DestroyAtFrameEnd() => Host.CurrentOrNone?.Components.Mark(this);

    private void LeaveParent()
    {
        var parent = Parent;
        Parent = null;
        parent?._children.Remove(this);
        parent?.OnChildrenChanged();
    }

    private void RefreshActivity()
    {
        // The whole subtree changes state before anyone is told, so a parent's callback finds its children active.
        if (UpdateActivity())
            SynchroniseComponents();
    }

    private bool UpdateActivity()
    {
        var active = Active && (Parent?.IsActiveInScene ?? _isRoot);
        if (active == IsActiveInScene)
            return false;

        IsActiveInScene = active;
        Activation++;
        foreach (var child in _children)
            child.UpdateActivity();
        return true;
    }

    private void SynchroniseComponents()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].Synchronise();

        // A callback may add, remove or reorder children. Telling one twice is harmless, so then start again.
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            child.SynchroniseComponents();
            if (i >= _children.Count || _children[i] != child)
                i = -1;
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        for (var i = 0; i < _components.Count; i++)
            _components[i].MarkNodeDestroyed();
        foreach (var child in _children)
            child.MarkDestroyed();
    }

    private void TearDown()
    {
        if (_isTornDown)
            return;
        _isTornDown = true;
        for (var i = 0; i < _components.Count; i++)
        {
            // Destroyed from inside a disable callback, some components have yet to hear theirs.
            _components[i].Synchronise();
            _components[i].Tell(Callback.Destroy);
        }
        foreach (var child in _children.ToArray())
            child.TearDown();
        OnDestroyed();
    }
}
