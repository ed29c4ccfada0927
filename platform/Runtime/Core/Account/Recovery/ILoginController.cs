using Vellmar.Platform.Analytics;

namespace Vellmar.Platform.Account;

/// <summary>The registry of login providers, and the calls that tie an account to their logins.</summary>
internal interface ILoginController
{
    IDictionary<ProviderType, ILoginProvider> Providers { get; set; }

    void Login(
        ProviderType providerType,
        Action<PlayerInfoFromProvider>? success,
        Action<IPlatformAccountError>? failure
    );
    bool Logout(ProviderType providerType);
    bool IsLogged(ProviderType providerType);
    bool IsAssociated(ProviderType providerType);
    bool IsWaitingLoginResponse(ProviderType providerType);
    bool IsEnabled(ProviderType providerType);
    string? GetUserId(ProviderType providerType);

    /// <summary>Finds the account that is linked to the provider's login, and changes nothing. 404 means none.</summary>
    void FindAccount(ProviderType providerType, Action<AccountLookup>? success, Action<IPlatformAccountError>? failure);

    /// <summary>Makes the providers follow an account's logins: any other login of theirs is logged out.</summary>
    void UpdateProviders(IEnumerable<ProviderUserInfo> logins);

    /// <summary><see cref="FindAccount"/>, then <see cref="UpdateProviders"/>.</summary>
    void RecoverAccount(
        ProviderType providerType,
        Action<AccountLookup>? success,
        Action<IPlatformAccountError>? failure
    );
    Task<(AccountLookup? Result, IPlatformAccountError? Error)> RecoverAccount(ProviderType providerType);

    void AssociateAccountToPlayer(
        IPlayerAccount playerAccount,
        ProviderType providerType,
        Action<IReadOnlyList<ProviderType>>? success,
        Action<IPlatformAccountError>? failure
    );
    Task<IPlatformAccountError?> AssociateAccountToPlayer(IPlayerAccount playerAccount, ProviderType providerType);

    void DisassociateAccountFromPlayer(
        IPlayerAccount playerAccount,
        ProviderType providerType,
        Action? success,
        Action<IPlatformAccountError>? failure
    );

    /// <summary>Lists an account's providers and makes the local ones follow.</summary>
    void GetAccountProviders(
        IPlayerAccount playerAccount,
        Action<IReadOnlyList<ProviderType>>? success,
        Action<IPlatformAccountError>? failure
    );

    /// <summary>Lists an account's providers and changes nothing.</summary>
    void RequestAssociatedProviders(
        IPlayerAccount account,
        Action<IReadOnlyList<ProviderType>>? success,
        Action<IPlatformAccountError>? failure
    );

    void SetupAnalytics(IAnalytics analytics);
}

/// <summary>The account behind a login, with all the logins that are linked to it.</summary>
internal sealed record AccountLookup(
    IPlayerAccount? Account,
    IReadOnlyList<ProviderUserInfo> Logins,
    IReadOnlyList<ProviderType> ProviderTypes
);

/// <summary>One outside login that is linked to an account.</summary>
internal sealed record ProviderUserInfo(ProviderType ProviderType, string? UserId)
{
    public static ProviderUserInfo? FromProvider(Provider? provider) =>
        ProviderTypes.From(provider?.ProviderName) is { } type ? new(type, provider!.ProviderUserId) : null;
}
