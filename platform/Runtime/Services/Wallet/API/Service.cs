/*
 * Bodies and answers of the wallet service's calls. A request names the currencies and an optional
 * reason; the answers to calls that touch the balance derive from BalanceResponse, so one generic
 * helper can decode them and take the balance out through SoundBalance.
 */
using Newtonsoft.Json;
using Vellmar.Platform.Wallet.API.Models;

namespace Vellmar.Platform.Wallet.API.Service;

internal sealed record AddFundsRequest(
    [property: JsonProperty("currencies")] IReadOnlyDictionary<string, long> Currencies,
    [property: JsonProperty("reason")] string? Reason
);

internal sealed record DeductFundsRequest(
    [property: JsonProperty("currencies")] IReadOnlyDictionary<string, long> Currencies,
    [property: JsonProperty("reason")] string? Reason
);

/// <summary>
/// Only the destination amount is sent. The price in the source currency shows up in the balance
/// that comes back.
/// </summary>
internal sealed record ConvertFundsRequest(
    [property: JsonProperty("sourceCurrencyType")] string SourceCurrencyType,
    [property: JsonProperty("destinationCurrencyType")] string DestinationCurrencyType,
    [property: JsonProperty("destinationCurrencyAmount")] long DestinationCurrencyAmount,
    [property: JsonProperty("reason")] string? Reason
);

/// <summary>An answer that carries the player's whole balance after the call.</summary>
internal abstract record BalanceResponse
{
    /// <summary>
    /// Null when the reply has no balance, so handlers go through SoundBalance before they use it.
    /// </summary>
    [JsonProperty("walletBalance")]
    public Models.WalletBalance? WalletBalance { get; init; }

    /// <summary>
    /// Gives null both for a missing balance and for one that IsSound refuses; the handlers take
    /// null as a reply to reject.
    /// </summary>
    public Models.WalletBalance? SoundBalance() => WalletBalance?.IsSound() == true ? WalletBalance : null;
}

internal sealed record AddFundsResponse : BalanceResponse;

internal sealed record DeductFundsResponse : BalanceResponse;

internal sealed record ConvertFundsResponse : BalanceResponse;

internal sealed record GetWalletBalanceResponse : BalanceResponse;

/// <param name="WalletConfigJson">A whole JSON document, carried as text.</param>
internal sealed record InitializeResponse([property: JsonProperty("walletConfigJson")] string? WalletConfigJson)
    : BalanceResponse;

/// <summary>
/// The list may be missing from the reply; WalletHandler.GetConversionRates then hands on an empty
/// one.
/// </summary>
internal sealed record GetConversionRatesResponse(
    [property: JsonProperty("conversionRates")] List<WalletConversionDefinition>? ConversionRates
);
