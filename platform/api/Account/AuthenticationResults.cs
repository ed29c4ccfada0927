using Vellmar.Platform.Identification;

namespace Vellmar.Platform.Account;

/// <summary>The outcome of creating or authenticating: a player or an error, never both.</summary>
public interface IPlatformAuthenticationResult
{
    IPlatformPlayer? Player { get; }
    IPlatformAccountError? Error { get; }
}

/// <summary>A failure of the account service.</summary>
public interface IPlatformAccountError
{
    /// <summary>An HTTP status; 400 for the platform's own checks, -1 for a refused request, -2 for a time-out.</summary>
    int Code { get; }
    string Message { get; }
}

internal interface IPlatformAccountCreationError : IPlatformAccountError;

internal interface IPlatformAccountAuthenticationError : IPlatformAccountError;

internal interface IPlatformAccountResponse
{
    IPlayerAccount Account { get; set; }
}

internal interface ICreateResponse : IPlatformAccountResponse;

internal interface IAuthenticateResponse : IPlatformAccountResponse;
