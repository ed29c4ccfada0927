namespace Corvane.Engine.Tweening;

/// <summary>Takes one value to a target, from whatever it is when the tween's turn comes.</summary>
public sealed class ValueTween<T>(
    Node owner,
    Func<T> get,
    Action<T> set,
    T target,
    float seconds,
    Func<T, T, float, T> mix
) : Tween(owner)
    where T : struct
{
    private T? _start;

    public override float Duration => seconds;

    private protected override void Show(float time, bool isLast)
    {
        _start ??= get();
        set(mix(_start.Value, target, Easing(isLast ? 1 : time / seconds)));
    }
}
