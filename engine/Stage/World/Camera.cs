using System.Numerics;

namespace Corvane.Engine.World;

/// <summary>
/// An orthographic view along its node's z axis; a positive x angle tilts it down. The camera enabled last is
/// the main one, and the world is drawn through it.
/// </summary>
public sealed class Camera : Component
{
    public static Camera? Main => WorldLayer.Current.Camera;

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 100;

    /// <summary>From the world to pixels of the play area: from its top left, y down.</summary>
    internal Matrix4x4 ToPixels
    {
        get
        {
            var size = Stage.Current.Size;
            var scale = size.Height / (2 * OrthographicSize);
            Matrix4x4.Invert(Node.WorldMatrix, out var toView);
            return toView
                * Matrix4x4.CreateScale(scale, -scale, 1)
                * Matrix4x4.CreateTranslation(size.Width / 2f, size.Height / 2f, 0);
        }
    }

    private float CanvasUnitsPerUnit => Stage.Current.CanvasSize.Y / (2 * OrthographicSize);

    /// <summary>In canvas units from the bottom left of the play area, y up.</summary>
    public Vector2 WorldToCanvas(Vector3 point) =>
        ToView(point).AsVector2() * CanvasUnitsPerUnit + Stage.Current.CanvasSize / 2;

    /// <summary>The point of the ground (y = 0) under a point of the canvas; beside the camera when it looks level.</summary>
    public Vector3 CanvasToWorld(Vector2 point)
    {
        var inView = (point - Stage.Current.CanvasSize / 2) / CanvasUnitsPerUnit;
        var origin = Vector3.Transform(new Vector3(inView, 0), Node.WorldMatrix);
        var forward = Vector3.TransformNormal(Vector3.UnitZ, Node.WorldMatrix);
        return Math.Abs(forward.Y) < 1e-4f ? origin : origin - forward * (origin.Y / forward.Y);
    }

    protected override void OnEnable() => WorldLayer.Current.Camera = this;

    protected override void OnDisable()
    {
        if (Main == this)
            WorldLayer.Current.Camera = null;
    }

    private Vector3 ToView(Vector3 point)
    {
        Matrix4x4.Invert(Node.WorldMatrix, out var toView);
        return Vector3.Transform(point, toView);
    }
}
