using Corvane.Engine;
using Corvane.Engine.Storage;
using Vellmar.Persistency;
using Vellmar.Platform.DeviceInfo;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Networking;
using Vellmar.Platform.Telemetry;

namespace Vellmar.Platform.Account;

/// <summary>Creates the anonymous account at the first start, and authenticates it at every later one.</summary>
internal sealed partial class PlatformAccountManager(
    IPlatformNetworkingInternal networkClient,
    IFilePersistency persistence,
    IPlatformIdentificationInternal identification,
    IPlatformDeviceInfo deviceInfo,
    ILoginController loginController,
    IPlatformTelemetry telemetry,
    IPlatformLogger? logger
) : IPlatformAccountManagerInternal
{
    private const int RetryTimes = 2;

    private static readonly PlatformNetworkingOptions RequestOptions = new(0, 0, RetryTimes);

    public event Action? OnAuthenticated;
    public event Action<IPlatformAccountError>? OnFailedToAuthenticate;
    public event Action<IPlayerAccount>? OnPlayerAccountDataReceived;

    public AuthenticationStatus AuthenticationStatus { get; private set; }
    public IPlayerAccount? Account { get; private set; }
    public IPlatformLogger? Logger { get; set; } = logger;

    private static string CreateAccountRoute => ServiceUrl.Of(PlatformServices.AuthenticationHost, "/accounts");
    private static string AuthenticateAccountRoute => $"{CreateAccountRoute}:authenticate";

    public void CreateOrAuthenticate(Action<IPlatformAuthenticationResult>? callback = null)
    {
        if (AuthenticationStatus == AuthenticationStatus.Authenticated)
        {
            callback?.Invoke(new PlatformAuthenticationResult(identification.Player, null));
        }
        else if (
            identification.Player is IPlatformPrivatePlayer { IsProvisional: true }
            || !persistence.TryRead(out PlayerAccount? stored)
        )
        {
            ReportUnavailableKeyStore(Fail);
        }
        else if (stored is not null && stored.Id == identification.Player.AccountId)
        {
            Authenticate(stored, Succeed, Fail);
        }
        else
        {
            if (stored is not null)
                persistence.Delete();
            Create(Succeed, Fail);
        }

        void Succeed(IPlatformAccountResponse response)
        {
            OnPlayerAccountDataReceived?.Invoke(response.Account);
            callback?.Invoke(new PlatformAuthenticationResult(identification.Player, null));
        }

        void Fail(IPlatformAccountError error) => callback?.Invoke(new PlatformAuthenticationResult(null, error));
    }

    public void Create(Action<ICreateResponse>? success, Action<IPlatformAccountCreationError>? failure)
    {
        Post<CreateResponse>(
            CreateAccountRoute,
            new CreateRequest(identification.TenantId, identification.Player.AccountId, BuildAccountData()),
            response =>
            {
                if (response.Error is not null)
                    Fail(response.StatusCode, response.ErrorWithStatus());
                else if (response.Data?.Account is not { } account || !PlayerAccount.IsUsable(account))
                    Fail(500, "Failed to deserialize server response. Account was not persisted.");
                else
                    Accept(
                        account,
                        kept => success?.Invoke(new CreateResponseCallbackParams(kept)),
                        _accountsCreatedCounter
                    );
            }
        );

        void Fail(int code, string message) =>
            Reject(
                new PlatformAccountCreationErrorCallbackParams(code, message),
                failure,
                _accountCreationFailuresCounter
            );
    }

    public void Authenticate(
        Action<IAuthenticateResponse>? success,
        Action<IPlatformAccountAuthenticationError>? failure
    )
    {
        AuthenticationStatus = AuthenticationStatus.Authenticating;
        if (!persistence.TryRead(out PlayerAccount? stored))
            ReportUnavailableKeyStore(failure);
        else if (stored is null)
            RejectAuthentication(
                400,
                "Account not found in device, it must be created prior to authentication.",
                failure
            );
        else
            Authenticate(stored, success, failure);
    }

    private void Authenticate(
        PlayerAccount stored,
        Action<IAuthenticateResponse>? success,
        Action<IPlatformAccountAuthenticationError>? failure
    ) =>
        Post<AuthenticateResponse>(
            AuthenticateAccountRoute,
            new AuthenticateRequest(identification.TenantId, stored.Id, stored.SecurityToken, BuildAccountData()),
            response =>
            {
                if (response.Error is not null)
                {
                    RejectAuthentication(response.StatusCode, response.ErrorWithStatus(), failure);
                    return;
                }
                stored.AccountData = BuildAccountData();
                Accept(
                    stored,
                    kept => success?.Invoke(new AuthenticateResponseCallbackParams(kept)),
                    _accountsAuthenticatedCounter
                );
            }
        );

    // Queued like the answer to a request, so that services built after this call still hear of it.
    private void ReportUnavailableKeyStore(Action<IPlatformAccountAuthenticationError>? failure)
    {
        AuthenticationStatus = AuthenticationStatus.Authenticating;
        Host.Current.MainThread.Post(() =>
            RejectAuthentication(400, "The stored account cannot be read while the key store is unavailable.", failure)
        );
    }

    private void Post<T>(string url, object body, Action<IPlatformNetworkResponse<T>> callback)
    {
        AuthenticationStatus = AuthenticationStatus.Authenticating;
        _recoveredMeanwhile = null;
        networkClient.SendRequest(HTTPMethod.Post, url, RequestOptions, body, callback: callback);
    }

    private void Accept(IPlayerAccount account, Action<IPlayerAccount> success, ICounter successes)
    {
        // A late answer must not bring back the account that a recovery has replaced.
        account = _recoveredMeanwhile ?? account;
        SavePlayerAccount(account);
        Account = account;
        success(account);
        AuthenticationStatus = AuthenticationStatus.Authenticated;
        OnAuthenticated?.Invoke();
        successes.Add(1);
    }

    private void Reject<T>(T error, Action<T>? failure, ICounter failures)
        where T : IPlatformAccountError
    {
        failure?.Invoke(error);
        AuthenticationStatus = AuthenticationStatus.Unauthenticated;
        OnFailedToAuthenticate?.Invoke(error);
        failures.Add(1, CodeTag("status_code", error.Code));
    }

    private void RejectAuthentication(int code, string message, Action<IPlatformAccountAuthenticationError>? failure) =>
        Reject(
            new PlatformAccountAuthenticationErrorCallbackParams(code, message),
            failure,
            _accountAuthenticationFailuresCounter
        );

    private bool SavePlayerAccount(IPlayerAccount account)
    {
        try
        {
            persistence.Write(account);
            return true;
        }
        catch (Exception error) when (SafeFiles.IsFileError(error))
        {
            Logger?.LogError($"[Account Manager] Failed to save player account data due to IO error: {error.Message}");
            return false;
        }
    }

    private PlayerAccountData BuildAccountData() =>
        new()
        {
            Fiu = identification.DeviceId,
            BundleId = identification.BundleId,
            Platform = deviceInfo.System.Platform.ToString().ToLowerInvariant(),
            BuildNumber = identification.CurrentInstall.GameBuildNumber,
            DeviceType = deviceInfo.Model,
            ClientVersion = identification.CurrentInstall.GameVersion,
            Language = deviceInfo.Region.LanguageCode,
            OsVersion = deviceInfo.System.Version,
            Region = deviceInfo.Region.CountryCode,
        };
}
