using System.Diagnostics.CodeAnalysis;

namespace Vellmar.Platform.Networking;

/// <summary>Builds the addresses of the REST services.</summary>
internal static class ServiceUrl
{
    public const int HttpsPort = 443;

    /// <summary>A route on a host, joined by one slash. A host that names no scheme is reached over HTTPS.</summary>
    /// <param name="route">Any id in it must have gone through <see cref="Segment"/>.</param>
    public static string Of(string host, string route, int port = HttpsPort)
    {
        var origin = host.Contains("://", StringComparison.Ordinal) ? host : $"https://{host}";
        if (port != HttpsPort)
            origin = new UriBuilder(origin) { Port = port }
                .Uri
                .AbsoluteUri;
        return $"{origin.TrimEnd('/')}/{route.TrimStart('/')}";
    }

    /// <summary>Whether an id can stand in a path. No escaping keeps "." or ".." from leading to another route.</summary>
    public static bool IsSegment([NotNullWhen(true)] string? id) => id is not (null or "" or "." or "..");

    /// <summary>An id escaped as exactly one segment of a path.</summary>
    /// <exception cref="ArgumentException">The id fails <see cref="IsSegment"/>.</exception>
    public static string Segment(string? id) =>
        IsSegment(id)
            ? Uri.EscapeDataString(id)
            : throw new ArgumentException($"'{id}' cannot be part of a path.", nameof(id));
}
