using Vellmar.Persistency;
using Vellmar.Platform.Analytics;

namespace Vellmar.Platform.Account;

// Linking works on the stored account, not on Account: a recovery replaces only the former.
internal sealed partial class PlatformAccountManager
{
    private const string NoAccountFound = "No Account found for this provider";

    private IAccountManagerAnalytics? _analytics;

    public void SetupAnalytics(IAnalytics analytics) => loginController.SetupAnalytics(analytics);

    public void EnableAnalytics(IAccountManagerAnalytics analytics) => _analytics = analytics;

    public bool Logout(ProviderType providerType) => loginController.Logout(providerType);

    public bool IsLogged(ProviderType providerType) => loginController.IsLogged(providerType);

    public bool IsAssociated(ProviderType providerType) => loginController.IsAssociated(providerType);

    public bool IsProviderEnabled(ProviderType providerType) => loginController.IsEnabled(providerType);

    public void AssociateAccountWithProvider(
        ProviderType providerType,
        Action success,
        Action<AccountAssociationError> failure
    )
    {
        if (ReadStoredAccount() is not { } stored)
        {
            Fail(
                AccountAssociationErrorType.InternalError,
                "Player not authenticated with the Authentication Service yet, you must authenticate before calling this method"
            );
            return;
        }

        loginController.Login(
            providerType,
            _ => loginController.FindAccount(providerType, Found, NotFound),
            error => Fail(AccountAssociationErrorType.LoginWithProviderFailed, error.Message, error.Code)
        );

        void Found(AccountLookup lookup)
        {
            if (lookup.Account?.Id is not { } linkedId)
            {
                Fail(AccountAssociationErrorType.InternalError, NoAccountFound);
            }
            else if (linkedId != stored.Id)
            {
                Fail(
                    AccountAssociationErrorType.ProviderAlreadyAssociatedWithAnotherAccount,
                    "This providers already has an account associated with it. Call RecoverAccountFromProvider or logout from the provider"
                );
            }
            else
            {
                loginController.UpdateProviders(lookup.Logins);
                Succeed(isFirstLink: false);
            }
        }

        void NotFound(IPlatformAccountError error)
        {
            if (error.Code == 404)
                loginController.AssociateAccountToPlayer(
                    stored,
                    providerType,
                    all => Succeed(all.Count == 1),
                    RequestFailed
                );
            else
                RequestFailed(error);
        }

        void Succeed(bool isFirstLink)
        {
            _analytics?.OnAccountChange(
                stored.Id,
                stored.Id,
                providerType,
                isFirstLink,
                isEphemeralAccountIdDiscard: false
            );
            IncrementSuccessCounters(providerType, IncrementType.Association);
            success();
        }

        void RequestFailed(IPlatformAccountError error) =>
            Fail(AccountAssociationErrorType.InternalError, error.Message, error.Code);

        void Fail(AccountAssociationErrorType type, string message, int? code = null)
        {
            IncrementFailureCounters(providerType, IncrementType.AssociationFail, code ?? type.ToStatusCode());
            failure(new AccountAssociationError(type, message));
        }
    }

    public void DisassociateAccountFromProvider(
        ProviderType providerType,
        Action? success,
        Action<AccountDisassociationError>? failure
    )
    {
        if (ReadStoredAccount() is { } stored)
        {
            loginController.DisassociateAccountFromPlayer(
                stored,
                providerType,
                success,
                error => failure?.Invoke(new AccountDisassociationError(error))
            );
            return;
        }
        failure?.Invoke(
            new AccountDisassociationError(
                AccountDisassociationErrorType.InternalError,
                "Player not authenticated, you must authenticate before disassociating an account from a provider"
            )
        );
    }

    public void LoadAssociatedProviders(
        Action<IReadOnlyList<ProviderType>>? success,
        Action<IProviderAssociationLoadError> failure
    )
    {
        if (ReadStoredAccount() is { } stored)
        {
            loginController.GetAccountProviders(
                stored,
                success,
                error => Fail($"Failed to load associated providers. Error={error.Message} ({error.Code})")
            );
            return;
        }
        Fail(
            $"Player not Authenticated with the authentication service yet, you must authenticate before calling this method"
        );

        void Fail(FormattableString message) =>
            failure?.Invoke(new ProviderAssociationLoadError(FormattableString.Invariant(message)));
    }

    private PlayerAccount? ReadStoredAccount() => persistence.TryRead(out PlayerAccount? stored) ? stored : null;
}
