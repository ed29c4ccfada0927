namespace Vellmar.Platform.Wallet;

/// <summary>Copies nothing: made over the cache's map, it shows every later credit and debit.</summary>
internal sealed class WalletBalance(IDictionary<string, IWalletCurrency> currencies) : IWalletBalance
{
    public IDictionary<string, IWalletCurrency> Currencies => currencies;
}

internal sealed class WalletCurrency(string type, long amount, IDictionary<string, ICurrencyMetadata> metadata)
    : IWalletCurrency
{
    public string Type { get; set; } = type;
    public long Amount { get; set; } = amount;
    public IDictionary<string, ICurrencyMetadata> Metadata => metadata;
}

internal sealed record CurrencyMetadata(IReadOnlyDictionary<string, string> PropertyMap) : ICurrencyMetadata;
