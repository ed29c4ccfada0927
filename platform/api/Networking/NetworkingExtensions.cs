using System.Collections.Specialized;

namespace Vellmar.Platform.Networking;

internal static class NetworkingExtensions
{
    /// <summary>Sends a request with the client's default options, for a service that awaits its answers.</summary>
    public static Task<IPlatformNetworkResponse<T>> SendAsync<T>(
        this IPlatformNetworking networking,
        HTTPMethod method,
        string url,
        object? body = null,
        NameValueCollection? queryParams = null
    )
    {
        var response = new TaskCompletionSource<IPlatformNetworkResponse<T>>();
        networking.SendRequest<T>(method, url, body: body, queryParams: queryParams, callback: response.SetResult);
        return response.Task;
    }
}
