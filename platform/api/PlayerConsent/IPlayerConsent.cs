namespace Vellmar.Platform.PlayerConsent;

/// <summary>The player's answer to the question of data collection.</summary>
public enum DataCollectionConsentStatus
{
    Unknown,
    NotApplicable,
    Granted,
    Denied,
}

/// <summary>Asks for and records consent to data collection. Events come on the consent library's thread.</summary>
public interface IPlayerConsent
{
    event Action<DataCollectionConsentStatus>? OnConsentStatusUpdated;
    event Action? OnConsentRequestRequired;

    bool IsConsentRequestRequired { get; }
    bool IsUserInRegulatedRegion { get; }
    DataCollectionConsentStatus ConsentStatus { get; }

    void ConsentToDataCollection();
    void ForbidDataCollection();
}
