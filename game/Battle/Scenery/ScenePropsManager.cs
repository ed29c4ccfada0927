using System.Numerics;
using Corvane.Engine;

namespace Game.Scripts.Gameplay;

/// <summary>Makes a fresh copy of a prop.</summary>
internal delegate Node PropTemplate();

/// <summary>Scatters props over two strips of ground, one on either side of the road.</summary>
internal sealed class ScenePropsManager(Node topPropsHolder, Node bottomPropsHolder) : Component
{
    /// <summary>How far a strip reaches to either side of its holder, along the road.</summary>
    public required float PropsDistributionWidth { get; init; }

    /// <summary>Likewise in depth.</summary>
    public required float PropsDistributionHeight { get; init; }
    public required float PropsMinDist { get; init; }

    /// <summary>The most that both strips hold together.</summary>
    public required int PropsAmount { get; init; }

    public void SetupProps(IReadOnlyList<PropTemplate> props)
    {
        Cleanup();
        AddRandomProps(props, topPropsHolder, PropsAmount / 2);
        AddRandomProps(props, bottomPropsHolder, PropsAmount / 2);
    }

    public void Cleanup()
    {
        topPropsHolder.DestroyChildren();
        bottomPropsHolder.DestroyChildren();
    }

    public void AddRandomProps(IReadOnlyList<PropTemplate> props, Node parent, int count)
    {
        var reach = new Vector2(PropsDistributionWidth, PropsDistributionHeight);
        foreach (var point in PoissonDisk.Sample(Host.Random, -reach, reach, PropsMinDist, count))
            parent.Add(Host.Random.Pick(props)()).Position = parent.Position + new Vector3(point.X, 0, point.Y);
    }
}
