using Vellmar.Platform.Analytics;

namespace Vellmar.Platform.Account;

/// <summary>Logs the player in with one outside service, and holds the pair that the backend checks.</summary>
internal interface ILoginProvider
{
    /// <summary>Set only by the login controller, and never stored.</summary>
    bool IsAssociated { get; set; }

    /// <summary>Answers through exactly one callback, at once or when an interactive login ends.</summary>
    void Login(Action<PlayerInfoFromProvider>? success, Action<string>? failure);
    bool Logout();
    bool IsLogged();
    bool IsWaitingLoginResponse();
    bool IsEnabled();
    string? GetUserId();
    string? GetUserToken();

    /// <summary>The provider's name in the service's paths.</summary>
    string? GetProviderName();
    void SetupAnalytics(IAnalytics analytics);
}

/// <summary>A login at an outside service.</summary>
internal class PlayerInfoFromProvider(string? id, string? token)
{
    public string? Id { get; } = id;
    public string? Token { get; } = token;
}
