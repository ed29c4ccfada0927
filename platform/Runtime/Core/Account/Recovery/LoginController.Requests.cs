using System.Collections.Specialized;
using Vellmar.Platform.Networking;

namespace Vellmar.Platform.Account;

internal sealed partial class LoginController
{
    public void FindAccount(
        ProviderType providerType,
        Action<AccountLookup>? success,
        Action<IPlatformAccountError>? failure
    )
    {
        if (FindLoggedIn(providerType, LoginControllerError.NotLoggedIn, failure) is not { } provider)
            return;

        networkClient.SendRequest(
            HTTPMethod.Get,
            AccountsRoute(provider),
            queryParams: new NameValueCollection
            {
                ["tenantId"] = identification.TenantId,
                ["providerUserId"] = provider.GetUserId(),
                ["providerUserToken"] = provider.GetUserToken(),
            },
            callback: Decoded<RecoverAccountResponse>(
                found =>
                    success?.Invoke(
                        new AccountLookup(
                            found.Account,
                            ParseProviders(found.Providers),
                            ParseProviderTypeStrings(found.Providers)
                        )
                    ),
                failure
            )
        );
    }

    public void RecoverAccount(
        ProviderType providerType,
        Action<AccountLookup>? success,
        Action<IPlatformAccountError>? failure
    ) =>
        FindAccount(
            providerType,
            lookup =>
            {
                UpdateProviders(lookup.Logins);
                success?.Invoke(lookup);
            },
            failure
        );

    public Task<(AccountLookup? Result, IPlatformAccountError? Error)> RecoverAccount(ProviderType providerType)
    {
        var outcome = new TaskCompletionSource<(AccountLookup?, IPlatformAccountError?)>();
        RecoverAccount(
            providerType,
            lookup => outcome.SetResult((lookup, null)),
            error => outcome.SetResult((null, error))
        );
        return outcome.Task;
    }

    public void AssociateAccountToPlayer(
        IPlayerAccount playerAccount,
        ProviderType providerType,
        Action<IReadOnlyList<ProviderType>>? success,
        Action<IPlatformAccountError>? failure
    )
    {
        if (FindLoggedIn(providerType, LoginControllerError.NotLoggedIn, failure) is not { } provider)
            return;

        networkClient.SendRequest(
            HTTPMethod.Post,
            AccountsRoute(provider),
            body: new
            {
                tenantId = identification.TenantId,
                providerUserId = provider.GetUserId(),
                providerUserToken = provider.GetUserToken(),
                accountId = playerAccount.Id,
            },
            callback: Decoded<RecoverAccountResponse>(
                linked =>
                {
                    provider.IsAssociated = true;
                    success?.Invoke(ParseProviderTypeStrings(linked.Providers));
                },
                failure
            )
        );
    }

    public Task<IPlatformAccountError?> AssociateAccountToPlayer(
        IPlayerAccount playerAccount,
        ProviderType providerType
    )
    {
        var outcome = new TaskCompletionSource<IPlatformAccountError?>();
        AssociateAccountToPlayer(playerAccount, providerType, _ => outcome.SetResult(null), outcome.SetResult);
        return outcome.Task;
    }

    public void DisassociateAccountFromPlayer(
        IPlayerAccount playerAccount,
        ProviderType providerType,
        Action? success,
        Action<IPlatformAccountError>? failure
    )
    {
        if (FindLoggedIn(providerType, LoginControllerError.NotAvailable, failure) is not { } provider)
            return;

        networkClient.SendRequest<RecoverAccountResponse>(
            HTTPMethod.Put,
            AccountsRoute(provider),
            body: new DisassociateAccountRequest(identification.TenantId, playerAccount.Id),
            callback: response =>
            {
                // The answer's content is not used, so an empty one will do.
                if (response is { Error: null, DeserializationException: null })
                {
                    provider.IsAssociated = false;
                    success?.Invoke();
                    return;
                }
                var message = response.Error?.Message ?? ResponseTexts.Undecodable;
                failure?.Invoke(new PlatformAccountError(response.StatusCode, message));
            }
        );
    }

    public void GetAccountProviders(
        IPlayerAccount playerAccount,
        Action<IReadOnlyList<ProviderType>>? success,
        Action<IPlatformAccountError>? failure
    ) =>
        FetchAssociatedProviders(
            playerAccount,
            listed =>
            {
                UpdateProviders(ParseProviders(listed.Providers));
                success?.Invoke(ParseProviderTypeStrings(listed.Providers));
            },
            failure
        );

    public void RequestAssociatedProviders(
        IPlayerAccount account,
        Action<IReadOnlyList<ProviderType>>? success,
        Action<IPlatformAccountError>? failure
    ) =>
        FetchAssociatedProviders(
            account,
            listed => success?.Invoke(ParseProviderTypeStrings(listed.Providers)),
            failure
        );

    private void FetchAssociatedProviders(
        IPlayerAccount account,
        Action<GetPlayerProvidersResponse> success,
        Action<IPlatformAccountError>? failure
    )
    {
        if (!ServiceUrl.IsSegment(account.Id))
        {
            failure?.Invoke(new PlatformAccountError(400, $"'{account.Id}' is not a valid account id."));
            return;
        }

        networkClient.SendRequest(
            HTTPMethod.Get,
            Route($"/accounts/{ServiceUrl.Segment(account.Id)}/providers"),
            queryParams: new NameValueCollection { ["tenantId"] = identification.TenantId },
            callback: Decoded(success, failure, namesDecodingError: true)
        );
    }

    /// <summary>The provider when it is registered, enabled and logged in; otherwise the failure is reported.</summary>
    private ILoginProvider? FindLoggedIn(
        ProviderType type,
        LoginControllerError whenLoggedOut,
        Action<IPlatformAccountError>? failure
    )
    {
        var provider = Find(type);
        LoginControllerError? error =
            provider is null ? LoginControllerError.ProviderNotFound
            : !provider.IsEnabled() ? LoginControllerError.NotAvailable
            : !provider.IsLogged() ? whenLoggedOut
            : null;
        if (error is null)
            return provider;
        failure?.Invoke(error.Value.ToAccountError(type));
        return null;
    }

    private static Action<IPlatformNetworkResponse<T>> Decoded<T>(
        Action<T> success,
        Action<IPlatformAccountError>? failure,
        bool namesDecodingError = false
    ) =>
        response =>
        {
            if (response is { Error: null, Data: { } data })
            {
                success(data);
                return;
            }
            var message =
                response.Error is not null ? response.ErrorWithStatus()
                : namesDecodingError
                    ? $"Failed to deserialize the server response. Error={response.DeserializationException?.Message}"
                : ResponseTexts.Undecodable;
            failure?.Invoke(new PlatformAccountError(response.StatusCode, message));
        };

    private static string AccountsRoute(ILoginProvider provider) =>
        Route($"/providers/{ServiceUrl.Segment(provider.GetProviderName())}/accounts");

    private static string Route(string path) => ServiceUrl.Of(PlatformServices.AuthenticationHost, path);
}
