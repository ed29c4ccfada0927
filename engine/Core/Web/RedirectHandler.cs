/*
 * Sends a request, lets Follow build the next one from the response, and repeats until Follow
 * returns null or the limit is reached. Each hop passes through the inner handler again, so it is
 * routed afresh.
 */
using System.Net;

namespace Corvane.Engine.Web;

/// <summary>
/// Follows redirects without leaking anything. Within one origin the request is repeated with its headers; another
/// origin only ever gets a bare GET. A redirect that is not followed is the answer.
/// </summary>
internal sealed class RedirectHandler(HttpMessageHandler inner) : DelegatingHandler(inner)
{
    private const int MostRedirects = 8;

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        // Eight redirects are followed at most, so the ninth response is returned whatever its
        // status.
        for (var redirects = 0; ; redirects++)
        {
            // Taken first: routing may rewrite the request's address.
            var address = request.RequestUri!;
            var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            if (redirects == MostRedirects || Follow(request, address, response) is not { } next)
                return response;

            response.Dispose();
            request = next;
        }
    }

    private static HttpRequestMessage? Follow(HttpRequestMessage request, Uri address, HttpResponseMessage response)
    {
        // See Other turns any method into GET, Moved and Found do so only for POST, and the last
        // two keep the method.
        var method = response.StatusCode switch
        {
            HttpStatusCode.SeeOther => HttpMethod.Get,
            HttpStatusCode.Moved or HttpStatusCode.Found => request.Method == HttpMethod.Post
                ? HttpMethod.Get
                : request.Method,
            HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect => request.Method,
            _ => null,
        };
        if (
            method is null
            || response.Headers.Location is not { } location
            || !Uri.TryCreate(address, location, out var target)
        )
            return null;

        // The scheme and port count too, so going from HTTPS to HTTP on one host is a change of
        // origin. A POST answered with Temporary Redirect to another origin is not followed.
        if (target.GetLeftPart(UriPartial.Authority) != address.GetLeftPart(UriPartial.Authority))
            return method == HttpMethod.Get && target.Scheme == Uri.UriSchemeHttps
                ? new HttpRequestMessage(method, target)
                : null;

        // The body goes along only if the method is unchanged; a POST turned into GET drops it.
        var next = new HttpRequestMessage(method, target)
        {
            Content = method == request.Method ? request.Content : null,
        };
        foreach (var (name, values) in request.Headers.NonValidated)
            next.Headers.TryAddWithoutValidation(name, values);
        return next;
    }
}
