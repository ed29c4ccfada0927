namespace Vellmar.Platform.Account;

internal enum LoginControllerError
{
    NotAvailable,
    NotLoggedIn,
    FailedToLogin,
    ProviderNotFound,
}

internal static class LoginControllerErrorExtensions
{
    public static IPlatformAccountError ToAccountError(
        this LoginControllerError error,
        ProviderType providerType,
        string? additionalMsg = null
    ) =>
        new PlatformAccountError(
            400,
            error switch
            {
                LoginControllerError.NotAvailable => $"{providerType} not available for current platform.",
                LoginControllerError.NotLoggedIn => $"{providerType}: User not logged in.",
                LoginControllerError.FailedToLogin => $"{providerType}: Failed to log in. {additionalMsg}",
                LoginControllerError.ProviderNotFound => $"Unable to retrieve provider. {additionalMsg}",
                _ => "Unknown error during request.",
            }
        );
}
