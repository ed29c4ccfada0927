namespace Vellmar.Platform.Account;

/// <summary>The social network's login SDK. It keeps its own login between runs.</summary>
public interface ISocialLoginSdk
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }
    SocialAccessToken? CurrentToken { get; }

    void Initialize(Action onInitialized);

    /// <summary>Reports that the application was opened.</summary>
    void ReportActivation();
    void AllowAdvertiserTracking(bool allowed);
    void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult?> onAnswer);
    void LogOut();
}

/// <summary>A user of the social network and the credential that proves it.</summary>
public sealed class SocialAccessToken(string userId, string text)
{
    public string UserId { get; } = userId;
    public string Text { get; } = text;
}

/// <summary>How an interactive login ended.</summary>
/// <param name="RawResult">The SDK's whole answer; empty when the dialog was merely closed.</param>
public sealed record SocialLoginResult(
    SocialAccessToken? Token = null,
    string? RawResult = null,
    string? Error = null,
    bool IsCancelled = false
);
