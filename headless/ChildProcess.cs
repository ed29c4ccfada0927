using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Corvane.Headless;

/// <summary>A process whose output is kept, and which does not outlive its owner.</summary>
internal class ChildProcess : IDisposable
{
    /// <summary>128 and the number of SIGKILL.</summary>
    public const int KilledExitCode = 137;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly ConcurrentQueue<string> _output = new();
    private readonly ConcurrentQueue<string> _errors = new();
    private Timer? _killer;

    /// <param name="variables">Changes to the environment; a variable without a value is removed.</param>
    public ChildProcess(IEnumerable<string> command, params IEnumerable<(string Name, string? Value)> variables)
    {
        // A run started in the background ignores SIGINT, and its children would inherit that.
        var start = new ProcessStartInfo("env", ["--default-signal=INT", .. command])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in variables)
            start.Environment[name] = value;

        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) => Keep(_output, line.Data);
        _process.ErrorDataReceived += (_, line) => Keep(_errors, line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;
    public bool HasExited => _process.HasExited;
    public IReadOnlyList<string> Output => [.. _output];
    public IReadOnlyList<string> Errors => [.. _errors];

    /// <summary>Runs a command to its end and gives its output.</summary>
    public static IReadOnlyList<string> Run(
        IEnumerable<string> command,
        params IEnumerable<(string, string?)> variables
    )
    {
        using var child = new ChildProcess(command, variables);
        child.WaitForExit();
        return child.Output;
    }

    public void Signal(string name) => Run(["sh", "-c", "kill -s \"$0\" \"$1\"", name, $"{Id}"]);

    /// <summary>Returns at once; SIGKILL follows from another thread, whatever its owner is doing by then.</summary>
    public void KillAfter(double seconds) =>
        _killer = new Timer(_ => _process.Kill(), null, TimeSpan.FromSeconds(seconds), Timeout.InfiniteTimeSpan);

    public int WaitForExit()
    {
        if (!_process.WaitForExit(Patience))
            throw Stuck("the exit");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>The first line of the output that contains a text.</summary>
    public string WaitForLine(string text)
    {
        WaitUntil(() => _output.Any(Matches), $"the line '{text}'");
        return _output.First(Matches);

        bool Matches(string line) => line.Contains(text, StringComparison.Ordinal);
    }

    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
        {
            if (clock.Elapsed > Patience)
                throw Stuck(what);
            if (!_process.HasExited)
                continue;

            // Its last lines may still be on their way.
            _process.WaitForExit();
            if (!condition())
                throw Stuck(what);
        }
    }

    public virtual void Dispose()
    {
        _killer?.DisposeAsync().AsTask().Wait();
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }

    private TimeoutException Stuck(string what) =>
        new($"Waited in vain for {what}. The process wrote:\n{string.Join('\n', [.. _output, .. _errors])}");
}
