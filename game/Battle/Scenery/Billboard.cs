using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.World;

namespace Game.Scripts.Gameplay;

/// <summary>
/// Turns its object with the main camera, on top of the turn it started with. Its ancestors must not be turned, and
/// once it has started, its object's angles are its alone.
/// </summary>
internal sealed class Billboard : Component
{
    private Vector3 _startAngles;

    // The angles last given to the object. A crowd has hundreds of billboards, and reading each one's object at
    // every frame only to find the camera where it was costs a miss of the cache.
    private Vector3? _faced;

    protected override void OnStart()
    {
        _startAngles = WithinOneTurn(Node.LocalAngles);
        FaceCamera();
    }

    protected override void OnLateFrame() => FaceCamera();

    private static Vector3 WithinOneTurn(Vector3 angles) =>
        new(WithinOneTurn(angles.X), WithinOneTurn(angles.Y), WithinOneTurn(angles.Z));

    private static float WithinOneTurn(float degrees) => degrees - 360 * MathF.Floor(degrees / 360);

    private void FaceCamera()
    {
        if (Camera.Main is not { } camera)
            return;

        // Setting the same angles would still throw away the matrices of everything below.
        var angles = WithinOneTurn(camera.Node.LocalAngles) + _startAngles;
        if (angles == _faced)
            return;
        if (angles != Node.LocalAngles)
            Node.LocalAngles = angles;
        _faced = angles;
    }
}
