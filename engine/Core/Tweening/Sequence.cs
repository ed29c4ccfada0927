/*
 * Plays its items by seeking each one that has started to the time since its own start. Items stay
 * sorted by start, and the duration grows to the latest end among them.
 */
namespace Corvane.Engine.Tweening;

/// <summary>Tweens, pauses and callbacks on one timeline.</summary>
public sealed class Sequence(Node owner) : Tween(owner)
{
    private readonly List<(float Start, Tween Tween)> _items = [];
    private float _lastStart;
    private float _end;

    public override float Duration => _end;

    /// <summary>Plays after everything so far.</summary>
    public Sequence Then(Tween tween) => At(_lastStart = _end, tween);

    /// <summary>Starts together with the item last added by <see cref="Then(Tween)"/>.</summary>
    public Sequence With(Tween tween) => At(_lastStart, tween);

    /// <summary>
    /// An empty nested sequence lasts no time, so it completes, and calls back, when the timeline
    /// first reaches it.
    /// </summary>
    public Sequence Then(Action callback) => Then(new Sequence(Owner).OnComplete(callback));

    public Sequence Pause(float seconds)
    {
        _lastStart = _end;
        _end += seconds;
        return this;
    }

    public Sequence At(float start, Tween tween)
    {
        tween.IsInSequence = true;
        // Goes after items with an equal start: adding 1 to starts 0, 1, 1, 2 inserts at index 3.
        _items.Insert(_items.FindLastIndex(item => item.Start <= start) + 1, (start, tween));
        _end = Math.Max(_end, start + tween.Duration);
        return this;
    }

    public override void Kill()
    {
        foreach (var item in _items)
            item.Tween.Kill();
        base.Kill();
    }

    private protected override void Show(float time, bool isLast)
    {
        // An item's callback may kill this sequence, which ends the loop.
        for (var i = 0; i < _items.Count && IsActive; i++)
        {
            var (start, tween) = _items[i];
            if (isLast)
                tween.Complete();
            else if (time >= start)
                tween.Seek(time - start);
        }
    }
}
