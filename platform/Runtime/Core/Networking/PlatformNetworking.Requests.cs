/*
 * Builds the wire request for a call. BuildRequest makes the address with CreateRequestUri, then
 * sets the content type, the caller's headers and, for the platform's own hosts, the stored
 * identity headers. It returns a new request each time, so the same RequestInfo can serve several
 * attempts.
 */
using System.Collections.Specialized;

namespace Vellmar.Platform.Networking;

internal sealed partial class PlatformNetworking
{
    private static Uri CreateRequestUri(string url, NameValueCollection? query)
    {
        var pairs = LastToFirst(query)
            .Select(entry =>
                $"{Uri.EscapeDataString(entry.Key)}={Uri.EscapeDataString(string.Join(", ", entry.Values))}"
            );
        // Parameters a=1 and b with the values 2 and 3 give b=2%2C%203&a=1. Setting Query replaces
        // a query already in url, which must be absolute.
        return new UriBuilder(new Uri(url)) { Query = string.Join('&', pairs) }.Uri;
    }

    /// <summary>The order in which the services have always been sent their parameters.</summary>
    private static IEnumerable<(string Key, string[] Values)> LastToFirst(NameValueCollection? collection)
    {
        for (var i = (collection?.Count ?? 0) - 1; i >= 0; i--)
        {
            // Entries with a null key or without a value are left out; an entry's own values keep
            // their order.
            if (collection!.GetKey(i) is { } key && collection.GetValues(i) is [_, ..] values)
                yield return (key, values);
        }
    }

    private IPlatformHalvikWebRequest BuildRequest(RequestInfo info)
    {
        var uri = CreateRequestUri(info.Url, info.QueryParameters);
        var request = new PlatformHalvikWebRequest
        {
            Uri = uri,
            Method = info.Method,
            UploadHandler = info.Body is [_, ..] ? info.Body : null,
        };

        request.SetRequestHeader("Content-Type", "application/json; charset=UTF-8");
        foreach (var (name, values) in LastToFirst(info.Headers))
        {
            foreach (var value in values)
            {
                // A refused header costs a warning, not the request.
                if (PlatformServices.Headers.Contains(name))
                    Logger?.LogWarning($"[Networking] Platform default header '{name}' cannot be overwritten.");
                else
                    request.SetRequestHeader(name, value);
            }
        }

        // The identity headers include the player's token, so they go to the listed hosts only.
        if (PlatformServices.Hosts.Contains(uri.Host))
        {
            foreach (var (name, value) in _persistentHeaders.Values)
            {
                if (value is not null)
                    request.SetRequestHeader(name, value);
            }
        }
        return request;
    }

    /// <summary>All it takes to build a call's request again.</summary>
    private readonly record struct RequestInfo(
        string Url,
        string Method,
        NameValueCollection? QueryParameters,
        NameValueCollection? Headers,
        byte[]? Body
    );
}
