namespace Corvane.Engine.Web;

public enum WebResult
{
    Success,

    /// <summary>No HTTP answer arrived; a time-out is one of these.</summary>
    ConnectionError,

    /// <summary>The answer's status is 400 or more.</summary>
    ProtocolError,

    /// <summary>The answer began, but its body could not be read to the end.</summary>
    DataProcessingError,
}

/// <summary>How a <see cref="WebRequest"/> ended.</summary>
/// <param name="StatusCode">0 when no answer arrived.</param>
/// <param name="Data">The body, possibly empty; none when no whole answer arrived.</param>
public sealed record WebResponse(WebResult Result, int StatusCode, byte[]? Data, string? Error)
{
    public const string TimeoutError = "Request timeout";

    public bool IsTimeout => Error == TimeoutError;
}
