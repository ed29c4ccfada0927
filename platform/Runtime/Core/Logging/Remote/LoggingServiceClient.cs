/*
 * Uploads batches of log records to the logging service as JSON in ASCII bytes.
 * SendFlushDispatcher hands SendFlush to the threading layer; SendFlush serializes the body, posts
 * it to v1/flush and lets ErrorResponse.Reporter pass the outcome to onFail or onSuccess. Either
 * callback may be null, and its outcome then goes unreported.
 */
using System.Text;
using Corvane.Engine.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Vellmar.Platform.Networking;

namespace Vellmar.Platform.Logging.Remote;

internal interface ILoggingServiceClient<in TBody>
{
    /// <summary>Completes when the upload has been started on the main thread, not when it has ended.</summary>
    Task SendFlushDispatcher(TBody body, Action<ErrorResponse>? onFail = null, Action? onSuccess = null);
}

internal sealed class LoggingServiceClient(IPlatformNetworking networking, IPlatformThreading threading)
    : ILoggingServiceClient<LoggingServiceRequestBody>
{
    private static readonly JsonSerializerSettings SnakeCaseAscii = CreateSettings();

    public static byte[] SerializeBody(LoggingServiceRequestBody body) =>
        Encoding.ASCII.GetBytes(JsonConvert.SerializeObject(body, SnakeCaseAscii));

    public Task SendFlushDispatcher(
        LoggingServiceRequestBody body,
        Action<ErrorResponse>? onFail = null,
        Action? onSuccess = null
    ) => threading.Dispatch(() => SendFlush(body, onFail, onSuccess));

    private static JsonSerializerSettings CreateSettings()
    {
        var settings = Json.CreateSettings();
        // Member names change, as in ProjectId to project_id, but dictionary keys, such as those
        // of Metadata, keep their spelling.
        settings.ContractResolver = new DefaultContractResolver { NamingStrategy = new SnakeCaseNamingStrategy() };
        settings.StringEscapeHandling = StringEscapeHandling.EscapeNonAscii;
        return settings;
    }

    private void SendFlush(LoggingServiceRequestBody body, Action<ErrorResponse>? onFail, Action? onSuccess)
    {
        // The body is serialized inside the try as well, so a failure there reaches onFail with
        // code 0, like a failure to start the request.
        try
        {
            networking.SendRequest(
                HTTPMethod.Post,
                ServiceUrl.Of(PlatformServices.RemoteLoggingHost, "v1/flush"),
                body: new SerializedBody(SerializeBody(body)),
                callback: ErrorResponse.Reporter<LoggingResponse>(onFail, onSuccess)
            );
        }
        catch (Exception error)
        {
            onFail?.Invoke(new ErrorResponse(0, error.Message));
        }
    }
}
