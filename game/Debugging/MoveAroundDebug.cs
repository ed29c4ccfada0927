using System.Numerics;
using Corvane.Engine.Ui;
using Corvane.Engine.World;

namespace Game.Scripts.Debugging;

/// <summary>Drags the camera about in its own plane.</summary>
internal sealed class MoveAroundDebug(Camera camera) : Control
{
    /// <summary>Canvas units of drag for one world unit of movement.</summary>
    public const float DragRatio = 15;

    private Vector2 _initialPosition;
    private Vector2 _lastPosition;

    protected override void OnPointerDown(Vector2 point) => _initialPosition = _lastPosition = point;

    protected override void OnPointerMove(Vector2 point) => _lastPosition = point;

    protected override void OnFrame()
    {
        var move = new Vector3((_initialPosition - _lastPosition) / DragRatio, 0);
        camera.Node.Position += Vector3.TransformNormal(move, camera.Node.WorldMatrix);
        _initialPosition = _lastPosition;
    }
}
