/*
 * Answers for login services this platform lacks: most calls go through Refuse, which logs an
 * error and yields the type's default, so a caller gets false or null and no exception.
 */
using Vellmar.Platform.Analytics;

namespace Vellmar.Platform.Account;

/// <summary>A provider of another platform: it says so, and answers false or nothing.</summary>
internal class NotAvailableProvider(IPlatformLogger logger) : ILoginProvider
{
    public bool IsAssociated { get; set; }

    public void Login(Action<PlayerInfoFromProvider>? success, Action<string>? failure)
    {
        // Called only for its log line; the value is dropped, and the success callback is never
        // invoked.
        Refuse<bool>();
        failure?.Invoke("Login not available for the current platform");
    }

    public bool Logout() => Refuse<bool>();

    public bool IsLogged() => Refuse<bool>();

    public bool IsWaitingLoginResponse() => Refuse<bool>();

    /// <summary>
    /// Bypasses Refuse, so asking whether the provider is enabled logs no error.
    /// </summary>
    public bool IsEnabled() => false;

    public string? GetUserId() => Refuse<string>();

    public string? GetUserToken() => Refuse<string>();

    public virtual string? GetProviderName() => Refuse<string>();

    public void SetupAnalytics(IAnalytics analytics) { }

    private T? Refuse<T>()
    {
        // GetType() gives the runtime type, so a refusal by the subclass reads
        // "GameCenterProvider: Not available for the current platform".
        logger.LogError($"{GetType().Name}: Not available for the current platform");
        return default;
    }
}

internal sealed class GameCenterProvider(IPlatformLogger logger) : NotAvailableProvider(logger)
{
    public override string GetProviderName() => ProviderType.GameCenter.ToCanonicalString();
}

internal sealed class SignInWithAppleProvider(IPlatformLogger logger) : NotAvailableProvider(logger);
