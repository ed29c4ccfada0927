using Vellmar.Platform.Identification;

namespace Vellmar.Platform.Account;

/// <summary>The player's anonymous account and its links to outside logins. Callbacks run on the main thread.</summary>
public interface IPlatformAccountManager
{
    /// <summary>Authenticates the stored account, or creates one when the player has none.</summary>
    void CreateOrAuthenticate(Action<IPlatformAuthenticationResult>? callback = null);

    /// <summary>Logs in with a provider and links that login to the account.</summary>
    void AssociateAccountWithProvider(
        ProviderType providerType,
        Action success,
        Action<AccountAssociationError> failure
    );

    void DisassociateAccountFromProvider(
        ProviderType providerType,
        Action? success,
        Action<AccountDisassociationError>? failure
    );

    /// <summary>Logs in with a provider and replaces the local account by the one linked to that login.</summary>
    void RecoverAccountFromProvider(
        ProviderType providerType,
        Action<IPlatformPlayer> success,
        Action<AccountRecoveryError> failure
    );

    void LoadAssociatedProviders(
        Action<IReadOnlyList<ProviderType>>? success,
        Action<IProviderAssociationLoadError> failure
    );

    bool Logout(ProviderType providerType);
    bool IsLogged(ProviderType providerType);
    bool IsAssociated(ProviderType providerType);
    bool IsProviderEnabled(ProviderType providerType);
}
