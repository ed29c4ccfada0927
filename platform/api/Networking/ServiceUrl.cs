using System.Diagnostics.CodeAnalysis;

namespace Vellmar.Platform.Networking;

/// <summary>Builds the addresses of the REST services.</summary>
internal static class ServiceUrl
{
    public const string HttpsPort = "443";

    /// <summary>The base address of one of the <see cref="PlatformServices"/> host names, without a trailing slash.</summary>
    public static string Origin(string host) => $"https://{host}";

    /// <summary>A route on a host name or a base address, joined by one slash.</summary>
    /// <param name="route">Any id in it must have gone through <see cref="Segment"/>.</param>
    /// <param name="port">Written after the host when given, even if it is the scheme's own.</param>
    public static string Of(string host, string route, string? port = null)
    {
        var origin = host.Contains("://", StringComparison.Ordinal) ? host.TrimEnd('/') : Origin(host);
        return $"{origin}{(port is null ? "" : ":")}{port}/{route.TrimStart('/')}";
    }

    /// <summary>Whether an id can stand in a path. No escaping keeps "." or ".." from leading to another route.</summary>
    public static bool IsSegment([NotNullWhen(true)] string? id) => !string.IsNullOrEmpty(id) && !IsDotSegment(id);

    public static bool IsDotSegment(string? id) => id is "." or "..";

    /// <summary>An id escaped as exactly one segment of a path.</summary>
    /// <exception cref="ArgumentException">The id fails <see cref="IsSegment"/>.</exception>
    public static string Segment(string? id) =>
        IsSegment(id)
            ? Uri.EscapeDataString(id)
            : throw new ArgumentException($"'{id}' cannot be part of a path.", nameof(id));

    /// <summary>As <see cref="Segment"/>, for a service that is left to refuse an empty id itself.</summary>
    public static string SegmentOrEmpty(string? id) => string.IsNullOrEmpty(id) ? "" : Segment(id);
}
