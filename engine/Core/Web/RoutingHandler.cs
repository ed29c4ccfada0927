/*
 * Forms the inner end of the client's handler chain, below RedirectHandler, so redirected requests
 * are routed by the same rules. A configured endpoint is tried first and rewrites the address;
 * hosts under .invalid go to the embedded backend, and other addresses must pass Settings.IsSafe
 * before they reach the network.
 */
using System.Net;

namespace Corvane.Engine.Web;

/// <summary>Decides where every request goes: a configured endpoint, the embedded backend, or the network.</summary>
internal sealed class RoutingHandler(Settings settings, Seams seams) : HttpMessageHandler
{
    // Lazy, because playing against the embedded backend never needs the socket and TLS stack.
    private readonly Lazy<HttpMessageInvoker> _network = new(() =>
        new HttpMessageInvoker(
            new SocketsHttpHandler
            {
                AllowAutoRedirect = false,
                UseCookies = false,
                Proxy = new ProxyExceptLoopback(),
            }
        )
    );

    /// <summary>
    /// The client sets no time limit of its own, so a caller that wants one must cancel through its
    /// token.
    /// </summary>
    public static HttpClient CreateClient(Settings settings, Seams seams) =>
        new(new RedirectHandler(new RoutingHandler(settings, seams))) { Timeout = Timeout.InfiniteTimeSpan };

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        var address = request.RequestUri!;
        if (settings.EndpointOf(address.Host) is { } endpoint)
        {
            // Keeps the name the caller asked for, since the address below now points at the
            // endpoint.
            request.Headers.Host = address.Authority;
            // An endpoint path of /api/ and a request for /v1/x?q=1 give /api/v1/x?q=1. Trimming
            // avoids a double slash, and any query on the endpoint is dropped.
            request.RequestUri = new Uri(endpoint.GetLeftPart(UriPartial.Path).TrimEnd('/') + address.PathAndQuery);
        }
        else if (address.Host.EndsWith(".invalid", StringComparison.Ordinal))
        {
            var backend =
                seams.Find<IEmbeddedBackend>()
                ?? throw new HttpRequestException($"Nothing answers for {address.Host}.");
            return await backend.AnswerAsync(request, cancellationToken).ConfigureAwait(false);
        }
        else if (!Settings.IsSafe(address))
        {
            throw new HttpRequestException($"{address.Host} can only be reached over HTTPS.");
        }

        return await _network.Value.SendAsync(request, cancellationToken).ConfigureAwait(false);
    }

    protected override void Dispose(bool disposing)
    {
        // Reading Value would build the network stack just to dispose of it.
        if (disposing && _network.IsValueCreated)
            _network.Value.Dispose();
        base.Dispose(disposing);
    }

    /// <summary>The system's proxy, which must never be handed the plain HTTP meant for loopback.</summary>
    private sealed class ProxyExceptLoopback : IWebProxy
    {
        public ICredentials? Credentials { get; set; } = HttpClient.DefaultProxy.Credentials;

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
