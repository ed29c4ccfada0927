using System.Collections.Specialized;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Networking;

namespace Vellmar.Platform.Account;

internal sealed partial class PlatformAccountManager
{
    /// <summary>The account recovered since the latest create or authenticate request was sent, if any.</summary>
    private IPlayerAccount? _recoveredMeanwhile;

    public void RecoverAccountFromProvider(
        ProviderType providerType,
        Action<IPlatformPlayer> success,
        Action<AccountRecoveryError> failure
    )
    {
        loginController.Login(
            providerType,
            _ =>
                loginController.FindAccount(
                    providerType,
                    Adopt,
                    error => Fail(AccountRecoveryErrorType.InternalError, error.Message, error.Code)
                ),
            error => Fail(AccountRecoveryErrorType.LoginWithProviderFailed, error.Message, error.Code)
        );

        void Adopt(AccountLookup lookup)
        {
            if (lookup.Account is not { } recovered || !PlayerAccount.IsUsable(recovered))
            {
                Fail(AccountRecoveryErrorType.NoAccountFound, NoAccountFound);
                return;
            }

            // The file comes first: a player record that names an account which is not stored would lose both.
            var replaced = ReadStoredAccount();
            if (!SavePlayerAccount(recovered))
            {
                Fail(
                    AccountRecoveryErrorType.InternalError,
                    "The recovered account could not be stored on this device."
                );
                return;
            }

            _recoveredMeanwhile = recovered;
            loginController.UpdateProviders(lookup.Logins);
            // Asked while the headers still carry the replaced account's token.
            if (replaced is not null)
                ReportRecovery(replaced, recovered, providerType);
            UpdatePlatformWithAccountInformation(recovered);
            IncrementSuccessCounters(providerType, IncrementType.Recovery);
            success(identification.Player);
        }

        void Fail(AccountRecoveryErrorType type, string message, int? code = null)
        {
            IncrementFailureCounters(providerType, IncrementType.RecoveryFail, code ?? type.ToStatusCode());
            failure(new AccountRecoveryError(type, message));
        }
    }

    private void ReportRecovery(IPlayerAccount replaced, IPlayerAccount recovered, ProviderType providerType) =>
        loginController.RequestAssociatedProviders(
            replaced,
            linked =>
                _analytics?.OnAccountChange(
                    replaced.Id,
                    recovered.Id,
                    providerType,
                    isNewAccountCreation: false,
                    isEphemeralAccountIdDiscard: replaced.Id != recovered.Id && linked.Count == 0
                ),
            error => Logger?.LogDebug($"Could not send analytics event for account recovery. Error: {error}")
        );

    private void UpdatePlatformWithAccountInformation(IPlayerAccount account)
    {
        var headers = new NameValueCollection
        {
            [PlatformServices.PlayerIdHeader] = account.Id,
            [PlatformServices.PlayerTokenHeader] = account.SecurityToken,
        };
        networkClient.SetPlatformHeader(headers, isEnabledOnNative: false);
        identification.UpdatePlayer(account);
    }
}
