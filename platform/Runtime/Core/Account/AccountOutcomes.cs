using Vellmar.Platform.Identification;

namespace Vellmar.Platform.Account;

internal sealed record PlatformAuthenticationResult(IPlatformPlayer? Player, IPlatformAccountError? Error)
    : IPlatformAuthenticationResult;

internal sealed record PlatformAccountError(int Code, string Message) : IPlatformAccountError;

internal sealed record PlatformAccountCreationErrorCallbackParams(int Code, string Message)
    : IPlatformAccountCreationError;

internal sealed record PlatformAccountAuthenticationErrorCallbackParams(int Code, string Message)
    : IPlatformAccountAuthenticationError;

internal sealed class CreateResponseCallbackParams(IPlayerAccount account) : ICreateResponse
{
    public IPlayerAccount Account { get; set; } = account;
}

internal sealed class AuthenticateResponseCallbackParams(IPlayerAccount account) : IAuthenticateResponse
{
    public IPlayerAccount Account { get; set; } = account;
}
