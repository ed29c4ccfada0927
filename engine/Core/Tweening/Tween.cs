using System.Runtime.CompilerServices;

namespace Corvane.Engine.Tweening;

/// <summary>
/// A change over time. It plays from the frame it is made in, unless a <see cref="Sequence"/> takes it over, and
/// is killed with its owner. Awaiting it resumes when it has ended either way.
/// </summary>
public abstract class Tween
{
    private Action? _completed;
    private TaskCompletionSource? _ended;
    private double _elapsed;

    private protected Tween(Node owner)
    {
        Owner = owner;
        Host.Current.Tweens.Add(this);
    }

    public Node Owner { get; }
    public bool IsActive => !HasEnded && !Owner.IsDestroyed;

    /// <summary>In seconds.</summary>
    public abstract float Duration { get; }

    internal bool HasEnded { get; private set; }
    internal bool IsUnscaled { get; private set; }
    internal bool IsInSequence { get; set; }

    private protected Easing Easing { get; private set; } = Ease.OutQuad;

    /// <summary>Replaces the default curve, <see cref="Ease.OutQuad"/>. A sequence has no curve of its own.</summary>
    public Tween Eased(Easing easing)
    {
        Easing = easing;
        return this;
    }

    /// <summary>Plays in real time, whatever the game speed.</summary>
    public Tween Unscaled()
    {
        IsUnscaled = true;
        return this;
    }

    /// <summary>Called at the natural end, not after a kill.</summary>
    public Tween OnComplete(Action callback)
    {
        _completed += callback;
        return this;
    }

    /// <summary>Stops where it is.</summary>
    public virtual void Kill() => End(completed: false);

    /// <summary>Jumps to the end, with every callback on the way.</summary>
    public void Complete() => Seek(Duration);

    public TaskAwaiter GetAwaiter() => (HasEnded ? Task.CompletedTask : (_ended ??= new()).Task).GetAwaiter();

    internal void Advance(double seconds) => Seek(_elapsed + seconds);

    internal void Seek(double elapsed)
    {
        if (!IsActive)
        {
            Kill();
            return;
        }

        _elapsed = elapsed;
        var isLast = elapsed >= Duration - GameTime.Tolerance;
        Show(isLast ? Duration : (float)elapsed, isLast);
        if (isLast)
            End(completed: true);
    }

    private protected abstract void Show(float time, bool isLast);

    private void End(bool completed)
    {
        if (HasEnded)
            return;
        HasEnded = true;
        try
        {
            if (completed)
                _completed?.Invoke();
        }
        finally
        {
            _ended?.SetResult();
        }
    }
}
