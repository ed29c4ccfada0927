/*
 * Builds tweens from a getter, a setter and a mixing function. The Move, Scale and Turn methods
 * only supply the accessors, and the Tween constructor registers the result with the host's
 * runner, so the caller need not keep it. The start value is read when the tween is first shown,
 * not when it is made. PunchScale passes its amplitude as the target: with 3 swings, halfway
 * through, the sine is -1 and the fade 0.5, so the scale is at rest minus half the punch.
 */
using System.Numerics;

namespace Corvane.Engine.Tweening;

/// <summary>Starts tweens that an object owns.</summary>
public static class NodeTweens
{
    /// <summary>
    /// The lerps do not clamp, so a curve such as InBack can carry the value past either end.
    /// </summary>
    public static Tween Tween(this Node owner, Func<float> get, Action<float> set, float to, float seconds) =>
        new ValueTween<float>(owner, get, set, to, seconds, float.Lerp);

    public static Tween Tween(this Node owner, Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        new ValueTween<Vector2>(owner, get, set, to, seconds, Vector2.Lerp);

    public static Tween Tween(this Node owner, Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        new ValueTween<Vector3>(owner, get, set, to, seconds, Vector3.Lerp);

    public static Tween Tween(this Node owner, Func<Color> get, Action<Color> set, Color to, float seconds) =>
        new ValueTween<Color>(owner, get, set, to, seconds, Color.Lerp);

    /// <summary>Moves to a position in the world.</summary>
    public static Tween MoveTo(this Node node, Vector3 to, float seconds) =>
        node.Tween(() => node.Position, value => node.Position = value, to, seconds);

    public static Tween MoveLocalTo(this Node node, Vector3 to, float seconds) =>
        node.Tween(() => node.LocalPosition, value => node.LocalPosition = value, to, seconds);

    public static Tween ScaleTo(this Node node, Vector3 to, float seconds) =>
        node.Tween(() => node.LocalScale, value => node.LocalScale = value, to, seconds);

    public static Tween ScaleTo(this Node node, float to, float seconds) => node.ScaleTo(new Vector3(to), seconds);

    /// <summary>
    /// Mixes plain numbers without wrapping: from 350 to 10 the angle runs down through 180.
    /// </summary>
    public static Tween TurnTo(this Node node, float angle, float seconds) =>
        node.Tween(() => node.Angle, value => node.Angle = value, angle, seconds);

    /// <summary>Swings the scale out by up to <paramref name="punch"/> and lets it ring down to where it was.</summary>
    public static Tween PunchScale(this Node node, Vector3 punch, float seconds, int swings = 3) =>
        new ValueTween<Vector3>(
            node,
            () => node.LocalScale,
            value => node.LocalScale = value,
            punch,
            seconds,
            (rest, amount, t) => rest + amount * float.SinPi(t * swings) * (1 - t)
        ).Eased(Ease.Linear);

    /// <summary>
    /// Add the items before the runner next advances: an empty sequence has a duration of 0 and
    /// ends on its first turn.
    /// </summary>
    public static Sequence Sequence(this Node owner) => new(owner);

    /// <summary>Kills the tweens and sequences that the object owns.</summary>
    public static void KillTweens(this Node owner) => Host.Current.Tweens.KillAll(owner);
}
