/*
 * Routes each request by its method, path and host to a content file or an account operation, and
 * turns the result into an HTTP response. Creating an account issues a token, which authentication
 * and the store route later check against the ids sent with it. AccountTokens does both through
 * the key store, so no list of accounts is kept here. Malformed JSON and an unavailable key store
 * become status codes in AnswerAsync, not in the handlers.
 */
using System.Net;
using Corvane.Engine;
using Corvane.Engine.Storage;
using Corvane.Engine.Web;
using Newtonsoft.Json;
using Vellmar.Persistency;
using Vellmar.Platform.Networking;

namespace Corvane.StandIns.Backend;

/// <summary>Answers, in process, what this game asks of its maker's backend; 404 otherwise.</summary>
internal sealed class EmbeddedBackend(Host host) : IEmbeddedBackend
{
    private readonly AccountTokens _tokens = new(host);
    private readonly string _content = host.Settings.HostOf("Content");
    private readonly string _accounts = PlatformServices.AuthenticationHost;
    private readonly string _store = PlatformServices.StoreHost;

    public async Task<HttpResponseMessage> AnswerAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        // A request without content, such as a plain GET, reads as an empty string. This stands
        // outside the try, so a cancelled read reaches the caller as an exception and not as a
        // response.
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellation);
        // The URI has to be absolute. Host leaves out the port and AbsolutePath the query, so
        // neither affects which route is taken.
        var (service, path) = (request.RequestUri!.Host, request.RequestUri.AbsolutePath);
        try
        {
            return (request.Method.Method, path) switch
            {
                ("GET", "/config.json") when service == _content => Serve("config.json"),
                ("POST", "/accounts") when service == _accounts => CreateAccount(Json.Read<AccountRequest>(body)),
                ("POST", "/accounts:authenticate") when service == _accounts => Authenticate(
                    Json.Read<AccountRequest>(body)
                ),
                ("GET", "/v1/store-content") when service == _store => IsFromPlayer(request)
                    ? Serve("catalogue.json")
                    : new(HttpStatusCode.Unauthorized),
                _ => new(HttpStatusCode.NotFound),
            };
        }
        catch (JsonException)
        {
            return new(HttpStatusCode.BadRequest);
        }
        catch (KeyStoreUnavailableException)
        {
            // AccountTokens turns only malformed or undecryptable tokens into a refusal and lets
            // this exception through. Answering 503 keeps a key store that is out of reach
            // distinct from a token that is wrong, which gets 401.
            return new(HttpStatusCode.ServiceUnavailable);
        }
    }

    /// <summary>
    /// A new response has status 200 unless told otherwise, which Serve relies on too.
    /// </summary>
    private static HttpResponseMessage Ok(object body) => new() { Content = new StringContent(Json.Write(body)) };

    /// <summary>
    /// The file is read again for each request, so a change to it shows in the next answer.
    /// </summary>
    private HttpResponseMessage Serve(string file) =>
        new() { Content = new ByteArrayContent(File.ReadAllBytes(Path.Combine(host.ContentFolder, file))) };

    // An id may come again: a player whose account file was lost keeps it.
    private HttpResponseMessage CreateAccount(AccountRequest? request) =>
        request is { TenantId: { Length: > 0 } tenantId, Id: { Length: > 0 } id }
            ? Ok(
                new
                {
                    account = new
                    {
                        tenantId,
                        id,
                        securityToken = _tokens.Issue(tenantId, id),
                    },
                }
            )
            : new(HttpStatusCode.BadRequest);

    /// <summary>
    /// The token must match both ids: one issued for account "7" is refused with 401 when sent with
    /// account "8". A body that reads as null gets the same answer.
    /// </summary>
    private HttpResponseMessage Authenticate(AccountRequest? request) =>
        request is not null && _tokens.WasIssued(request.SecurityToken, request.TenantId, request.AccountId)
            ? Ok(new { accountId = request.AccountId })
            : new(HttpStatusCode.Unauthorized);

    private bool IsFromPlayer(HttpRequestMessage request)
    {
        return _tokens.WasIssued(
            Header(PlatformServices.PlayerTokenHeader),
            Header(PlatformServices.TenantIdHeader),
            Header(PlatformServices.PlayerIdHeader)
        );

        // An absent header gives null, and of a repeated one the first value counts.
        string? Header(string name) => request.Headers.TryGetValues(name, out var values) ? values.First() : null;
    }

    /// <summary>The body of either account route: creation names an id, authentication an account id.</summary>
    private sealed record AccountRequest(string? TenantId, string? Id, string? AccountId, string? SecurityToken);
}
