using System.Collections.Specialized;
using Vellmar.Platform.Telemetry;

namespace Vellmar.Platform.Networking;

/// <summary>The HTTP client of every REST service. Any thread may call.</summary>
public interface IPlatformNetworking
{
    /// <summary>Sends a JSON request and decodes the answer into <typeparamref name="T"/>.</summary>
    /// <param name="url">Absolute; a query it holds is replaced by <paramref name="queryParams"/>.</param>
    /// <param name="options">Replaces the client's default options as a whole.</param>
    /// <param name="body">Anything the JSON writer can encode. An encoding error is thrown to the caller.</param>
    /// <param name="queryParams">Written last key first; the values of one key are joined by ", ".</param>
    /// <param name="callback">Called once, on the main thread; for a refused call at once, on the caller's.</param>
    void SendRequest<T>(
        HTTPMethod method,
        string url,
        PlatformNetworkingOptions? options = null,
        object? body = null,
        NameValueCollection? queryParams = null,
        NameValueCollection? headers = null,
        Action<IPlatformNetworkResponse<T>>? callback = null
    );
}

/// <summary>The HTTP client as the builder and the services that manage identity hold it.</summary>
public interface IPlatformNetworkingInternal : IPlatformNetworking
{
    /// <summary>Where the duration of each finished call is recorded, if anywhere.</summary>
    IHistogram? RequestDurationHistogram { get; set; }

    IPlatformLogger? Logger { get; set; }

    /// <summary>Stores or replaces headers that go with every request to one of <see cref="PlatformServices.Hosts"/>.</summary>
    /// <param name="isEnabledOnNative">Hands them to the native layer too.</param>
    void SetPlatformHeader(NameValueCollection headers, bool isEnabledOnNative);

    /// <summary>Stores one header and hands it to the native layer.</summary>
    void SetPlatformHeader(string key, string value);

    /// <summary>The client's own store, by lower-case name, in the order of sending.</summary>
    IDictionary<string, (string Name, string? Value)> GetPlatformHeaders();

    /// <param name="key">The header's name in lower case.</param>
    void RemovePlatformHeader(string key);
}
