/*
 * Lets a caller go through the start-up and login exchange without an account: Initialize
 * succeeds, LogIn answers with an error, and both answers are posted to the main thread.
 */
using Corvane.Engine;
using Vellmar.Platform.Account;

namespace Corvane.StandIns.Login;

/// <summary>Initialises, and fails every login.</summary>
internal sealed class NoSocialLogin(Host host) : ISocialLoginSdk
{
    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => false;
    public SocialAccessToken? CurrentToken => null;

    public void Initialize(Action onInitialized) =>
        host.MainThread.Post(() =>
        {
            // Set before the callback, so code in it already finds the SDK initialised.
            IsInitialized = true;
            onInitialized();
        });

    public void ReportActivation() { }

    public void AllowAdvertiserTracking(bool allowed) { }

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult?> onAnswer) =>
        host.MainThread.Post(() =>
            onAnswer(new SocialLoginResult(Error: "Social login is not available on the desktop"))
        );

    public void LogOut() { }
}
