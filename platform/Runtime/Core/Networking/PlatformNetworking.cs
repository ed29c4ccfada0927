using System.Collections.Specialized;
using System.Globalization;
using System.Text;
using Corvane.Engine;
using Corvane.Engine.Storage;
using Vellmar.Platform.DeviceInfo;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Telemetry;

namespace Vellmar.Platform.Networking;

/// <summary>The one HTTP client. A call is encoded on the caller's thread; all the rest happens on the main thread.</summary>
internal sealed partial class PlatformNetworking : IPlatformNetworkingInternal
{
    private readonly TimeProvider _clock = Host.Current.Clock;
    private readonly IPlatformThreading _threading;
    private readonly PlatformNetworkingOptions _defaultOptions;

    public PlatformNetworking(
        IPlatformThreading threading,
        IPlatformIdentificationInternal identification,
        IPlatformDeviceInfo deviceInfo,
        PlatformNetworkingOptions? options = null,
        IPlatformNetworkingBinding? binding = null
    )
    {
        _threading = threading;
        _defaultOptions = options ?? PlatformNetworkingOptions.Default;
        _binding = binding ?? GetNativeBinding();
        SetConstantHeaders(identification, deviceInfo);
    }

    public IHistogram? RequestDurationHistogram { get; set; }

    public void SendRequest<T>(
        HTTPMethod method,
        string url,
        PlatformNetworkingOptions? options = null,
        object? body = null,
        NameValueCollection? queryParams = null,
        NameValueCollection? headers = null,
        Action<IPlatformNetworkResponse<T>>? callback = null
    )
    {
        if (method == HTTPMethod.Get && body is not null)
            Refuse(callback, "GET method does not allow payload");
        else if (method == HTTPMethod.Unknown)
            Refuse(callback, "Invalid HTTP method");
        else
            PerformRequest(
                options ?? _defaultOptions,
                new RequestInfo(url, ParseHTTPMethodEnum(method), queryParams, headers, Encode(body)),
                callback
            );
    }

    private static string ParseHTTPMethodEnum(HTTPMethod method) =>
        method switch
        {
            HTTPMethod.Get => "GET",
            HTTPMethod.Post => "POST",
            HTTPMethod.Patch => "PATCH",
            HTTPMethod.Put => "PUT",
            _ => "",
        };

    private static void Refuse<T>(Action<IPlatformNetworkResponse<T>>? callback, string reason) =>
        callback?.Invoke(
            new PlatformNetworkResponse<T>
            {
                StatusCode = (int)NetworkError.InternalError,
                Error = new NetworkResponseError(reason),
            }
        );

    private static byte[]? Encode(object? body) =>
        body switch
        {
            null => null,
            SerializedBody serialized => serialized.Bytes,
            _ => Encoding.UTF8.GetBytes(Json.Write(body)),
        };

    private static (T? Data, Exception? Error) Decode<T>(byte[]? body)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(body);
            return (body.Length == 0 ? default : Json.Read<T>(Encoding.UTF8.GetString(body)), null);
        }
        catch (Exception error)
        {
            return (default, error);
        }
    }

    private static bool IsRetryable(IPlatformHalvikWebRequestResponse response) =>
        response is { IsError: true, IsTimeout: false, StatusCode: < 400 or >= 500 };

    private void PerformRequest<T>(
        PlatformNetworkingOptions options,
        RequestInfo info,
        Action<IPlatformNetworkResponse<T>>? callback
    )
    {
        _threading.Dispatch(() => Attempt(1)).Forget();

        void Attempt(int number)
        {
            try
            {
                // Built anew each time, so that a retry carries the player headers that arrived meanwhile.
                var request = BuildRequest(info);
                var start = _clock.GetTimestamp();
                request.Timeout = options.RequestTimeoutInSeconds;
                request.SendWebRequest(response =>
                {
                    if (IsRetryable(response) && number < options.ExponentialBackoffMaxAttempts)
                        RetryAfter(number);
                    else
                        Finish(request, response, _clock.GetElapsedTime(start), callback);
                });
            }
            catch (Exception error)
            {
                Refuse(callback, error.Message);
            }
        }

        void RetryAfter(int attempt)
        {
            var milliseconds = (int)(options.ExponentialBackoffRetryIntervalInSeconds * Math.Pow(2, attempt) * 1000);
            _threading.DispatchAfter(milliseconds, () => Attempt(attempt + 1)).Forget();
        }
    }

    private void Finish<T>(
        IPlatformHalvikWebRequest request,
        IPlatformHalvikWebRequestResponse response,
        TimeSpan duration,
        Action<IPlatformNetworkResponse<T>>? callback
    )
    {
        var (data, decodingError) = Decode<T>(response.Data);
        var hasFailed = response.IsError || response.IsTimeout || !string.IsNullOrEmpty(response.ErrorMessage);
        Host.Current.Console.Guard(() => RecordDuration(request, response.StatusCode, !hasFailed, duration));
        callback?.Invoke(
            new PlatformNetworkResponse<T>(
                data,
                response.Data,
                response.IsTimeout ? (int)NetworkError.Timeout : response.StatusCode,
                hasFailed ? new NetworkResponseError(response.ErrorMessage ?? "") : null,
                decodingError
            )
        );
    }

    private void RecordDuration(IPlatformHalvikWebRequest request, int status, bool success, TimeSpan duration)
    {
        // Measuring an export would give the next export something to send, for ever.
        var host = request.Uri!.Host;
        if (host == PlatformServices.TelemetryHost)
            return;

        RequestDurationHistogram?.Observe(
            duration.TotalMilliseconds,
            new Dictionary<string, string>
            {
                ["method"] = request.Method,
                ["service_host"] = host,
                ["status_code"] = status.ToString(CultureInfo.InvariantCulture),
                ["success"] = success.ToString(),
            }
        );
    }
}
