/*
 * Mimics the life of a rewarded ad, with one ad at most held at a time. Load waits for the set
 * delay, then raises Loaded or LoadFailed; Show uses up the loaded ad and either opens a card or
 * raises DisplayFailed. When the card closes, RewardReceived comes first if it was watched to the
 * end, and Hidden follows in either case. A further Show therefore needs a further Load.
 */
using Core.Services.Ads;
using Corvane.Engine;

namespace Corvane.StandIns.Ads;

/// <summary>In place of the ad SDK: every ad is an <see cref="AdCard"/>, and earns nothing. Tests can make it slow or failing.</summary>
internal sealed class AdMediationStandIn(Host host) : IAdMediation
{
    private const string Name = "stand-in";

    /// <summary>
    /// While this is set, another Load is dropped, even for a different ad unit, and raises no
    /// event of its own.
    /// </summary>
    private bool _isLoading;
    /// <summary>
    /// Shared by all ad units: an ad loaded for one makes IsReady true for any other.
    /// </summary>
    private bool _isLoaded;

    public event Action? Initialised;
    public event Action<string, AdDetails>? Loaded;
    public event Action<string, AdFailure>? LoadFailed;
    public event Action<string, AdFailure, AdDetails>? DisplayFailed;
    public event Action<string, AdDetails>? Hidden;
    public event Action<string, AdReward, AdDetails>? RewardReceived;

    public string Version => Name;
    public string Key { get; set; } = "";
    public string UserId { get; set; } = "";
    public bool UserConsents { get; set; }

    /// <summary>Real seconds that a load takes. Setting it, or <see cref="FailsToLoad"/>, discards a loaded ad.</summary>
    public double LoadSeconds
    {
        get;
        set => (field, _isLoaded) = (value, false);
    }
    public bool FailsToLoad
    {
        get;
        set => (field, _isLoaded) = (value, false);
    }
    public bool FailsToShow { get; set; }

    public void Initialise() => host.MainThread.Post(() => Initialised?.Invoke());

    public bool IsReady(string adUnit) => _isLoaded;

    public void Load(string adUnit)
    {
        if (!_isLoading)
            LoadAsync(adUnit).Forget();
    }

    public void Show(string adUnit, string placement)
    {
        // Built once, so that whichever events this call leads to carry the same details.
        var ad = Details(placement);
        var canShow = _isLoaded && !FailsToShow;
        // Cleared before the outcome is decided, so a Show that fails through FailsToShow also
        // costs the loaded ad.
        _isLoaded = false;
        if (!canShow)
        {
            host.MainThread.Post(() => DisplayFailed?.Invoke(adUnit, new AdFailure("There is no ad to show."), ad));
            return;
        }

        AdCard.Show(
            host,
            wasWatched =>
            {
                // The reward is announced before Hidden, so a listener that moves on when the ad
                // is hidden already knows whether it was earned.
                if (wasWatched)
                    RewardReceived?.Invoke(adUnit, new AdReward(placement, 1), ad);
                Hidden?.Invoke(adUnit, ad);
            }
        );
    }

    private async Task LoadAsync(string adUnit)
    {
        _isLoading = true;
        // LoadSeconds is read before the wait but FailsToLoad after it, so changing the latter
        // during a load still decides how that load ends.
        await host.Delays.UnscaledSeconds(LoadSeconds);
        (_isLoading, _isLoaded) = (false, !FailsToLoad);
        if (_isLoaded)
            Loaded?.Invoke(adUnit, Details("") with { Waterfall = WaterfallOf(AdLoadState.Loaded) });
        else
            LoadFailed?.Invoke(adUnit, new AdFailure("No ad was offered.", WaterfallOf(AdLoadState.Failed)));
    }

    private static AdDetails Details(string placement) => new("rewarded", Name, "card", placement, Revenue: 0);

    private Waterfall WaterfallOf(AdLoadState state)
    {
        // In whole milliseconds: a LoadSeconds of 1.5 is reported as 1500.
        var latency = (long)(LoadSeconds * 1000);
        return new(Name, null, latency, [new NetworkResponse(Name, state, latency)]);
    }
}

/// <summary>A desktop has no identifier for advertisers.</summary>
internal sealed class NoAdvertisingIdentifier(Host host) : IAdvertisingIdentifier
{
    public void Request(Action<AdvertisingIdentity> onAnswer) =>
        host.MainThread.Post(() => onAnswer(new("", IsTrackingEnabled: false, "Not available on this device")));
}
