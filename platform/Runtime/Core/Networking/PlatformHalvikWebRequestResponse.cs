/*
 * Translates the engine's WebResponse into the immutable value that a request's callback receives,
 * folding the engine's result kind and error text into ErrorMessage and IsError.
 */
using Corvane.Engine.Web;

namespace Vellmar.Platform.Networking;

/// <summary>How one attempt ended.</summary>
internal interface IPlatformHalvikWebRequestResponse
{
    byte[]? Data { get; }

    /// <summary>0 when no answer arrived.</summary>
    int StatusCode { get; }

    /// <summary>The kind of failure: "ConnectionError", "ProtocolError" or "DataProcessingError".</summary>
    string? ErrorMessage { get; }

    bool IsError { get; }
    bool IsTimeout { get; }
}

internal readonly record struct PlatformHalvikWebRequestResponse(
    byte[]? Data,
    int StatusCode,
    string? ErrorMessage,
    bool IsError,
    bool IsTimeout
) : IPlatformHalvikWebRequestResponse
{
    public static PlatformHalvikWebRequestResponse From(WebResponse response)
    {
        // Error text counts as a failure even under Success: Success with "bad data" gives IsError
        // true and that text. Success with an empty text gives IsError false, so test IsError, not
        // ErrorMessage.
        var hasFailed = response.Result != WebResult.Success;
        return new PlatformHalvikWebRequestResponse(
            response.Data,
            response.StatusCode,
            hasFailed ? response.Result.ToString() : response.Error,
            hasFailed || !string.IsNullOrWhiteSpace(response.Error),
            response.IsTimeout
        );
    }
}
