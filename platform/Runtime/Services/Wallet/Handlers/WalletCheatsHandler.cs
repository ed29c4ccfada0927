/*
 * Asks the wallet service to add funds and passes back the player's whole balance. The cache is
 * not touched here, so the caller has to apply the balance it receives.
 */
using Vellmar.Platform.Networking;
using Vellmar.Platform.Utilities;
using Vellmar.Platform.Wallet.API.Service;
using WireBalance = Vellmar.Platform.Wallet.API.Models.WalletBalance;

namespace Vellmar.Platform.Wallet.Handlers;

internal interface IWalletCheatsHandler
{
    void AddFunds(TransactionParams transactionParams, Action<WireBalance>? success, Action<Error>? failure);
}

internal sealed class WalletCheatsHandler(IPlatformNetworking networkClient) : IWalletCheatsHandler
{
    private readonly ServiceRouteProvider _routes = ServiceRouteProvider.Default;

    /// <summary>
    /// The transaction's location is sent as the request's reason.
    /// </summary>
    public void AddFunds(TransactionParams transactionParams, Action<WireBalance>? success, Action<Error>? failure) =>
        networkClient.CallForBalance<AddFundsResponse>(
            _routes.AddFundsRoute(),
            new AddFundsRequest(transactionParams.Currencies, transactionParams.TransactionLocation),
            success,
            failure
        );
}
