using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Corvane.Engine.Graphics;
using SkiaSharp;

namespace Corvane.Engine.World;

/// <summary>Gathers the live renderers, sorts them back to front and draws them through the main camera.</summary>
internal sealed class WorldLayer : IStageLayer
{
    private static readonly HostLocal<WorldLayer> Shared = new(() =>
        Stage.Current.AddLayer(Stage.WorldOrder, new WorldLayer())
    );

    // What a component is to the drawing, in its Marks: each kind's constructor sets its own.
    internal const int DrawnMark = 1;
    internal const int MotionMark = 2;
    internal const int GroupMark = 4;

    // A rank keeps the draw it was given in, in its top bits; a rank from another draw is no hint.
    private const int RankBits = 24;
    private const int RankMask = (1 << RankBits) - 1;

    /// <summary>So many children make a crowd, whose parts are gathered on several threads at once.</summary>
    internal const int CrowdSize = 64;

    // Enough that a slow helper holds up little of the walk, few enough that each slice is worth waking for.
    private const int Slices = 8;

    // A group made within a slice of a crowd knows its first entry only within the slice until the slices are joined.
    private const int SliceGroup = 1 << 30;

    private readonly List<Entry> _entries = [];
    private readonly List<SortKey> _order = [];
    private readonly List<Entry>[] _slices = [.. Enumerable.Range(0, Slices).Select(_ => new List<Entry>())];
    private readonly Action<int> _gatherSlice;
    private Crowd _crowd;
    private Matrix4x4 _toPixels;
    private int[] _slots = [];
    private SortKey[] _laidOut = [];
    private int _sorted;
    private int _draws;

    private WorldLayer() => _gatherSlice = GatherSlice;

    public static WorldLayer Current => Shared.Value;

    /// <summary>Whether crowds are gathered on the <see cref="Crew"/>; off, the walk takes every node in turn.</summary>
    internal bool GathersCrowdsApart { get; set; } = true;

    public Camera? Camera { get; set; }

    public void Draw(SKCanvas canvas)
    {
        if (Camera is null)
            return;

        _entries.Clear();
        _order.Clear();
        _draws++;
        _toPixels = Camera.ToPixels;
        Gather(Host.Current.Root, group: null, lag: default, _entries, isSlice: false);
        Sort();

        var stage = Stage.Current;
        var pixelsPerUnit = stage.Size.Height / (2 * Camera.OrthographicSize);
        var entries = CollectionsMarshal.AsSpan(_entries);
        using var batch = stage.Batch.Begin(canvas);
        var order = CollectionsMarshal.AsSpan(_order);
        var stamp = (_draws & (-1 >>> RankBits)) << RankBits;
        for (var rank = 0; rank < order.Length; rank++)
        {
            ref readonly var entry = ref entries[order[rank].Index];
            entry.Renderer.Rank = rank <= RankMask ? stamp | rank : -1;
            if (entry.IsPrepared)
                batch.Add(entry.Prepared);
            else
                entry.Renderer.Draw(new WorldPainter(batch, _toPixels, pixelsPerUnit, entry.Lag, entry.Plane));
        }
        _sorted = Math.Min(order.Length, RankMask + 1);
    }

    /// <summary>
    /// Sorts the keys from the order of the last draw, which a crowd's slow moves change little, so that a few moves
    /// of an insertion sort do. Any order would come out the same, and one that has changed much is sorted afresh.
    /// </summary>
    private void Sort()
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        for (var i = 0; i < entries.Length; i++)
        {
            ref readonly var entry = ref entries[i];
            _order.Add(new SortKey(entry.Layer, entry.Depth, entry.Group, entry.Order, i));
        }
        var keys = CollectionsMarshal.AsSpan(_order);
        // As long as the keys' own list, which grows seldom and is never let go.
        if (_laidOut.Length < _order.Capacity)
            (_laidOut, _slots) = (new SortKey[_order.Capacity], new int[_order.Capacity]);

        // Those drawn last time in the order they were drawn in, then the others in the order of the tree.
        var slots = _slots.AsSpan(0, _sorted);
        slots.Fill(-1);
        var last = ((_draws - 1) & (-1 >>> RankBits)) << RankBits;
        for (var i = 0; i < keys.Length; i++)
        {
            var rank = entries[i].LastRank;
            var hint = (rank & ~RankMask) == last && (rank & RankMask) < slots.Length ? rank & RankMask : -1;
            if (hint >= 0 && slots[hint] < 0)
                slots[hint] = i;
            else
                hint = -1;
            entries[i].Hint = hint;
        }
        var laidOut = _laidOut.AsSpan(0, keys.Length);
        var count = 0;
        foreach (var slot in slots)
        {
            if (slot >= 0)
                laidOut[count++] = keys[slot];
        }
        for (var i = 0; i < keys.Length; i++)
        {
            if (entries[i].Hint < 0)
                laidOut[count++] = keys[i];
        }

        if (!TrySortInPlace(laidOut, movesAllowed: 4 * laidOut.Length))
        {
            // A crowd has thousands of sprites: small keys sort several times faster than the entries would.
            laidOut.Sort();
        }
        laidOut.CopyTo(keys);
    }

    private static bool TrySortInPlace(Span<SortKey> keys, int movesAllowed)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            var j = i - 1;
            for (; j >= 0 && keys[j].CompareTo(key) > 0; j--)
            {
                keys[j + 1] = keys[j];
                if (--movesAllowed < 0)
                {
                    keys[j] = key;
                    return false;
                }
            }
            keys[j + 1] = key;
        }
        return true;
    }

    private void Gather(Node node, Group? group, Vector3 lag, List<Entry> into, bool isSlice)
    {
        // The marks spare the walk the components of a node that holds none it wants, and whole trees that draw
        // nothing in the world, such as the interface's.
        if ((node.MarksBelow & DrawnMark) == 0 || !node.IsLive)
            return;

        // One pass over the components; the node's renderers take its lag and group once all are known.
        var first = into.Count;
        if ((node.Marks & (DrawnMark | MotionMark | GroupMark)) != 0)
        {
            foreach (var component in AsSpan(node.Components))
            {
                switch (component.Marks)
                {
                    case DrawnMark:
                        if (component.Enabled)
                            into.Add(new Entry(Unsafe.As<Renderer>(component)));
                        break;
                    case MotionMark when component.Enabled:
                        lag += Unsafe.As<SteppedMotion>(component).Lag;
                        break;
                    case GroupMark when component.Enabled:
                        var own = Unsafe.As<SortGroup>(component);
                        var id = isSlice ? first | SliceGroup : first;
                        group = new Group(own.Layer ?? group?.Layer ?? 0, node.WorldMatrix.M43, id);
                        break;
                }
            }
        }
        if (into.Count > first)
        {
            // The plane is found here, where the node is at hand, so that the drawing need not come back to it.
            ref readonly var world = ref node.WorldMatrix;
            var plane = WorldPainter.PlaneOf(world, lag, _toPixels);
            var (layer, depth, id) = group ?? new Group(0, world.M43, -1);
            foreach (ref var entry in CollectionsMarshal.AsSpan(into)[first..])
            {
                var renderer = entry.Renderer;
                entry = entry with
                {
                    Lag = lag,
                    Plane = plane,
                    IsPrepared = renderer.TryPrepare(plane, out var prepared),
                    Prepared = prepared,
                    Layer = renderer.Layer ?? layer,
                    Depth = depth,
                    Group = id,
                    Order = renderer.Order,
                    LastRank = renderer.Rank,
                };
            }
        }

        var children = AsSpan(node.Children);
        if (children.Length >= CrowdSize && !isSlice && GathersCrowdsApart)
        {
            GatherCrowd(node, children.Length, group, lag);
            return;
        }
        foreach (var child in children)
            Gather(child, group, lag, into, isSlice);
    }

    /// <summary>
    /// A crowd's thousands of nodes lie far apart in memory, and the walk spends most of its time waiting for each:
    /// on several threads the waits overlap. Each slice of the children is gathered into a list of its own, and the
    /// lists are joined in the order of the tree, so the draw is the same as a walk on one thread would give.
    /// </summary>
    private void GatherCrowd(Node node, int count, Group? group, Vector3 lag)
    {
        // Read before the helpers start, so that none of them has to make the matrices they all stand on.
        _ = node.WorldMatrix;
        _crowd = new Crowd(node, count, group, lag);
        Crew.Shared.Run(Slices, _gatherSlice);
        _crowd = default;

        foreach (var slice in _slices)
        {
            var offset = _entries.Count;
            foreach (var entry in CollectionsMarshal.AsSpan(slice))
            {
                var id = entry.Group;
                _entries.Add(
                    id >= 0 && (id & SliceGroup) != 0 ? entry with { Group = (id & ~SliceGroup) + offset } : entry
                );
            }
            slice.Clear();
        }
    }

    private void GatherSlice(int slice)
    {
        var (node, count, group, lag) = _crowd;
        var children = AsSpan(node.Children);
        for (var i = slice * count / Slices; i < (slice + 1) * count / Slices; i++)
            Gather(children[i], group, lag, _slices[slice], isSlice: true);
    }

    /// <summary>The tree's lists are plain lists. Read as spans, a crowd's thousands of nodes cost no interface calls.</summary>
    private static ReadOnlySpan<T> AsSpan<T>(IReadOnlyList<T> items) =>
        items is List<T> list ? CollectionsMarshal.AsSpan(list) : items.ToArray();

    /// <param name="Id">Keeps two groups at the very same depth from mingling.</param>
    private readonly record struct Group(int Layer, float Depth, int Id);

    private readonly record struct Crowd(Node Node, int Count, Group? Group, Vector3 Lag);

    /// <summary>A renderer with what it is sorted by, taken from the walk down to it.</summary>
    private record struct Entry(Renderer Renderer)
    {
        public Vector3 Lag { get; init; }

        /// <summary>From the node's own units, y up, to pixels, where it is drawn.</summary>
        public Matrix3x2 Plane { get; init; }

        /// <summary>Whether the walk worked out what it draws, so that the drawing need not visit it.</summary>
        public bool IsPrepared { get; init; }
        public SpriteDraw Prepared { get; init; }

        /// <summary>Its <see cref="Renderer.Rank"/> from the last draw.</summary>
        public int LastRank { get; init; }
        public int Layer { get; init; }
        public float Depth { get; init; }
        public int Group { get; init; }
        public int Order { get; init; }

        /// <summary>Where it was drawn last time, when that is known.</summary>
        public int Hint { get; set; } = -1;
    }

    /// <summary>
    /// By layer, then from far to near, then by group, order and place in the tree, packed so that each step of the
    /// comparison is one of whole numbers.
    /// </summary>
    private readonly struct SortKey(int layer, float depth, int group, int order, int index) : IComparable<SortKey>
    {
        private readonly ulong _place = (ulong)Ascending(layer) << 32 | ~Ascending(depth);
        private readonly ulong _rank = (ulong)Ascending(group) << 32 | Ascending(order);

        /// <summary>Where the entry is in the list, which is also the order of the tree.</summary>
        public int Index { get; } = index;

        public int CompareTo(SortKey other) =>
            _place != other._place ? _place.CompareTo(other._place)
            : _rank != other._rank ? _rank.CompareTo(other._rank)
            : Index - other.Index;

        private static uint Ascending(int value) => (uint)(value ^ int.MinValue);

        /// <summary>Orders as <see cref="float.CompareTo(float)"/> does: both zeros alike, and NaN first.</summary>
        private static uint Ascending(float value)
        {
            if (float.IsNaN(value))
                return 0;
            if (value == 0)
                value = 0;
            var bits = BitConverter.SingleToUInt32Bits(value);
            return (bits & 0x8000_0000) != 0 ? ~bits : bits | 0x8000_0000;
        }
    }
}
