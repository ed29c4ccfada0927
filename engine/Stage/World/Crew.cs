using System.Runtime.ExceptionServices;

namespace Corvane.Engine.World;

/// <summary>
/// A few threads that take slices of one piece of work with the thread that asks for it, and allocate nothing while
/// they do: the pool's own loops make objects for every call, and a frame's budget is counted in bytes.
/// </summary>
internal sealed class Crew
{
    private readonly SemaphoreSlim _calls = new(0);
    private readonly ManualResetEventSlim _allBack = new(false);
    private readonly Lock _running = new();
    private readonly int _helpers;
    private Action<int>? _work;
    private int _slices;
    private int _next;
    private int _out;
    private ExceptionDispatchInfo? _fault;

    public Crew(int helpers)
    {
        _helpers = helpers;
        for (var i = 0; i < helpers; i++)
            new Thread(Help) { IsBackground = true, Name = "Drawing crew" }.Start();
    }

    /// <summary>A hand for each core beyond the caller's, and no more than a crowd's walk has use for.</summary>
    public static Crew Shared { get; } = new(Math.Clamp(Environment.ProcessorCount - 1, 0, 3));

    /// <summary>Does every slice once, on the caller's thread and on whichever helpers wake in time.</summary>
    /// <exception cref="Exception">The first that a slice threw, once every slice has run.</exception>
    public void Run(int slices, Action<int> work)
    {
        lock (_running)
        {
            (_work, _slices, _next, _fault) = (work, slices, 0, null);
            var called = Math.Min(_helpers, slices - 1);
            if (called > 0)
            {
                _out = called;
                _allBack.Reset();
                _calls.Release(called);
            }
            Work();

            // A helper still asleep has nothing left to take: its call is taken back rather than waited for.
            while (called > 0 && Volatile.Read(ref _out) > 0 && _calls.Wait(0))
                CheckIn();
            if (called > 0)
                _allBack.Wait();
            _work = null;
            _fault?.Throw();
        }
    }

    private void Help()
    {
        while (true)
        {
            _calls.Wait();
            Work();
            CheckIn();
        }
    }

    private void Work()
    {
        for (
            var slice = Interlocked.Increment(ref _next) - 1;
            slice < _slices;
            slice = Interlocked.Increment(ref _next) - 1
        )
        {
            try
            {
                _work!(slice);
            }
            catch (Exception exception)
            {
                Interlocked.CompareExchange(ref _fault, ExceptionDispatchInfo.Capture(exception), null);
            }
        }
    }

    private void CheckIn()
    {
        if (Interlocked.Decrement(ref _out) == 0)
            _allBack.Set();
    }
}
