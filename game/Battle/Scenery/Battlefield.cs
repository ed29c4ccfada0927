using System.Numerics;

namespace Game.Scripts.Gameplay;

/// <summary>The field's measures in world units. The origin is the middle of the road; x runs along it and z away.</summary>
internal static class Battlefield
{
    /// <summary>World units per unit of scenery art, which is drawn at the size of the canvas.</summary>
    public const float ArtScale = 0.2f;

    /// <summary>What the camera shows across.</summary>
    public const float Width = 216;

    /// <summary>Degrees below the horizontal.</summary>
    public const float CameraTilt = 45;

    /// <summary>Feet within this distance of z = 0 are on the painted road.</summary>
    public const float RoadHalfDepth = 34;

    /// <summary>The bases stand at plus and minus this x.</summary>
    public const float BaseX = 85;
    public const float BaseZ = -6;

    /// <summary>Wall to wall.</summary>
    public const float BaseWidth = 40;

    /// <summary>To the tip of the tallest flag, facing the camera.</summary>
    public const float BaseHeight = 66;

    /// <summary>How much nearer than the base the things on its front overlay stand.</summary>
    public const float BaseFrontDepth = 12;

    /// <summary>Sky, ground and road lie below this layer; shadows fit between it and what stands, which is on 0.</summary>
    public const int BackdropLayer = -10;

    /// <summary>The middle of the road, in canvas units from the top of a 9:16 screen.</summary>
    private const float RoadRow = 940;

    /// <summary>The point of the ground seen at a point of a 9:16 screen, in canvas units from its top left.</summary>
    public static Vector3 GroundAt(float x, float y) =>
        new(x * ArtScale - Width / 2, 0, (RoadRow - y) * ArtScale / MathF.Sin(float.DegreesToRadians(CameraTilt)));
}
