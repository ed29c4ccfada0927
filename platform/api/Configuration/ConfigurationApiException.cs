/*
 * Describes a failed configuration fetch through a message, a status code and optional typed
 * details, which ToString joins into one text for logs.
 */
namespace Vellmar.Platform.Configuration;

/// <summary>Why a fetch failed. It is carried in a result, never thrown.</summary>
public sealed class ConfigurationApiException : Exception
{
    /// <summary>
    /// Leaves Details null unless an initializer sets it, whereas the other constructor starts with
    /// an empty list.
    /// </summary>
    public ConfigurationApiException(string? message)
        : base(message) { }

    public ConfigurationApiException(string message, Exception? inner)
        : base(message, inner) => Details = [];

    public string ServiceName => "Configuration";
    /// <summary>
    /// Reads Ok, the zero value, when no initializer sets it.
    /// </summary>
    public StatusCode Code { get; init; }
    public List<SingleError>? Details { get; init; }

    public override string ToString()
    {
        // For example, "ConfigurationApiException: no key. Code=NotFound (5)".
        var text = FormattableString.Invariant($"{ServiceName}ApiException: {Message}. Code={Code} ({(int)Code})");
        if (InnerException is { } inner)
            text += $"\nCaused by {inner.Message}";
        // Matches only a list with at least one entry, so null and empty both skip the section.
        if (Details is [_, ..])
            text += "\nDetails:" + string.Concat(Details.Select(detail => $"\n\n{detail.Type}:\n{detail}"));
        return text;
    }
}

/// <summary>The service's error codes, which are those of gRPC.</summary>
public enum StatusCode
{
    /// <summary>
    /// Later members count up from here, Ok being 0 and Unauthenticated 16, so inserting or
    /// reordering one shifts the numbers.
    /// </summary>
    DoNotUse = -1,
    Ok,
    Cancelled,
    Unknown,
    InvalidArgument,
    DeadlineExceeded,
    NotFound,
    AlreadyExists,
    PermissionDenied,
    ResourceExhausted,
    FailedPrecondition,
    Aborted,
    OutOfRange,
    Unimplemented,
    Internal,
    Unavailable,
    DataLoss,
    Unauthenticated,
}
