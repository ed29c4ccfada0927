/*
 * Sends the wallet's requests and reports each outcome through one of two callbacks. Calls that
 * return a balance share CallForBalance; Initialize and GetConversionRates bring their own checks,
 * where a null result rejects the reply. The data passed on is still in wire form: encoding it and
 * updating the cache are left to the caller.
 */
using Corvane.Engine.Storage;
using Newtonsoft.Json;
using Vellmar.Platform.Networking;
using Vellmar.Platform.Shared.Economy;
using Vellmar.Platform.Utilities;
using Vellmar.Platform.Wallet.API.Models;
using Vellmar.Platform.Wallet.API.Service;
using WireBalance = Vellmar.Platform.Wallet.API.Models.WalletBalance;

namespace Vellmar.Platform.Wallet.Handlers;

internal interface IWalletHandler
{
    void Initialize(Action<WalletInitializationData>? onSuccess, Action<Error>? onFailure);
    void GetWalletBalance(Action<WireBalance>? onSuccess, Action<Error>? onFailure);
    void ConvertFunds(
        string source,
        string destination,
        long destinationAmount,
        string? reason,
        Action<WireBalance>? onSuccess,
        Action<Error>? onFailure
    );
    void GetConversionRates(Action<List<WalletConversionDefinition>>? onSuccess, Action<Error>? onFailure);
    void DeductFunds(TransactionParams transactionParams, Action<WireBalance>? success, Action<Error>? failure);
}

internal sealed class WalletHandler(IPlatformNetworking networkClient) : IWalletHandler
{
    private readonly ServiceRouteProvider _routes = ServiceRouteProvider.Default;

    /// <summary>
    /// Success needs two checks: the balance is tested while the reply is decoded, the config text
    /// only afterwards. A sound balance with an unreadable config therefore still ends in
    /// onFailure.
    /// </summary>
    public void Initialize(Action<WalletInitializationData>? onSuccess, Action<Error>? onFailure) =>
        networkClient.Call(
            _routes.InitializeRoute(),
            body: null,
            (InitializeResponse answer) => answer.SoundBalance() is null ? null : answer,
            HandlerUtils.ConvertResponseErrorToWalletError,
            answer =>
            {
                // The balance cannot be null here, since the check above let the answer through
                // only with a sound one.
                if (ReadConfig(answer.WalletConfigJson) is { } config)
                    onSuccess?.Invoke(new WalletInitializationData(answer.WalletBalance!, config));
                else
                    onFailure?.Invoke(UnreadableConfig());
            },
            onFailure
        );

    public void GetWalletBalance(Action<WireBalance>? onSuccess, Action<Error>? onFailure) =>
        networkClient.CallForBalance<GetWalletBalanceResponse>(_routes.GetWalletRoute(), null, onSuccess, onFailure);

    /// <summary>
    /// The amount is what the player is to receive; the new balance in the reply shows what it
    /// cost.
    /// </summary>
    public void ConvertFunds(
        string source,
        string destination,
        long destinationAmount,
        string? reason,
        Action<WireBalance>? onSuccess,
        Action<Error>? onFailure
    ) =>
        networkClient.CallForBalance<ConvertFundsResponse>(
            _routes.ConvertFundsRoute(),
            new ConvertFundsRequest(source, destination, destinationAmount, reason),
            onSuccess,
            onFailure
        );

    /// <summary>
    /// A reply without a list counts as success with no rates, while a list that fails the check is
    /// rejected.
    /// </summary>
    public void GetConversionRates(Action<List<WalletConversionDefinition>>? onSuccess, Action<Error>? onFailure) =>
        networkClient.Call(
            _routes.GetConversionRatesRoute(),
            body: null,
            (GetConversionRatesResponse answer) =>
                ServiceCalls.IsWhole(answer.ConversionRates) ? answer.ConversionRates ?? [] : null,
            HandlerUtils.ConvertResponseErrorToWalletError,
            onSuccess,
            onFailure
        );

    /// <summary>
    /// As with added funds, the transaction's location travels as the reason.
    /// </summary>
    public void DeductFunds(
        TransactionParams transactionParams,
        Action<WireBalance>? success,
        Action<Error>? failure
    ) =>
        networkClient.CallForBalance<DeductFundsResponse>(
            _routes.DeductFundsRoute(),
            new DeductFundsRequest(transactionParams.Currencies, transactionParams.TransactionLocation),
            success,
            failure
        );

    /// <summary>
    /// Gives null for all unusable configs, so Initialize has a single failure case. A rate without
    /// "from" or "to" ends up here as well, because those are required and Json.NET throws a
    /// JsonException for them.
    /// </summary>
    private static WalletConfig? ReadConfig(string? json)
    {
        try
        {
            var config = Json.Read<WalletConfig>(json ?? "");
            // Only the rates are checked; CurrencyTypes may still be null in a config that is
            // returned.
            return ServiceCalls.IsWhole(config?.ConversionRates) ? config : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Shaped like a failed network call, though the reply itself was accepted: the 500 is set here
    /// and does not come from the service. The shared error code lets providers treat it as a
    /// network response error.
    /// </summary>
    private static Error UnreadableConfig() =>
        new(
            HandlerUtils.ErrorCode,
            "failed to deserialize wallet config JSON",
            new()
            {
                ["statusCode"] = 500,
                ["response"] = null,
                ["deserializationException"] = "error wallet config deserialization",
            }
        );
}
