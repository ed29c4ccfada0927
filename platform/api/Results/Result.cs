using System.Diagnostics.CodeAnalysis;

namespace Vellmar.Platform;

/// <summary>The outcome of an operation that produces no value. The default one is a success.</summary>
[SuppressMessage("Naming", "CA1708", Justification = "The lower-case aliases are kept for games that use them.")]
public readonly struct Result
{
    private readonly OperationResult _result;

    [Obsolete("Please use Result.Error(Exception exception) instead.")]
    public Result(Exception? exception)
        : this(OperationResult.Error, exception) { }

    private Result(OperationResult result, Exception? exception) => (_result, Exception) = (result, exception);

    public static Result Success => default;

    public Exception? Exception { get; }
    public bool IsSuccessful => _result == OperationResult.Success;

    [Obsolete("Please use Result.Exception instead.")]
    public Exception? exception => Exception;

    /// <summary>A failure, even without an exception.</summary>
    public static Result Error(Exception? exception) => new(OperationResult.Error, exception);

    public void Match(Action onSuccess, Action<Exception> onFailure)
    {
        IfSuccess(onSuccess);
        IfError(onFailure);
    }

    public void IfSuccess(Action onSuccess)
    {
        if (IsSuccessful)
            onSuccess();
    }

    public void IfError(Action<Exception> onError)
    {
        if (!IsSuccessful)
            onError(Exception!);
    }

    public override string ToString() =>
        $"Result: IsSuccessful={IsSuccessful} Exception={Exception?.ToString() ?? "null"}";
}
