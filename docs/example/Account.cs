/*
 * Holds the player's account id, which the platform's sign-in callback sets, and links the account
 * to a login provider.
 */
using Corvane.Engine;
using Vellmar.Platform;
using Vellmar.Platform.Account;

namespace ExampleGame;

internal sealed class Account
{
    /// <summary>Absent while the game is offline.</summary>
    public string? Id { get; private set; }

    public void OnAuthenticated(IVellmarPlatform platform, IPlatformAuthenticationResult result)
    {
        // A result without a player sets this back to null, so an id from an earlier sign-in is
        // not kept.
        Id = result.Player?.AccountId;
        if (result.Error is { } error)
            Log.Warning($"Playing offline: {error.Code} {error.Message}");
    }

    public static void Link(IVellmarPlatform platform, ProviderType login) =>
        platform.Account.AssociateAccountWithProvider(
            login,
            success: () => Log.Info("The account can now be recovered on another device."),
            failure: error => Log.Warning($"Not linked: {error.ErrorType}")
        );
}
