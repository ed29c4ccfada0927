using Corvane.Engine;

namespace Vellmar.Platform.PlayerConsent;

/// <summary>Consent as the system's library knows it; nothing is cached.</summary>
internal sealed class PlatformPlayerConsent : IPlayerConsent
{
    private readonly IPlatformLogger _logger;
    private readonly IPlayerConsentNativeBinding _binding;

    public PlatformPlayerConsent(IPlatformLogger logger)
    {
        _logger = logger;
        _binding = new PlayerConsentAndroidBinding(Host.Current.Seams.Get<IConsentLibrary>());
        _binding.OnConsentResolvedBindingAction += status => OnConsentStatusUpdated?.Invoke(status);
        _binding.OnShouldAskForConsentUpdatedBindingAction += shouldAsk =>
        {
            if (shouldAsk)
                OnConsentRequestRequired?.Invoke();
        };
    }

    public event Action<DataCollectionConsentStatus>? OnConsentStatusUpdated;
    public event Action? OnConsentRequestRequired;

    public bool IsConsentRequestRequired => _binding.ShouldAskForConsent();
    public bool IsUserInRegulatedRegion => _binding.IsInRegulatedRegion();
    public DataCollectionConsentStatus ConsentStatus => _binding.GetCurrentConsentStatus();

    public void ConsentToDataCollection()
    {
        _binding.GrantConsent();
        _logger.LogInfo("[PlayerConsent] User granted consent to data collection.");
    }

    public void ForbidDataCollection()
    {
        _binding.RevokeConsent();
        _logger.LogInfo("[PlayerConsent] User forbid data collection.");
    }

    public override string ToString() =>
        $"PlatformPlayerConsent: ConsentStatus={{ {ConsentStatus} }}, "
        + $"IsUserInRegulatedRegion={IsUserInRegulatedRegion}, IsConsentRequestRequired={IsConsentRequestRequired}";
}
