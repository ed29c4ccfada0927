using System.Reflection;

namespace Corvane.Engine;

/// <summary>Keeps who is due a start, a step or a frame, and which objects are marked for destruction.</summary>
internal sealed class ComponentScheduler
{
    private static readonly string[] RecurringMethods = ["OnPhysicsStep", "OnFrame", "OnLateFrame"];

    private readonly List<Component>[] _lists =
    [
        [],
        [],
        [],
    ];
    private readonly Dictionary<Type, int> _overridesByType = [];
    private readonly Queue<Component> _enabled = new();
    private readonly Queue<Node> _marked = new();

    public void Schedule(Component component) => _enabled.Enqueue(component);

    public void Mark(Node node) => _marked.Enqueue(node);

    /// <summary>Makes one pass. A component enabled during it joins the next pass of any kind.</summary>
    public void Run(Callback recurring)
    {
        AdmitEnabled();

        var list = _lists[(int)recurring];
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component.IsDue)
            {
                list[kept++] = component;
                component.Tell(recurring);
            }
            else
            {
                component.ListedIn &= ~(1 << (int)recurring);
            }
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    public void DestroyMarked()
    {
        while (_marked.TryDequeue(out var node))
            node.DestroyNow();
    }

    private void AdmitEnabled()
    {
        while (_enabled.TryDequeue(out var component))
        {
            if (!component.IsLive)
                continue;

            if (!component.IsStarted)
            {
                component.IsStarted = true;
                component.Tell(Callback.Start);
            }

            var missing = OverridesOf(component.GetType()) & ~component.ListedIn;
            component.ListedIn |= missing;
            for (var i = 0; i < _lists.Length; i++)
            {
                if ((missing & (1 << i)) != 0)
                    _lists[i].Add(component);
            }
        }
    }

    // Most components are pictures and labels with no recurring callback; a frame should not visit them.
    private int OverridesOf(Type type)
    {
        if (_overridesByType.TryGetValue(type, out var bits))
            return bits;

        for (var i = 0; i < RecurringMethods.Length; i++)
        {
            var method = type.GetMethod(RecurringMethods[i], BindingFlags.Instance | BindingFlags.NonPublic, []);
            if (method!.DeclaringType != typeof(Component))
                bits |= 1 << i;
        }
        return _overridesByType[type] = bits;
    }
}
