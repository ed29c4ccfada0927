namespace Vellmar.Platform.Account;

/// <summary>For services that wait for the authentication. A failed attempt leaves them waiting.</summary>
internal static class AuthenticationGate
{
    /// <summary>Runs an action now if the account is authenticated, else after every later authentication.</summary>
    public static void WhenAuthenticated(this IPlatformAccountManagerInternal accountManager, Action action)
    {
        if (accountManager.AuthenticationStatus == AuthenticationStatus.Authenticated)
            action();
        else
            accountManager.OnAuthenticated += action;
    }

    /// <summary>Completes, with true, as soon as the account is authenticated.</summary>
    public static Task<bool> FirstAuthentication(this IPlatformAccountManagerInternal accountManager)
    {
        var authenticated = new TaskCompletionSource<bool>();
        accountManager.WhenAuthenticated(() => authenticated.TrySetResult(true));
        return authenticated.Task;
    }
}
