/*
 * Stands in for player consent handling when that is switched off: nothing is stored or asked, and
 * an attempt to give or forbid consent ends in a logged warning.
 */
namespace Vellmar.Platform.PlayerConsent;

/// <summary>A game that brings its own analytics also answers for consent.</summary>
internal sealed class DisabledPlayerConsent(IPlatformLogger logger) : IPlayerConsent
{
    /// <summary>
    /// Handlers are discarded, as nothing here would raise the event.
    /// </summary>
    public event Action<DataCollectionConsentStatus>? OnConsentStatusUpdated
    {
        add { }
        remove { }
    }

    public event Action? OnConsentRequestRequired
    {
        add { }
        remove { }
    }

    /// <summary>
    /// These answers are fixed: no request is required, and the status stays Unknown even after
    /// ConsentToDataCollection.
    /// </summary>
    public bool IsConsentRequestRequired => false;
    public bool IsUserInRegulatedRegion => false;
    public DataCollectionConsentStatus ConsentStatus => DataCollectionConsentStatus.Unknown;

    public void ConsentToDataCollection() =>
        logger.LogWarning(
            "[PlayerConsent] Tried to give consent to data collection, but PlayerConsent is disabled due to custom IAnalytics instance."
        );

    public void ForbidDataCollection() =>
        logger.LogWarning(
            "[PlayerConsent] Tried to forbid data collection, but PlayerConsent is disabled due to custom IAnalytics instance."
        );
}
