namespace Vellmar.Platform.Wallet;

/// <summary>An addition or a deduction: amounts by currency type, and where in the game it happens.</summary>
public sealed class TransactionParams(string transactionLocation, IReadOnlyDictionary<string, long> currencies)
{
    /// <summary>Travels as the transaction's reason.</summary>
    public string TransactionLocation { get; } = transactionLocation;
    public IReadOnlyDictionary<string, long> Currencies { get; } = currencies;
}

/// <summary>Whether a deduction or a conversion is told to the wallet service, or changes only the cache.</summary>
public enum WalletUpdatePolicy
{
    SyncCacheWithService,
    CacheOnly,
}
