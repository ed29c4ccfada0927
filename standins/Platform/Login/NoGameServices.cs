/*
 * Presents a player who is not signed in, and answers each attempt with a failure and a message.
 */
using Corvane.Engine;
using Vellmar.Platform.Account;

namespace Corvane.StandIns.Login;

/// <summary>Starts, and fails every sign-in.</summary>
internal sealed class NoGameServices(Host host) : IGameServicesSignIn
{
    public bool IsAuthenticated => false;
    public string? UserId => null;
    public string? UserEmail => null;
    public string? IdToken => null;

    public void Start(PlayGamesClientConfiguration configuration, bool debugLogging) { }

    /// <summary>
    /// The answer is posted to the main thread, so a caller must not count on having it when this
    /// returns.
    /// </summary>
    public void Authenticate(Action<bool, string?> onAnswer) =>
        host.MainThread.Post(() => onAnswer(false, "Game services are not available on the desktop"));

    public void SignOut() { }
}
