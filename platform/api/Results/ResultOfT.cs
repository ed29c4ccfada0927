using System.Diagnostics.CodeAnalysis;

namespace Vellmar.Platform;

/// <summary>The outcome of an operation that produces a value. The default one is a success.</summary>
[SuppressMessage("Naming", "CA1708", Justification = "The lower-case aliases are kept for games that use them.")]
public readonly struct Result<T>
{
    private readonly OperationResult _result;

    public Result(T value) => Value = value;

    public Result(Exception? exception) => (_result, Value, Exception) = (OperationResult.Error, default!, exception);

    /// <summary>The type's default after a failure.</summary>
    public T Value { get; }
    public Exception? Exception { get; }
    public bool IsSuccessful => _result == OperationResult.Success;

    [Obsolete("Please use Result.Value instead.")]
    public T value => Value;

    [Obsolete("Please use Result.Exception instead.")]
    public Exception? exception => Exception;

    public static Result<T> Success(T value) => new(value);

    /// <summary>A failure, even without an exception.</summary>
    public static Result<T> Error(Exception? exception) => new(exception);

    public void Match(Action<T> onSuccess, Action<Exception> onFailure)
    {
        IfSuccess(onSuccess);
        IfError(onFailure);
    }

    public void IfSuccess(Action<T> onSuccess)
    {
        if (IsSuccessful)
            onSuccess(Value);
    }

    public void IfError(Action<Exception> onError)
    {
        if (!IsSuccessful)
            onError(Exception!);
    }

    public override string ToString() =>
        $"Result: IsSuccessful={IsSuccessful}, Exception={{ {Exception?.ToString() ?? "null"} }}, "
        + $"Value={{ {Value?.ToString() ?? "null"} }}";

    /// <summary>Converts the value; a failure is passed on with the same exception.</summary>
    internal Result<TOther> Map<TOther>(Func<T, TOther> convert) =>
        IsSuccessful ? Result<TOther>.Success(convert(Value)) : Result<TOther>.Error(Exception);
}
