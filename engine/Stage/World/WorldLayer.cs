using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvane.Engine.World;

/// <summary>Gathers the live renderers, sorts them back to front and draws them through the main camera.</summary>
internal sealed class WorldLayer : IStageLayer
{
    private static readonly HostLocal<WorldLayer> Shared = new(() =>
        Stage.Current.AddLayer(Stage.WorldOrder, new WorldLayer())
    );

    private readonly List<Entry> _entries = [];

    public static WorldLayer Current => Shared.Value;

    public Camera? Camera { get; set; }

    public void Draw(SKCanvas canvas)
    {
        if (Camera is null)
            return;

        _entries.Clear();
        Gather(Host.Current.Root, group: null, lag: default);
        _entries.Sort();

        var stage = Stage.Current;
        var toPixels = Camera.ToPixels;
        var pixelsPerUnit = stage.Size.Height / (2 * Camera.OrthographicSize);
        using var batch = stage.Batch.Begin(canvas);
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(_entries))
            entry.Renderer.Draw(new WorldPainter(batch, toPixels, pixelsPerUnit, entry.Lag));
    }

    private void Gather(Node node, Group? group, Vector3 lag)
    {
        if (!node.IsLive)
            return;

        var components = node.Components;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            if (components[i] is SteppedMotion { Enabled: true } motion)
                lag += motion.Lag;
            else if (components[i] is SortGroup { Enabled: true } own)
                group = new Group(own.Layer ?? group?.Layer ?? 0, node.WorldMatrix.M43, _entries.Count);
        }
        for (var i = 0; i < count; i++)
        {
            if (components[i] is not Renderer { Enabled: true } renderer)
                continue;
            var (layer, depth, first) = group ?? new Group(0, node.WorldMatrix.M43, -1);
            _entries.Add(
                new Entry(renderer.Layer ?? layer, depth, first, renderer.Order, _entries.Count, renderer, lag)
            );
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Gather(children[i], group, lag);
    }

    /// <param name="Id">Keeps two groups at the very same depth from mingling.</param>
    private readonly record struct Group(int Layer, float Depth, int Id);

    private readonly record struct Entry(
        int Layer,
        float Depth,
        int Group,
        int Order,
        int Index,
        Renderer Renderer,
        Vector3 Lag
    ) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Layer != other.Layer ? Layer.CompareTo(other.Layer)
            : Depth != other.Depth ? other.Depth.CompareTo(Depth)
            : Group != other.Group ? Group - other.Group
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Index - other.Index;
    }
}
