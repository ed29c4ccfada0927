namespace Vellmar.Platform.Wallet;

/// <summary>The kinds of wallet failure.</summary>
public enum WalletErrorType
{
    UnknownCurrencyType,
    InvalidCurrencyAmount,
    NotInitialized,
    InsufficientFunds,
    UnknownConversionRate,
    NetworkResponseError,
}

/// <summary>Why a wallet operation failed.</summary>
public sealed class WalletError(WalletErrorType error, string? reason)
{
    /// <param name="error">A type's name, in any letter case, or its number.</param>
    /// <exception cref="ArgumentException">The text names no type.</exception>
    public WalletError(string error, string? reason)
        : this(Enum.Parse<WalletErrorType>(error, ignoreCase: true), reason) { }

    public WalletErrorType Error { get; } = error;
    public string? Reason { get; } = reason;

    public override string ToString() => $"{Error}: {Reason}";
}
