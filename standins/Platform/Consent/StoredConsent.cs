/*
 * Keeps the consent status as a number in the preferences and reports each change to the callbacks
 * given to Init. Granting, revoking and resetting all go through Resolve. Before any of them, the
 * status reads as NotApplicable, just as after a reset.
 */
using Corvane.Engine;
using Vellmar.Platform.PlayerConsent;

namespace Corvane.StandIns.Consent;

/// <summary>Keeps the player's answer in the preferences. It knows of no regulated region, so it never asks.</summary>
internal sealed class StoredConsent(Host host) : IConsentLibrary
{
    private const string Key = "standin_consent_status";

    private IPlayerConsentHalvikAndroidCallbackBridge? _callbacks;

    public void Init(object context, IPlayerConsentHalvikAndroidCallbackBridge callbacks) => _callbacks = callbacks;

    public void GrantConsent() => Resolve(DataCollectionConsentStatus.Granted);

    public void RevokeConsent() => Resolve(DataCollectionConsentStatus.Denied);

    public void ResetConsent() => Resolve(DataCollectionConsentStatus.NotApplicable);

    public bool ShouldAskForConsent() => false;

    public bool IsInRegulatedRegion() => false;

    public int GetCurrentConsentStatus() =>
        host.Preferences.GetInt(Key, (int)DataCollectionConsentStatus.NotApplicable);

    private void Resolve(DataCollectionConsentStatus status)
    {
        // Stored before the callbacks are posted, so one that asks for the current status gets the
        // new one.
        host.Preferences.SetInt(Key, (int)status);
        host.MainThread.Post(() =>
        {
            _callbacks?.OnConsentStatusUpdated((int)status);
            _callbacks?.OnConsentResolved((int)status);
        });
    }
}
