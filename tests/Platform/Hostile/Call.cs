/*
 * Records every answer that a call's callbacks give and judges them afterwards: Succeed, Fail and
 * the End overloads add to one list, which Fault reads once the call has run out.
 */
using Corvane.Engine.Storage;
using Vellmar.Platform;

namespace Corvane.Tests.Platform.Hostile;

/// <summary>The callbacks of one call, whatever their types.</summary>
internal sealed class Call(string name)
{
    private readonly List<string?> _answers = [];

    public bool HasSucceeded { get; private set; }

    /// <summary>
    /// A single answer that isn't null is no fault, even an ordinary error, unless its text names
    /// NullReferenceException.
    /// </summary>
    public string? Fault =>
        _answers switch
        {
            [] => $"{name} was never answered",
            [null] => $"{name} was answered with null",
            [var only] => only.Contains(nameof(NullReferenceException), StringComparison.Ordinal) ? only : null,
            _ => $"{name} was answered {_answers.Count} times",
        };

    public void Succeed() => Succeed(true);

    /// <summary>Reads the whole value, as a game might: a lazy sequence can still throw.</summary>
    public void Succeed<T>(T value)
    {
        // Set before the write, so a value that throws in Json.Write leaves this true with no
        // answer added.
        HasSucceeded = true;
        _answers.Add(value is null ? null : Json.Write(value));
    }

    public void Fail<T>(T error) => _answers.Add(error?.ToString());

    public void End(object? error)
    {
        if (error is null)
            Succeed();
        else
            Fail(error);
    }

    public void End(Result result) => End(result.Exception);

    public void End<T>(Result<T> result)
    {
        if (result.IsSuccessful)
            Succeed(result.Value);
        else
            Fail(result.Exception);
    }
}
