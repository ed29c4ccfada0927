namespace Vellmar.Platform.PlayerConsent;

/// <summary>The system's consent library, which decides when to ask and stores the answer.</summary>
public interface IConsentLibrary
{
    void Init(object context, IPlayerConsentHalvikAndroidCallbackBridge callbacks);
    void GrantConsent();
    void RevokeConsent();
    void ResetConsent();
    bool ShouldAskForConsent();
    bool IsInRegulatedRegion();

    /// <summary>A <see cref="DataCollectionConsentStatus"/> as its number.</summary>
    int GetCurrentConsentStatus();
}

/// <summary>What the consent library reports, on any thread.</summary>
public interface IPlayerConsentHalvikAndroidCallbackBridge
{
    void OnShouldAskForConsentUpdated(bool shouldAskForConsent);
    void OnConsentStatusUpdated(int consentStatus);
    void OnConsentResolved(int consentStatus);
}
