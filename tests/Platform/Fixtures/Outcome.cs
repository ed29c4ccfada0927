using Corvane.Engine;

namespace Corvane.Tests.Platform;

/// <summary>Records an operation's callbacks. Reading a result asserts that exactly one came, on the main thread.</summary>
internal sealed class Outcome<TValue, TError>
{
    private readonly List<(bool Succeeded, object? Result, bool OnMainThread)> _calls = [];

    public bool IsPending => _calls.Count == 0;
    public TValue Value => (TValue)Only(succeeded: true)!;
    public TError Error => (TError)Only(succeeded: false)!;

    public void Succeed(TValue value) => Record(succeeded: true, value);

    /// <summary>For a success callback that takes nothing.</summary>
    public void Succeed() => Succeed(default!);

    public void Fail(TError error) => Record(succeeded: false, error);

    public void AssertSucceeded() => Only(succeeded: true);

    private void Record(bool succeeded, object? result) =>
        _calls.Add((succeeded, result, Host.Current.MainThread.IsCurrent));

    private object? Only(bool succeeded)
    {
        var call = Assert.Single(_calls);
        Assert.True(call.Succeeded == succeeded, $"The other callback came, with: {call.Result}");
        Assert.True(call.OnMainThread, "The callback came on another thread.");
        return call.Result;
    }
}
