using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.World;

namespace Game.Scripts.Gameplay;

/// <summary>Keeps the camera's visible width the same on a screen of any shape.</summary>
/// <param name="defaultSize">The orthographic size at the reference resolution.</param>
internal sealed class CameraAspect(Camera targetCamera, float defaultSize, Vector2 referenceResolution) : Component
{
    protected override void OnEnable() => Fit();

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        var display = Stage.Current.CanvasSize;
        targetCamera.OrthographicSize =
            defaultSize * (referenceResolution.X / referenceResolution.Y) / (display.X / display.Y);
    }
}
