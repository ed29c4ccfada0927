namespace Vellmar.Platform.Wallet;

/// <summary>What the player holds, by currency type.</summary>
public interface IWalletBalance
{
    IDictionary<string, IWalletCurrency> Currencies { get; }
}

/// <summary>The balance of one currency.</summary>
public interface IWalletCurrency
{
    string Type { get; set; }
    long Amount { get; set; }
    IDictionary<string, ICurrencyMetadata> Metadata { get; }
}

/// <summary>A group of properties that the wallet service keeps with a currency.</summary>
public interface ICurrencyMetadata
{
    IReadOnlyDictionary<string, string> PropertyMap { get; }
}
