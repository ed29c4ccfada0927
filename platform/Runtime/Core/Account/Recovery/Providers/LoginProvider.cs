using Vellmar.Platform.Analytics;

namespace Vellmar.Platform.Account;

/// <summary>What the providers that work on this platform share.</summary>
internal abstract class LoginProvider(ProviderType type) : ILoginProvider
{
    public bool IsAssociated { get; set; }

    protected PlayerInfoFromProvider? HeldLogin { get; set; }
    protected bool IsWaiting { get; set; }

    public abstract void Login(Action<PlayerInfoFromProvider>? success, Action<string>? failure);

    public abstract bool Logout();

    public virtual bool IsLogged() => HeldLogin is not null;

    public bool IsWaitingLoginResponse() => IsWaiting;

    public bool IsEnabled() => true;

    public virtual string? GetUserId() => HeldLogin?.Id;

    public string? GetUserToken() => HeldLogin?.Token;

    public string GetProviderName() => type.ToCanonicalString();

    public virtual void SetupAnalytics(IAnalytics analytics) { }
}
