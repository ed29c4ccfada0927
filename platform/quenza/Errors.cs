namespace Quenza;

/// <summary>Why a request failed.</summary>
public sealed class QuenzaError(string? code, string? msg, IDictionary<string, string>? metadata)
{
    public string? Code { get; } = code;
    public string? Msg { get; } = msg;
    public IDictionary<string, string>? Metadata { get; } = metadata;

    internal static QuenzaError Internal(string message) => new(QuenzaConstants.QuenzaInternalError, message, null);
}

/// <summary>Why a connection failed or ended.</summary>
public sealed class NetworkError(string? error, string? description)
{
    public string? Error { get; } = error;
    public string? Description { get; } = description;
}
