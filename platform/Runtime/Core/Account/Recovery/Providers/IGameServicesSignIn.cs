namespace Vellmar.Platform.Account;

/// <summary>The game services' sign-in plug-in. It keeps its own login between runs.</summary>
public interface IGameServicesSignIn
{
    bool IsAuthenticated { get; }
    string? UserId { get; }
    string? UserEmail { get; }
    string? IdToken { get; }

    /// <summary>Initialises and activates the plug-in.</summary>
    void Start(PlayGamesClientConfiguration configuration, bool debugLogging);

    /// <param name="onAnswer">Takes whether it succeeded and, if not, the error text.</param>
    void Authenticate(Action<bool, string?> onAnswer);
    void SignOut();
}

/// <summary>What a sign-in asks the game services for.</summary>
public sealed record PlayGamesClientConfiguration(
    bool RequestsServerAuthCode,
    bool ForcesRefresh,
    bool RequestsIdToken,
    IReadOnlyList<string> Scopes
);
