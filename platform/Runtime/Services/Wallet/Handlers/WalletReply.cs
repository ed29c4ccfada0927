using Vellmar.Platform.Networking;
using Vellmar.Platform.Shared.Economy;
using Vellmar.Platform.Utilities;
using Vellmar.Platform.Wallet.API.Service;

namespace Vellmar.Platform.Wallet.Handlers;

/// <summary>Turns a reply that was not accepted into the wallet's error; a call for a balance fails unless the balance is sound.</summary>
internal static class WalletReply
{
    /// <summary>The providers read the wallet error's type back from this name.</summary>
    public const string ErrorCode = nameof(WalletErrorType.NetworkResponseError);

    public static Error? ErrorOf<T>(IPlatformNetworkResponse<T> response) =>
        response.ToError(ErrorCode, whenDecoded: "");

    public static void CallForBalance<TResponse>(
        this IPlatformNetworking network,
        ServiceRoute route,
        object? body,
        Action<API.Models.WalletBalance>? success,
        Action<Error>? failure
    )
        where TResponse : BalanceResponse =>
        network.Call(route, body, (TResponse answer) => answer.SoundBalance(), ErrorOf, success, failure);
}
