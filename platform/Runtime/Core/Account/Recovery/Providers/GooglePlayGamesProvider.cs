using Corvane.Engine;

namespace Vellmar.Platform.Account;

internal sealed class GooglePlayGamesProvider : LoginProvider
{
    private readonly IGameServicesSignIn _signIn = Host.Current.Seams.Get<IGameServicesSignIn>();
    private readonly IPlatformLogger _logger;

    public GooglePlayGamesProvider(IPlatformLogger logger, PlayGamesClientConfiguration? configuration = null)
        : base(ProviderType.GooglePlayGames)
    {
        configuration ??= BuildDefaultPlayGamesClientConfiguration();
        if (!configuration.RequestsIdToken)
            throw new ArgumentException("PlayGamesClientConfiguration MUST be build with RequestIdToken()");
        _logger = logger;
        _signIn.Start(configuration, debugLogging: true);
    }

    public static PlayGamesClientConfiguration BuildDefaultPlayGamesClientConfiguration() =>
        new(RequestsServerAuthCode: true, ForcesRefresh: false, RequestsIdToken: true, Scopes: ["email"]);

    public override void Login(Action<PlayerInfoFromProvider>? success, Action<string>? failure)
    {
        IsWaiting = true;
        _signIn.Authenticate(
            (succeeded, error) =>
            {
                IsWaiting = false;
                if (succeeded)
                {
                    _logger.LogDebug($"{nameof(GooglePlayGamesProvider)}: Successfully logged to Google Play Games");
                    HeldLogin = new PlayerInfo(_signIn.UserId, _signIn.UserEmail, _signIn.IdToken);
                    success?.Invoke(HeldLogin);
                    return;
                }
                var message = string.IsNullOrEmpty(error)
                    ? "Authenticate result was false and error message was empty"
                    : error;
                _logger.LogError($"{nameof(GooglePlayGamesProvider)}: Failed to login. Error: {message}");
                failure?.Invoke(message);
            }
        );
    }

    public override bool Logout()
    {
        _signIn.SignOut();
        return true;
    }

    public override bool IsLogged() => _signIn.IsAuthenticated;

    /// <summary>The backend knows these logins by their e-mail address.</summary>
    public override string? GetUserId() => GetUserEmail();

    public string? GetUserEmail() => (HeldLogin as PlayerInfo)?.Email;

    internal sealed class PlayerInfo(string? id, string? email, string? token) : PlayerInfoFromProvider(id, token)
    {
        public string? Email { get; } = email;
    }
}
