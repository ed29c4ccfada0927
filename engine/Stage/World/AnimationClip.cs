namespace Corvane.Engine.World;

/// <summary>What a track moves. Positions and the angle are added to the rest pose; scales multiply it.</summary>
public enum Channel
{
    X,
    Y,
    Angle,
    ScaleX,
    ScaleY,
}

/// <summary>One channel of every node of a name, on or below the animator's. The curve's time runs from 0 to 1.</summary>
public sealed record Track(string NodeName, Channel Channel, Curve Curve);

/// <summary>Tracks that play together. A clip holds no state, so any number of animators can share it.</summary>
public sealed record AnimationClip(float Seconds, IReadOnlyList<Track> Tracks)
{
    /// <summary>A clip that does not loop is always played to its end, where it holds.</summary>
    public bool Loops { get; init; } = true;
}

/// <summary>A clip that plays while a boolean parameter is true.</summary>
public sealed record AnimatorState(string Parameter, AnimationClip Clip);
