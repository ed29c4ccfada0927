using Newtonsoft.Json;
using Vellmar.Platform.Networking;

namespace Vellmar.Platform.Logging.Remote;

/// <summary>One upload. The harvester's format has room for facts about the device, which are sent empty.</summary>
internal sealed record LoggingServiceRequestBody
{
    public string? DeviceId { get; init; }
    public string? DeviceModel { get; init; }
    public string? OsVersion { get; init; }
    public string? Locale { get; init; }
    public string? Timezone { get; init; }
    public bool IsSmart { get; init; }
    public string? SdkVersion { get; init; }
    public string? ProjectId { get; init; }
    public string? ProjectName { get; init; }
    public string? ProjectVersion { get; init; }
    public string? SessionId { get; init; }
    public required IReadOnlyList<LogMessage> Messages { get; init; }
}

internal record LoggingResponse;

/// <summary>Why an upload of logs or metrics failed.</summary>
/// <param name="Code">The HTTP status; 0 when no request was made.</param>
internal sealed record ErrorResponse(
    [property: JsonProperty("code")] int Code,
    [property: JsonProperty("message")] string Message
) : LoggingResponse
{
    /// <summary>A request's callback that tells one of an upload's two callbacks how it went.</summary>
    public static Action<IPlatformNetworkResponse<T>> Reporter<T>(Action<ErrorResponse>? onFail, Action? onSuccess) =>
        response =>
        {
            if (response.Error is { } error)
                onFail?.Invoke(new ErrorResponse(response.StatusCode, error.Message));
            else
                onSuccess?.Invoke();
        };
}
