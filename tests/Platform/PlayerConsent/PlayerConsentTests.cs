/*
 * Checks how consent answers and requests travel between the game, the platform and a consent
 * library. Each test starts a platform through PlatformFixture, then acts as the player through
 * the consent object or as the library through the callbacks handed to Init. A stub library has to
 * be plugged in before Start, or the platform would not give it those callbacks.
 */
using Vellmar.Platform.PlayerConsent;

namespace Corvane.Tests.Platform.PlayerConsent;

public sealed class PlayerConsentTests
{
    [Fact]
    public void An_answer_is_announced_once_and_outlives_a_restart()
    {
        using var first = new PlatformFixture();
        var consent = first.Start().PlayerConsent;
        List<DataCollectionConsentStatus> announced = [];
        consent.OnConsentStatusUpdated += announced.Add;

        consent.ConsentToDataCollection();
        consent.ForbidDataCollection();
        first.Settle();

        Assert.Equal([DataCollectionConsentStatus.Granted, DataCollectionConsentStatus.Denied], announced);
        // The status is read from a newly started platform, so it must come from what the first
        // run stored, and the later Denied must have replaced Granted.
        using var app = first.Restart();
        Assert.Equal(DataCollectionConsentStatus.Denied, app.Start().PlayerConsent.ConsentStatus);
    }

    [Fact]
    public void Only_a_request_to_ask_reaches_the_game()
    {
        using var app = new PlatformFixture();
        var library = new AskingLibrary();
        app.Host.Seams.Plug<IConsentLibrary>(library);
        var consent = app.Start().PlayerConsent;
        var requests = 0;
        consent.OnConsentRequestRequired += () => requests++;

        // The false callback must raise nothing, so the single request counted belongs to the true
        // one.
        library.Callbacks.OnShouldAskForConsentUpdated(false);
        library.Callbacks.OnShouldAskForConsentUpdated(true);

        Assert.Equal(1, requests);
        Assert.Equal(
            "PlatformPlayerConsent: ConsentStatus={ 7 }, IsUserInRegulatedRegion=False, IsConsentRequestRequired=True",
            consent.ToString()
        );
    }

    [Fact]
    public void Custom_analytics_disables_consent()
    {
        using var app = new PlatformFixture();
        var consent = app.Start(new RecordingAnalytics().ReplaceIn).PlayerConsent;

        consent.ConsentToDataCollection();

        // Giving consent does not throw here; it leaves the status Unknown and logs a warning.
        Assert.Equal(DataCollectionConsentStatus.Unknown, consent.ConsentStatus);
        Assert.Contains(app.Console.Warnings, line => line.Contains("Tried to give consent to data collection"));
    }

    private sealed class AskingLibrary : IConsentLibrary
    {
        /// <summary>
        /// Null until Init has run, so read it only after Start.
        /// </summary>
        public IPlayerConsentHalvikAndroidCallbackBridge Callbacks { get; private set; } = null!;

        public void Init(object context, IPlayerConsentHalvikAndroidCallbackBridge callbacks) => Callbacks = callbacks;

        public void GrantConsent() { }

        public void RevokeConsent() { }

        public void ResetConsent() { }

        public bool ShouldAskForConsent() => true;

        public bool IsInRegulatedRegion() => false;

        /// <summary>
        /// ToString is expected to show this number as it is, in braces.
        /// </summary>
        public int GetCurrentConsentStatus() => 7;
    }
}
