using Vellmar.Platform.Utilities.Android;

namespace Vellmar.Platform.PlayerConsent;

internal interface IPlayerConsentNativeBinding
{
    event Action<DataCollectionConsentStatus>? OnConsentResolvedBindingAction;
    event Action<bool>? OnShouldAskForConsentUpdatedBindingAction;

    void GrantConsent();
    void RevokeConsent();
    void ResetConsent();
    DataCollectionConsentStatus GetCurrentConsentStatus();
    bool IsInRegulatedRegion();
    bool ShouldAskForConsent();
}

internal sealed class PlayerConsentAndroidBinding
    : IPlayerConsentNativeBinding,
        IPlayerConsentHalvikAndroidCallbackBridge
{
    private readonly IConsentLibrary _library;

    public PlayerConsentAndroidBinding(IConsentLibrary library)
    {
        _library = library;
        library.Init(HalvikAndroidActivity.Instance.Context, this);
    }

    public event Action<DataCollectionConsentStatus>? OnConsentResolvedBindingAction;
    public event Action<bool>? OnShouldAskForConsentUpdatedBindingAction;

    public void GrantConsent() => _library.GrantConsent();

    public void RevokeConsent() => _library.RevokeConsent();

    public void ResetConsent() => _library.ResetConsent();

    public DataCollectionConsentStatus GetCurrentConsentStatus() =>
        (DataCollectionConsentStatus)_library.GetCurrentConsentStatus();

    public bool IsInRegulatedRegion() => _library.IsInRegulatedRegion();

    public bool ShouldAskForConsent() => _library.ShouldAskForConsent();

    public void OnShouldAskForConsentUpdated(bool shouldAskForConsent) =>
        OnShouldAskForConsentUpdatedBindingAction?.Invoke(shouldAskForConsent);

    // The game hears only of a resolved status.
    public void OnConsentStatusUpdated(int consentStatus) { }

    public void OnConsentResolved(int consentStatus) =>
        OnConsentResolvedBindingAction?.Invoke((DataCollectionConsentStatus)consentStatus);
}
