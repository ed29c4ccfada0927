/*
 * Posts a metrics export as JSON to the telemetry host. SendFlushDispatcher moves the call to the
 * main thread, and SendFlush starts the request there and leaves the outcome to the two callbacks.
 */
using System.Collections.Specialized;
using Vellmar.Platform.Logging.Remote;
using Vellmar.Platform.Networking;
using Vellmar.Platform.Telemetry.Serialization;

namespace Vellmar.Platform.Telemetry;

internal interface ITelemetryServiceClient<in TBody>
{
    /// <summary>Completes when the export has been started on the main thread, not when it has ended.</summary>
    Task SendFlushDispatcher(TBody body, Action<ErrorResponse>? onFail = null, Action? onSuccess = null);
}

/// <summary>
/// Has no members, as nothing in the reply is read; it only fills the type argument of Reporter.
/// </summary>
internal sealed record TelemetryResponse;

internal sealed class TelemetryServiceClient(IPlatformNetworking networking, IPlatformThreading threading)
    : ITelemetryServiceClient<TelemetryServiceRequestBody>
{
    private const string MetricsEndpoint = "v1/metrics";

    private static string OpenTelemetryUrl => ServiceUrl.Origin(PlatformServices.TelemetryHost);

    /// <summary>
    /// An exception while starting the request faults the returned task, whereas the outcome of the
    /// request itself goes to onFail or onSuccess.
    /// </summary>
    public Task SendFlushDispatcher(
        TelemetryServiceRequestBody body,
        Action<ErrorResponse>? onFail = null,
        Action? onSuccess = null
    ) => threading.Dispatch(() => SendFlush(body, onFail, onSuccess));

    private void SendFlush(TelemetryServiceRequestBody body, Action<ErrorResponse>? onFail, Action? onSuccess) =>
        networking.SendRequest(
            HTTPMethod.Post,
            ServiceUrl.Of(OpenTelemetryUrl, MetricsEndpoint),
            body: body,
            headers: new NameValueCollection { ["Content-Type"] = "application/json" },
            callback: ErrorResponse.Reporter<TelemetryResponse>(onFail, onSuccess)
        );
}
