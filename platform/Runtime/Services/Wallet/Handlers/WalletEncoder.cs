/*
 * Maps decoded wallet data to the entities the rest of the wallet works with, filling gaps with
 * empty values. The balance overload calls the currency one, which calls the metadata one. Input
 * must have passed the soundness checks, as a null entry would throw here.
 */
using Wire = Vellmar.Platform.Wallet.API.Models;

namespace Vellmar.Platform.Wallet.Encoders;

/// <summary>Turns the service's sound answers into entities, new ones at every call.</summary>
internal interface IWalletEncoder
{
    WalletBalance ToEntity(Wire.WalletBalance balance);
    WalletCurrency ToEntity(Wire.WalletCurrency currency);
    CurrencyMetadata ToEntity(Wire.CurrencyMetadata metadata);
    List<ICurrencyConversionRate> ToEntity(IEnumerable<Wire.WalletConversionDefinition> definitions);
}

internal sealed class WalletEncoder : IWalletEncoder
{
    /// <summary>
    /// The lambda names its return type because IDictionary is not covariant: a map of
    /// WalletCurrency would not fit. The service's key stays the map key, whatever the currency's
    /// own Type says.
    /// </summary>
    public WalletBalance ToEntity(Wire.WalletBalance balance) =>
        new(balance.Currencies.ToDictionary(entry => entry.Key, IWalletCurrency (entry) => ToEntity(entry.Value)));

    public WalletCurrency ToEntity(Wire.WalletCurrency currency) =>
        new(
            currency.Type ?? "",
            currency.Amount,
            currency.Metadata?.ToDictionary(entry => entry.Key, ICurrencyMetadata (entry) => ToEntity(entry.Value))
                ?? []
        );

    /// <summary>
    /// The property map is passed on as it is, so the entity shares it with the decoded answer.
    /// </summary>
    public CurrencyMetadata ToEntity(Wire.CurrencyMetadata metadata) => new(metadata.PropertyMap ?? []);

    /// <summary>
    /// Keeps the service's order, which decides between rates for the same pair. Reverse rates are
    /// added later by CurrencyConversionChart.
    /// </summary>
    public List<ICurrencyConversionRate> ToEntity(IEnumerable<Wire.WalletConversionDefinition> definitions) =>
        [.. definitions.Select(rate => new CurrencyConversionRate(rate.From, rate.To, rate.Ratio))];
}
