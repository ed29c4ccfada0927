/*
 * Errors the wallet cache throws for a currency it does not hold and an amount it refuses.
 */
namespace Vellmar.Platform.Wallet.Exceptions;

internal sealed class NonExistingCurrencyException(string type)
    : KeyNotFoundException($"Currency type {type} does not exist.");

/// <summary>
/// Invariant formatting keeps the message the same under every culture.
/// </summary>
internal sealed class InvalidCurrencyAmountException(long amount)
    : ArgumentException(FormattableString.Invariant($"Currency amount {amount} is invalid."));
