/*
 * Init comes before SetUserId, so that the key is set and Load is hooked to Initialised before
 * Initialise runs. ShowRewarded then hands each accepted call to a Request, which loads the next
 * ad when it ends.
 */
using Corvane.Engine;

namespace Core.Services.Ads;

/// <summary>Drives the mediation SDK: one request at a time, and an ad always loading for the next.</summary>
internal sealed partial class MaxAdsWrapper(Host host) : IAdsWrapper
{
    private readonly IAdMediation _sdk = host.Seams.Get<IAdMediation>();
    private readonly string _maxKey = host.Settings["Ads:SdkKey"] ?? "";
    private readonly string _defaultAdUnit = host.Settings["Ads:RewardedAdUnit"] ?? "";
    /// <summary>
    /// Set by ShowRewarded and cleared by the Request just before it gives its result, so a caller
    /// may ask again straight from its continuation.
    /// </summary>
    private bool _waitingForAd;

    public event Action? OnAdWatched;

    public void Init()
    {
        _waitingForAd = false;
        // Removing first keeps a repeated Init from subscribing Load twice.
        _sdk.Initialised -= Load;
        _sdk.Initialised += Load;
        _sdk.Key = _maxKey;
        host.Seams.Get<IAdvertisingIdentifier>()
            .Request(identity =>
                Log.Info($"Id: {identity.Id}, Tracking: {identity.IsTrackingEnabled}, Error: {identity.Error}")
            );
    }

    public void OnApplicationPause(bool isPaused) { }

    public void SetUserId(string playerAccountId)
    {
        Log.Info("Initialising the ad SDK");
        _sdk.UserId = playerAccountId;
        _sdk.UserConsents = true;
        _sdk.Initialise();
    }

    public Task<RewardedAdsResult> ShowRewarded(string tag)
    {
        if (_waitingForAd)
            return Task.FromResult(RewardedAdsResult.NotDisplayed);
        _waitingForAd = true;
        return new Request(this, _sdk, tag).Open(host);
    }

    private void Load() => _sdk.Load(_defaultAdUnit);
}
