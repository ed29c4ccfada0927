using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.World;

namespace Game.Scripts.Gameplay;

/// <summary>Turns its object with the main camera, on top of the turn it started with. Its ancestors must not be turned.</summary>
internal sealed class Billboard : Component
{
    private Vector3 _startAngles;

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
        if (angles != Node.LocalAngles)
            Node.LocalAngles = angles;
    }
}
