using System.Numerics;
using Corvane.Engine;

namespace Game.Scripts.Gameplay;

/// <summary>Varies a prop's size and mirrors it by chance, so that two copies do not look stamped.</summary>
internal sealed class SceneProp : Component
{
    /// <summary>The largest change of size, as a share of it.</summary>
    public float SizeVariance { get; init; }
    public bool FlipX { get; init; }
    public bool FlipY { get; init; }
    public bool FlipZ { get; init; }

    protected override void OnEnable()
    {
        var size = (1 + Host.Random.Between(-SizeVariance, SizeVariance)) * Node.LocalScale.X;
        Node.LocalScale = size * new Vector3(Sign(FlipX), Sign(FlipY), Sign(FlipZ));
    }

    private static float Sign(bool mayFlip) => mayFlip && Host.Random.Between(-1, 1) < 0 ? -1 : 1;
}
