using Vellmar.Platform.Analytics;

namespace Vellmar.Platform.Account;

/// <summary>How far the account is from being known to the backend.</summary>
public enum AuthenticationStatus
{
    Unauthenticated,
    Authenticating,
    Authenticated,
}

/// <summary>The account manager as the platform's own services see it.</summary>
internal interface IPlatformAccountManagerInternal : IPlatformAccountManager
{
    /// <summary>Raised after the caller's callback; the status already reads authenticated.</summary>
    event Action? OnAuthenticated;
    event Action<IPlatformAccountError>? OnFailedToAuthenticate;

    /// <summary>Raised by <see cref="IPlatformAccountManager.CreateOrAuthenticate"/> before its callback.</summary>
    event Action<IPlayerAccount>? OnPlayerAccountDataReceived;

    AuthenticationStatus AuthenticationStatus { get; }

    /// <summary>The account last created or authenticated. A recovery does not change it.</summary>
    IPlayerAccount? Account { get; }
    IPlatformLogger? Logger { get; set; }

    void Create(Action<ICreateResponse>? success, Action<IPlatformAccountCreationError>? failure);
    void Authenticate(Action<IAuthenticateResponse>? success, Action<IPlatformAccountAuthenticationError>? failure);

    /// <summary>Hands analytics to the login providers.</summary>
    void SetupAnalytics(IAnalytics analytics);

    /// <summary>From now on linking and recovery report account changes.</summary>
    void EnableAnalytics(IAccountManagerAnalytics analytics);
}

internal interface IAccountManagerAnalytics
{
    void OnAccountChange(
        string? oldAccountId,
        string? newAccountId,
        ProviderType providerType,
        bool isNewAccountCreation,
        bool isEphemeralAccountIdDiscard
    );
}
