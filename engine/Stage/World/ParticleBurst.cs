using System.Numerics;
using Corvane.Engine.Graphics;

namespace Corvane.Engine.World;

/// <summary>Some particles of one kind, all let go at once. Each draws its own values from the ranges.</summary>
public sealed record ParticleBurst(Sprite Sprite, int Count)
{
    public (float Min, float Max) Seconds { get; init; } = (0.5f, 0.8f);

    /// <summary>The width, in world units.</summary>
    public (float Min, float Max) Size { get; init; } = (4, 6);

    /// <summary>Outwards in any direction, in world units a second.</summary>
    public (float Min, float Max) Speed { get; init; } = (10, 20);

    /// <summary>In degrees a second. Particles that may spin also start at any angle.</summary>
    public (float Min, float Max) Spin { get; init; }

    /// <summary>Where they start, from the effect's node, and within what distance of there.</summary>
    public Vector3 Offset { get; init; }
    public float Radius { get; init; }

    /// <summary>Added to every particle's own velocity.</summary>
    public Vector3 Velocity { get; init; }

    /// <summary>Downwards, in world units a second squared.</summary>
    public float Gravity { get; init; }

    /// <summary>The rate at which speed is lost, per second.</summary>
    public float Drag { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>Factors on size and opacity over a particle's life, from 0 to 1.</summary>
    public Curve SizeOverLife { get; init; } = new((0, 1));
    public Curve AlphaOverLife { get; init; } = new((0.6f, 1), (1, 0));
}
