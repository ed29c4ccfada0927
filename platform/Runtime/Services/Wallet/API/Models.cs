/*
 * Wire shapes of the wallet service's JSON: balances, currency metadata and the config with its
 * conversion rates. They hold decoded data as it came, so most members may be null, and
 * WalletEncoder turns them into entities. IsSound has to pass first, because the encoder reads
 * each currency and metadata entry without a null check.
 */
using Newtonsoft.Json;
using static Vellmar.Platform.Shared.Economy.ServiceCalls;

namespace Vellmar.Platform.Wallet.API.Models;

/// <summary>
/// Required.Always makes decoding throw when "currencies" is missing or null, so Currencies can be
/// read without a check. Its entries are what IsSound looks at.
/// </summary>
internal sealed record WalletBalance(
    [property: JsonProperty("currencies", Required = Required.Always)] Dictionary<string, WalletCurrency> Currencies
)
{
    /// <summary>Whether the encoder can read all of it.</summary>
    public bool IsSound() => IsWhole(Currencies.Values, currency => IsWhole(currency.Metadata?.Values));
}

internal sealed record WalletCurrency(
    [property: JsonProperty("type")] string? Type,
    [property: JsonProperty("amount")] long Amount,
    [property: JsonProperty("metadata")] Dictionary<string, CurrencyMetadata>? Metadata
);

internal sealed record CurrencyMetadata(
    [property: JsonProperty("propertyMap")] Dictionary<string, string>? PropertyMap
);

internal sealed record WalletConfig(
    [property: JsonProperty("currencyTypes")] Dictionary<string, WalletCurrency>? CurrencyTypes,
    [property: JsonProperty("conversionRates")] List<WalletConversionDefinition>? ConversionRates
);

/// <summary>
/// Ratio is how much of To one unit of From gives. A missing "ratio" decodes as 0, which
/// ConversionCalculator treats as no rate.
/// </summary>
internal sealed record WalletConversionDefinition(
    [property: JsonProperty("from", Required = Required.Always)] string From,
    [property: JsonProperty("to", Required = Required.Always)] string To,
    [property: JsonProperty("ratio")] float Ratio
);

/// <summary>
/// WalletHandler.Initialize builds this from two parts of one reply: the balance, and the config
/// parsed out of its text.
/// </summary>
internal sealed record WalletInitializationData(
    [property: JsonProperty("walletBalance")] WalletBalance WalletBalance,
    [property: JsonProperty("walletConfig")] WalletConfig WalletConfig
);
