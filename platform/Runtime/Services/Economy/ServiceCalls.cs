using System.Text;
using Vellmar.Platform.Networking;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform.Shared.Economy;

/// <summary>How the store and the wallet call their services: every call ends in exactly one callback.</summary>
internal static class ServiceCalls
{
    /// <param name="payloadOf">Gives nothing for an answer that cannot be used, which then fails whatever its status.</param>
    public static void Call<TResponse, TPayload>(
        this IPlatformNetworking network,
        ServiceRoute route,
        object? body,
        Func<TResponse, TPayload?> payloadOf,
        Func<IPlatformNetworkResponse<TResponse>, Error?> errorOf,
        Action<TPayload>? success,
        Action<Error>? failure
    )
        where TPayload : class =>
        network.SendRequest<TResponse>(
            route.Method,
            route.Path,
            body: body,
            callback: response =>
            {
                if (response is { Error: null, Data: { } data } && payloadOf(data) is { } payload)
                    success?.Invoke(payload);
                else
                    failure?.Invoke(errorOf(AsFailure(response))!);
            }
        );

    /// <summary>The error of a failed response, with its status and body; none for a good one.</summary>
    /// <param name="whenDecoded">What stands for the decoding error when there is none. Absent, the entry is left out.</param>
    public static Error? ToError<T>(this IPlatformNetworkResponse<T> response, string code, string? whenDecoded = null)
    {
        if (response.Error is not { } error)
            return null;

        var metadata = new Dictionary<string, object?>
        {
            ["statusCode"] = response.StatusCode,
            ["response"] = response.RawData is { } body ? Encoding.UTF8.GetString(body) : null,
        };
        if ((response.DeserializationException?.ToString() ?? whenDecoded) is { } decodingError)
            metadata["deserializationException"] = decodingError;
        return new Error(code, error.Message, metadata);
    }

    /// <summary>Whether a list of an answer, which may be absent, holds no null and only sound entries.</summary>
    public static bool IsWhole<T>(IEnumerable<T>? entries, Func<T, bool>? isSound = null) =>
        entries?.All(entry => entry is not null && isSound?.Invoke(entry) != false) ?? true;

    private static PlatformNetworkResponse<T> AsFailure<T>(IPlatformNetworkResponse<T> response) =>
        new(
            response.Data,
            response.RawData,
            response.StatusCode,
            response.Error ?? new NetworkResponseError(ResponseTexts.Undecodable),
            response.DeserializationException
        );
}
