/*
 * Wraps a caller's parameters and an action id into one JSON envelope for outgoing links, and
 * routes incoming envelopes back by that id. Going out, GenerateLink serializes, lets the
 * attribution helper build the long link and has the shortener turn it into a short one. Coming
 * in, the helper hands each payload to OnPayload, which stores it under its action and then calls
 * that action's subscribers. Stored data can be read later through GetSessionParameter, which is
 * how a payload that came before any subscription is picked up. Text that fails to convert is
 * logged and dropped.
 */
using System.Globalization;
using Corvane.Engine.Storage;
using Newtonsoft.Json;
using Vellmar.Platform.Networking;

namespace Vellmar.Platform.DeepLink;

/// <summary>Wraps payloads for links and sorts incoming ones by action. Anyone can write a link, so none may do harm.</summary>
internal sealed class DeepLinkService : IDeepLink
{
    private const string BadParameter = "[DeepLink] Failed to deserialize session parameter: ";

    private readonly Dictionary<string, Action<string?>> _callbacks = [];
    private readonly Dictionary<string, string?> _sessionLinks = [];
    private readonly ILinkShortener _shortener;
    private readonly IPlatformLogger _logger;
    private readonly IAttributionHelper _attribution;

    public DeepLinkService(ILinkShortener shortener, IPlatformLogger logger)
    {
        (_shortener, _logger) = (shortener, logger);
        _attribution = new AdjustAttributionHelper(logger);
        // The helper replays a payload it already holds, so OnPayload can run inside this call;
        // the logger must be set by then. No callback can be registered yet, so such a payload is
        // just stored.
        _attribution.Subscribe(OnPayload);
    }

    public void GenerateLink<T>(string actionId, T parameters, Action<ShortLink>? success, Action<string>? failure)
        where T : struct => GenerateLink(DeepLinkConfig.DeeplinkShortUrlDomain, actionId, parameters, success, failure);

    public void GenerateLink<T>(
        string domain,
        string actionId,
        T parameters,
        Action<ShortLink>? success,
        Action<string>? failure
    )
        where T : struct =>
        GenerateLink(
            domain,
            actionId,
            DeepLinkConfig.DeeplinkShortUrlExpirationInSeconds,
            parameters,
            success,
            failure
        );

    public void GenerateLink<T>(
        string domain,
        string actionId,
        int expirationTimeInSeconds,
        T parameters,
        Action<ShortLink>? success,
        Action<string>? failure
    )
        where T : struct
    {
        // The parameters are serialized twice, so the envelope holds them as a JSON string, as in
        // {"actionId":"x","data":"{\"token\":\"abc\"}"}. OnPayload can then route by action
        // without knowing T.
        var envelope = OrNothing(
            () => Json.Write(new DeeplinkData(actionId, Json.Write(parameters))),
            "[DeepLink] Failed to serialize session parameter: "
        );
        if (envelope is null)
        {
            failure?.Invoke("Failed to serialize parameters");
            return;
        }

        _shortener.ShortenLink(
            new ShortLinkRequest(GameToken: null, _attribution.GenerateLink(envelope), expirationTimeInSeconds, domain),
            response =>
            {
                // A reply without a usable address and expiry counts as a failure, although the
                // request itself went through.
                if (LinkOf(response) is { } link)
                    success?.Invoke(link);
                else
                    failure?.Invoke(ResponseTexts.Undecodable);
            },
            message => failure?.Invoke(message)
        );
    }

    public void Subscribe<T>(string actionId, Action<T> callback)
        where T : struct
    {
        // Delegates add up, so several subscribers of one action are called in the order they
        // came.
        _callbacks[actionId] = _callbacks.GetValueOrDefault(actionId) + Deliver;

        void Deliver(string? data)
        {
            // The try covers the callback too: one that throws is logged here, and the subscribers
            // after it still run.
            try
            {
                callback(Json.Read<T>(data!));
            }
            catch (Exception error)
            {
                _logger.LogDebug(BadParameter + error.Message);
            }
        }
    }

    /// <summary>
    /// Reading as T? lets the JSON text null, like a failed conversion, come back as null instead
    /// of a zeroed struct. The entry stays stored, so a repeated call finds it again.
    /// </summary>
    public T? GetSessionParameter<T>(string actionId)
        where T : struct =>
        _sessionLinks.TryGetValue(actionId, out var data) ? OrNothing(() => Json.Read<T?>(data!), BadParameter) : null;

    private static ShortLink? LinkOf(ShortLinkResponse response) =>
        response.ShortenedUrl is [_, ..] url
        && DateTime.TryParseExact(
            response.ExpiresAt,
            PlatformConstants.ISODateFormat,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal,
            out var expiry
        )
            ? new ShortLink(url, expiry)
            : null;

    private void OnPayload(string payload)
    {
        var envelope = OrNothing(
            () => Json.Read<DeeplinkData>(payload),
            "[DeepLink] Failed to deserialize DeepLink Data "
        );
        if (envelope?.ActionId is not { } actionId)
            return;

        // Stored before the callbacks run, so one that asks for the session parameter sees this
        // payload. A later payload for the same action replaces it.
        _sessionLinks[actionId] = envelope.Data;
        _callbacks.GetValueOrDefault(actionId)?.Invoke(envelope.Data);
    }

    private T? OrNothing<T>(Func<T> convert, string complaint)
    {
        try
        {
            return convert();
        }
        catch (Exception error)
        {
            _logger.LogDebug(complaint + error.Message);
            return default;
        }
    }
}

/// <param name="Data">The caller's parameters, as JSON text.</param>
internal sealed record DeeplinkData(
    [property: JsonProperty("actionId")] string? ActionId,
    [property: JsonProperty("data")] string? Data
);
