/*
 * Asks the shortener service for a short link over the platform's network layer and reports
 * through one of two callbacks. DeepLinkService builds the request without a game token, and the
 * token is filled in here just before sending.
 */
using Newtonsoft.Json;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Networking;

namespace Vellmar.Platform.DeepLink;

internal interface ILinkShortener
{
    void ShortenLink(ShortLinkRequest request, Action<ShortLinkResponse> success, Action<string> failure);
}

internal sealed class LinkShortener(IPlatformIdentification identification, IPlatformNetworking network)
    : ILinkShortener
{
    /// <summary>
    /// The with expression copies the record, so the caller's request keeps its null token.
    /// </summary>
    public void ShortenLink(ShortLinkRequest request, Action<ShortLinkResponse> success, Action<string> failure) =>
        network.SendRequest<ShortLinkResponse>(
            HTTPMethod.Post,
            ServiceUrl.Of(PlatformServices.ShortenerHost, "/create"),
            body: request with
            {
                GameToken = identification.GameTokenId,
            },
            callback: response =>
            {
                // A reply with no error but no decodable body goes to failure with a fixed text.
                if (response is { Error: null, Data: { } link })
                    success(link);
                else
                    failure(response.Error?.Message ?? ResponseTexts.Undecodable);
            }
        );
}

internal sealed record ShortLinkRequest(
    [property: JsonProperty("game_token")] string? GameToken,
    [property: JsonProperty("url")] string Url,
    [property: JsonProperty("seconds_to_expire")] int SecondsToExpire,
    [property: JsonProperty("domain")] string Domain
);

/// <summary>
/// Every field may be absent; DeepLinkService checks the address and the expiry before it uses
/// them.
/// </summary>
internal sealed record ShortLinkResponse(
    [property: JsonProperty("alias")] string? Alias,
    [property: JsonProperty("domain")] string? Domain,
    [property: JsonProperty("shortened_url")] string? ShortenedUrl,
    [property: JsonProperty("created_at")] string? CreatedAt,
    [property: JsonProperty("expires_at")] string? ExpiresAt
);
