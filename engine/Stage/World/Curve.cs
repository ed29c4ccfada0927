using Corvane.Engine.Tweening;

namespace Corvane.Engine.World;

/// <summary>A value keyed over time. It is level before its first key and after its last.</summary>
/// <param name="keys">In order of time.</param>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    /// <summary>The way from each key to the next.</summary>
    public Easing Easing { get; init; } = Ease.InOutSine;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, Easing((time - from.Time) / (to.Time - from.Time)));
        }
        return keys[^1].Value;
    }
}
