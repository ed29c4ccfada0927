using System.Collections;
using System.Runtime.ExceptionServices;
using Corvane.Engine;
using Corvane.Engine.Tweening;

namespace Kesh;

/// <summary>A routine with a result: the first <typeparamref name="T"/> it yields. Whatever else it yields is waited for.</summary>
public sealed class Coroutine<T>
{
    private readonly IEnumerator _steps;
    private T _value = default!;
    private Exception? _exception;
    private bool _isFinished;

    /// <summary>Starts the steps on their owner, and runs them up to their first wait.</summary>
    public Coroutine(Component owner, IEnumerator steps)
    {
        _steps = steps;
        InternalCoroutine = owner.StartRoutine(Wrap());
    }

    /// <summary>Raised once, when the routine has ended, failed or been cancelled.</summary>
    public event Action? Finished;

    public Routine InternalCoroutine { get; }
    public bool HasValue { get; private set; }
    public bool IsCancelled => _exception is OperationCanceledException;

    /// <summary>Throws the routine's own failure, or an invalid-operation error when it has given no result.</summary>
    public T Value
    {
        get
        {
            if (_exception is not null)
                ExceptionDispatchInfo.Throw(_exception);
            return HasValue ? _value : throw new InvalidOperationException("The routine has given no value.");
        }
    }

    public static explicit operator Routine(Coroutine<T> coroutine) => coroutine.InternalCoroutine;

    public static explicit operator T(Coroutine<T> coroutine) => coroutine.Value;

    /// <summary>Does nothing once the routine has finished.</summary>
    public void Cancel()
    {
        if (_isFinished)
            return;
        InternalCoroutine.Stop();
        _exception = new OperationCanceledException();
        Finish();
    }

    private static Wait WaitFor(object? item) =>
        item switch
        {
            Wait wait => wait,
            Task task => task,
            Routine routine => routine,
            Tween tween => tween,
            IEnumerator<Wait> steps => Wait.For(steps),
            _ => Wait.NextFrame,
        };

    private IEnumerator<Wait> Wrap()
    {
        while (Advance())
            yield return WaitFor(_steps.Current);
        Finish();
    }

    /// <returns>Whether the steps have something to wait for.</returns>
    private bool Advance()
    {
        try
        {
            if (!_steps.MoveNext())
                return false;
            if (_steps.Current is T value)
                (_value, HasValue) = (value, true);
            return !HasValue;
        }
        catch (Exception error)
        {
            _exception = error;
            return false;
        }
    }

    private void Finish()
    {
        if (_isFinished)
            return;
        _isFinished = true;
        (_steps as IDisposable)?.Dispose();
        Finished?.Invoke();
        Finished = null;
    }
}

/// <summary>Starts routines that have a result.</summary>
public static class CoroutineExtensions
{
    public static Coroutine<T> StartRoutine<T>(this Component owner, IEnumerator steps) => new(owner, steps);
}
