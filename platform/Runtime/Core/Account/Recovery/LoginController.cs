using Vellmar.Platform.Analytics;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Networking;

namespace Vellmar.Platform.Account;

/// <inheritdoc cref="ILoginController"/>
internal sealed partial class LoginController(IPlatformNetworking networkClient, IPlatformIdentification identification)
    : ILoginController
{
    public IDictionary<ProviderType, ILoginProvider> Providers { get; set; } =
        new Dictionary<ProviderType, ILoginProvider>();
    public IPlatformLogger? Logger { get; set; }

    public void Login(
        ProviderType providerType,
        Action<PlayerInfoFromProvider>? success,
        Action<IPlatformAccountError>? failure
    )
    {
        if (Find(providerType) is not { } provider)
        {
            failure?.Invoke(LoginControllerError.ProviderNotFound.ToAccountError(providerType));
            return;
        }
        provider.Login(
            success,
            message => failure?.Invoke(LoginControllerError.FailedToLogin.ToAccountError(providerType, message))
        );
    }

    public bool Logout(ProviderType providerType)
    {
        if (Find(providerType) is { } provider)
            return provider.Logout();
        Logger?.LogWarning("Trying to logout from a provider that is not initialized.");
        return false;
    }

    public bool IsLogged(ProviderType providerType) => Find(providerType)?.IsLogged() == true;

    public bool IsAssociated(ProviderType providerType) => Find(providerType)?.IsAssociated == true;

    public bool IsWaitingLoginResponse(ProviderType providerType) =>
        Find(providerType)?.IsWaitingLoginResponse() == true;

    public bool IsEnabled(ProviderType providerType) => Find(providerType)?.IsEnabled() == true;

    public string? GetUserId(ProviderType providerType)
    {
        if (Find(providerType) is { } provider)
            return provider.GetUserId();
        Logger?.LogError("Trying to get user id from a provider that is not initialized.");
        return "";
    }

    public void UpdateProviders(IEnumerable<ProviderUserInfo> logins)
    {
        var byType = logins.ToLookup(login => login.ProviderType);
        foreach (var type in ProviderTypes.All)
        {
            if (Find(type) is not { } provider)
                continue;

            var linked = byType[type].LastOrDefault();
            if (linked is null ? provider.IsAssociated : provider.GetUserId() != linked.UserId)
                provider.Logout();
            provider.IsAssociated = linked is not null;
        }
    }

    public void SetupAnalytics(IAnalytics analytics) =>
        (Find(ProviderType.Facebook) as FacebookProvider)?.SetupAnalytics(analytics);

    private ILoginProvider? Find(ProviderType type) => Providers.TryGetValue(type, out var provider) ? provider : null;

    private List<ProviderUserInfo> ParseProviders(List<Provider?>? providers)
    {
        List<ProviderUserInfo> logins = [];
        foreach (var provider in providers ?? [])
        {
            if (ProviderUserInfo.FromProvider(provider) is { } login)
                logins.Add(login);
            else
                Logger?.LogError($"{nameof(LoginController)}: Provider \"{provider}\" could not be parsed.");
        }
        return logins;
    }

    private List<ProviderType> ParseProviderTypeStrings(List<Provider?>? providers)
    {
        List<ProviderType> types = [];
        foreach (var provider in providers ?? [])
        {
            if (ProviderTypes.From(provider?.ProviderName) is { } type)
                types.Add(type);
            else
                Logger?.LogError($"{nameof(LoginController)}: Provider \"{provider?.ProviderName}\" not found.");
        }
        return types;
    }
}
