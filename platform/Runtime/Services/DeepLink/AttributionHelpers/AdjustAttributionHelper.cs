using System.Web;
using Corvane.Engine;
using Vellmar.Platform.Attribution;

namespace Vellmar.Platform.DeepLink;

internal interface IAttributionHelper
{
    /// <summary>The long link that carries a payload.</summary>
    string GenerateLink(string payload);

    /// <summary>Hears the latest payload at once, if there is one, and then every later one.</summary>
    void Subscribe(Action<string> callback);
}

/// <summary>Writes payloads into the attribution provider's links, and reads them from every way a link comes in.</summary>
internal sealed class AdjustAttributionHelper : IAttributionHelper
{
    private readonly string _trackerToken = DeepLinkConfig.DeeplinkAdjustTrackerId!;
    private readonly string _universalDomain = DeepLinkConfig.DeeplinkUniversalDomain!;
    private readonly string _scheme = DeepLinkConfig.DeeplinkUrlScheme!;
    private readonly string _prefix = DeepLinkConfig.DeeplinkUrlHost!;
    private readonly IPlatformLogger _logger;
    private string? _latestSessionLink;
    private Action<string>? _subscribers;

    public AdjustAttributionHelper(IPlatformLogger logger)
    {
        _logger = logger;
        AdjustDelegate.DeeplinkDelegate += OnLink;
        AdjustDelegate.AttributionChangedDelegate += OnAttribution;
        Host.Current.LinkActivated += OnLink;
        OnLink(Host.Current.LaunchLink);
    }

    public string? GetRawSessionDeeplink() => _latestSessionLink;

    // The payload is there three times: for an install, for a universal link, and for the fall-back to the scheme.
    public string GenerateLink(string payload)
    {
        var data = Uri.EscapeDataString(payload);
        return $"https://{_universalDomain}/{_prefix}?adj_t={_trackerToken}&adj_label={_prefix}{data}"
            + $"&data={data}&adj_deep_link={_scheme}://{_prefix}?data={data}";
    }

    public void Subscribe(Action<string> callback)
    {
        _subscribers += callback;
        if (_latestSessionLink is { } payload)
            callback(payload);
    }

    private void OnLink(string? link)
    {
        // On Unix a bare path parses as an absolute file address.
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || uri.IsFile)
            return;
        if (uri.Host != _prefix && !uri.AbsolutePath.Contains(_prefix, StringComparison.Ordinal))
            return;

        _logger.LogDebug($"[DeepLinkService] processing deeplink: {link}");
        Deliver(HttpUtility.ParseQueryString(uri.Query)["data"], "deeplink");
    }

    private void OnAttribution(AttributionRecord attribution)
    {
        var (tracker, label) = attribution;
        if (tracker != _trackerToken || label?.StartsWith(_prefix, StringComparison.Ordinal) != true)
            return;

        _logger.LogDebug($"[DeepLinkService] processing attribution callback: {label}");
        Deliver(label[_prefix.Length..], "label");
    }

    private void Deliver(string? data, string source)
    {
        if (string.IsNullOrEmpty(data))
        {
            _logger.LogDebug($"[DeepLinkService] {source} does not contain data parameter");
            return;
        }
        // A redirect may have escaped the payload once more. One that is JSON already must keep its own percent signs.
        var payload = data.StartsWith('{') ? data : Uri.UnescapeDataString(data);
        _latestSessionLink = payload;
        _subscribers?.Invoke(payload);
    }
}
