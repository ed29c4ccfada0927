namespace Vellmar.Platform;

/// <summary>The state of a <see cref="Result"/> or a <see cref="Result{T}"/>.</summary>
public enum OperationResult : byte
{
    Success,
    Error,
}
