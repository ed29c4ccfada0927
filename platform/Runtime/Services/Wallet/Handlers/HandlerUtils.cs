/*
 * Shared path for the wallet calls that answer with a balance: it sends the request, decodes the
 * reply, keeps only a sound balance and turns anything else into a wallet error.
 */
using Vellmar.Platform.Networking;
using Vellmar.Platform.Shared.Economy;
using Vellmar.Platform.Utilities;
using Vellmar.Platform.Wallet.API.Service;

namespace Vellmar.Platform.Wallet.Handlers;

internal static class HandlerUtils
{
    /// <summary>The providers read the wallet error's type back from this name.</summary>
    public const string ErrorCode = nameof(WalletErrorType.NetworkResponseError);

    public static Error? ConvertResponseErrorToWalletError<T>(IPlatformNetworkResponse<T> response) =>
        response.ToError(ErrorCode, whenDecoded: "");

    /// <summary>
    /// TResponse only says what to decode; callers receive just the balance. The null that
    /// SoundBalance gives for a missing or unsound balance makes the call fail, so the success
    /// callback need not check again.
    /// </summary>
    public static void CallForBalance<TResponse>(
        this IPlatformNetworking network,
        ServiceRoute route,
        object? body,
        Action<API.Models.WalletBalance>? success,
        Action<Error>? failure
    )
        where TResponse : BalanceResponse =>
        network.Call(
            route,
            body,
            (TResponse answer) => answer.SoundBalance(),
            ConvertResponseErrorToWalletError,
            success,
            failure
        );
}
