/*
 * Test doubles for the two login SDKs. The social double keeps the callbacks it is handed, so a
 * test decides when things happen: FinishInitializing completes the start, and invoking Answer
 * settles a login. The sign-in double answers inside Authenticate, from whatever IsAuthenticated
 * holds at that moment.
 */
using Vellmar.Platform.Account;

namespace Corvane.Tests.Platform.Account;

internal sealed class ScriptedSocialSdk : ISocialLoginSdk
{
    private Action? _onInitialized;

    public List<string> Calls { get; } = [];
    /// <summary>
    /// Until LogIn has run, invoking this fails the test instead of passing silently. A later LogIn
    /// overwrites it, so the latest request is the one answered. Answering leaves CurrentToken
    /// alone, so a test sets that itself.
    /// </summary>
    public Action<SocialLoginResult?> Answer { get; private set; } = _ => Assert.Fail("Nobody asked to log in.");
    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => CurrentToken is not null;
    public SocialAccessToken? CurrentToken { get; set; }

    public void FinishInitializing()
    {
        IsInitialized = true;
        _onInitialized?.Invoke();
    }

    public void Initialize(Action onInitialized) => _onInitialized = onInitialized;

    public void ReportActivation() => Calls.Add("activate");

    public void AllowAdvertiserTracking(bool allowed) => Calls.Add($"tracking {allowed}");

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult?> onAnswer)
    {
        Calls.Add($"log in {string.Join(' ', readPermissions)}");
        Answer = onAnswer;
    }

    public void LogOut() => CurrentToken = null;
}

internal sealed class ScriptedSignIn : IGameServicesSignIn
{
    public bool IsAuthenticated { get; set; }
    public string UserId => "g-1";
    public string UserEmail => "ana@example.org";
    public string IdToken => "id-token";

    public void Start(PlayGamesClientConfiguration configuration, bool debugLogging) { }

    public void Authenticate(Action<bool, string?> onAnswer) => onAnswer(IsAuthenticated, "");

    public void SignOut() => IsAuthenticated = false;
}
