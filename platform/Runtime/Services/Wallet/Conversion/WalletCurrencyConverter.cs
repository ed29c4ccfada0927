/*
 * Swaps one cached currency for another without calling the service. ConvertTo fixes what is
 * received and works out the price; ConvertFrom fixes what is paid and works out the yield. Both
 * hand the two amounts to Exchange, which moves them.
 */
using Vellmar.Platform.Wallet.Cache;

namespace Vellmar.Platform.Wallet;

/// <summary>Converts inside the cache, wholly or not at all. False means that the source cannot pay.</summary>
internal interface IWalletCurrencyConverter
{
    bool ConvertTo(long destinationAmount, string source, string destination);
    bool ConvertFrom(long sourceAmount, string source, string destination);
}

internal sealed class WalletCurrencyConverter(IWalletCache cache, IConversionCalculator conversionCalculator)
    : IWalletCurrencyConverter
{
    /// <summary>
    /// At a ratio of 4, receiving 10 costs 3, and exactly 10 are credited.
    /// </summary>
    public bool ConvertTo(long destinationAmount, string source, string destination) =>
        Exchange(
            source,
            conversionCalculator.GetPriceForAmount(source, destination, destinationAmount),
            destination,
            destinationAmount
        );

    /// <summary>
    /// The yield is rounded up too: paying 3 at a ratio of 0.5 credits 2.
    /// </summary>
    public bool ConvertFrom(long sourceAmount, string source, string destination) =>
        Exchange(
            source,
            sourceAmount,
            destination,
            conversionCalculator.GetConversionResult(source, destination, sourceAmount)
        );

    private bool Exchange(string source, long spent, string destination, long earned)
    {
        // Checked before spending, because EarnCurrency could otherwise throw after the source was
        // debited, and the payment would be lost.
        cache.CheckEarning(destination, earned);
        if (!cache.SpendCurrency(source, spent))
            return false;
        cache.EarnCurrency(destination, earned);
        return true;
    }
}
