/*
 * Drives an iterator of waits on the frame loop. Resume steps it until it yields a wait without
 * nested steps, and Advance resumes it once a later frame has come, the time is due and the wait's
 * subject is done. Nested steps replace the current iterator while their callers wait on a stack.
 * However the routine ends, Release disposes whatever iterators are left, innermost first.
 */
namespace Corvane.Engine;

/// <summary>A running sequence of steps and waits. It stops when its object is deactivated or destroyed.</summary>
public sealed class Routine
{
    private readonly Node _node;
    private readonly GameTime _time;
    private readonly EngineConsole _console;
    private readonly int _activation;
    private IEnumerator<Wait>? _steps;
    private Stack<IEnumerator<Wait>>? _callers;
    private Wait _wait;
    private long _waitFrame;
    private double _due;
    private bool _isStepping;
    private bool _isStopped;

    internal Routine(Component owner, IEnumerator<Wait> steps, GameTime time, EngineConsole console)
    {
        _node = owner.Node;
        _steps = steps;
        _time = time;
        _console = console;
        // Remembered so that an object whose Activation has changed since does not carry the old
        // routine on.
        _activation = owner.Node.Activation;
    }

    public bool IsRunning => !_isStopped && _node.IsLive && _node.Activation == _activation;

    /// <summary>Ends the routine where it waits, running its <c>finally</c> blocks.</summary>
    public void Stop()
    {
        _isStopped = true;
        // An iterator cannot be disposed from inside its own step; Resume does it when the step returns.
        if (!_isStepping)
            Release();
    }

    internal void Advance()
    {
        if (!IsRunning)
            Stop();
        else if (_time.FrameCount > _waitFrame && _time.Now(_wait.IsUnscaled) >= _due)
            Resume();
    }

    internal void Resume()
    {
        _isStepping = true;
        try
        {
            // Before the first step the wait is the default one, which has no subject and counts
            // as done. A condition that throws is caught below and ends the routine.
            if (_wait.IsSubjectDone)
                StepToNextWait();
        }
        catch (Exception error)
        {
            _isStopped = true;
            _console.Exception(error);
        }
        // Cleared before the check, or Stop would leave the iterators undisposed.
        _isStepping = false;
        if (!IsRunning)
            Stop();
    }

    private void StepToNextWait()
    {
        while (IsRunning)
        {
            if (!_steps!.MoveNext())
            {
                ReturnToCaller();
                _isStopped |= _steps is null;
            }
            else if (_steps.Current.Subject is IEnumerator<Wait> nested)
            {
                (_callers ??= new()).Push(_steps);
                // The loop goes on, so the nested steps begin in this same frame.
                _steps = nested;
            }
            else
            {
                _wait = _steps.Current;
                _waitFrame = _time.FrameCount;
                _due = _time.Now(_wait.IsUnscaled) + _wait.Duration - GameTime.Tolerance;
                return;
            }
        }
    }

    private void ReturnToCaller()
    {
        var finished = _steps!;
        // Moved on before the disposal, so Release still reaches the outer iterators when a
        // finally block throws.
        _steps = _callers is { Count: > 0 } ? _callers.Pop() : null;
        try
        {
            finished.Dispose();
        }
        catch (Exception error)
        {
            _console.Exception(error);
        }
    }

    private void Release()
    {
        while (_steps is not null)
            ReturnToCaller();
    }
}
