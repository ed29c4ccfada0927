using System.Numerics;
using Corvane.Engine.Graphics;

namespace Corvane.Engine.World;

/// <summary>Something drawn in the world: by layer, then from far to near, then by order, then as in the tree.</summary>
public abstract class Renderer : Component
{
    protected Renderer() => Marks = WorldLayer.DrawnMark;

    /// <summary>Higher layers cover lower ones at any depth. When absent, that of the group above, or else 0.</summary>
    public int? Layer { get; set; }

    /// <summary>Its place within a group, or among things at the same depth; higher is in front.</summary>
    public int Order { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Its place in the world's last draw, with the draw it was given in; see <see cref="WorldLayer"/>.</summary>
    internal int Rank { get; set; } = -1;

    /// <summary>
    /// Works out what it draws in a plane, where that takes nothing but reading: on any thread, while the walk that
    /// found it is at hand. A renderer that cannot says so, and is asked to <see cref="Draw"/> in its turn.
    /// </summary>
    internal virtual bool TryPrepare(in Matrix3x2 plane, out SpriteDraw draw)
    {
        draw = default;
        return false;
    }

    internal abstract void Draw(in WorldPainter painter);
}

/// <summary>Sorts the renderers on and below its node as one, at the node's depth. The nearest group above counts.</summary>
public sealed class SortGroup : Component
{
    public SortGroup() => Marks = WorldLayer.GroupMark;

    /// <inheritdoc cref="Renderer.Layer"/>
    public int? Layer { get; set; }
}
