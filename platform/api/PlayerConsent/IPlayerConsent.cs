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

/// <summary>For a consent service that is started apart from its making. Neither of the present two is.</summary>
internal interface IPlayerConsentInternal
{
    IPlayerConsent Instance { get; }

    void Initialize();
}
