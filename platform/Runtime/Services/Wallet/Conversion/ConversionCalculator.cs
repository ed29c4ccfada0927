using Vellmar.Platform.Wallet.Cache;

namespace Vellmar.Platform.Wallet;

/// <summary>Prices conversions by the cache's current chart, always rounding up.</summary>
/// <remarks>A pair without a rate throws <see cref="InvalidOperationException"/>; an amount beyond 64 bits overflows.</remarks>
internal interface IConversionCalculator
{
    /// <summary>How much of the destination an amount of the source yields.</summary>
    long GetConversionResult(string source, string destination, long sourceAmount);

    bool CanConvertCurrency(string source, string destination);

    /// <summary>How much of the source buys an amount of the destination.</summary>
    long GetPriceForAmount(string source, string destination, long destinationAmount);
}

internal sealed class ConversionCalculator(IWalletCache cache) : IConversionCalculator
{
    public long GetConversionResult(string source, string destination, long sourceAmount) =>
        CanConvertCurrency(source, destination)
            ? GetPriceForAmount(destination, source, sourceAmount)
            : throw NoRate(source, destination);

    public bool CanConvertCurrency(string source, string destination) => RatioOf(source, destination) is not null;

    public long GetPriceForAmount(string source, string destination, long destinationAmount) =>
        checked(
            (long)Math.Ceiling(destinationAmount / (RatioOf(source, destination) ?? throw NoRate(source, destination)))
        );

    private static InvalidOperationException NoRate(string source, string destination) =>
        new($"Cannot convert from currency '{source}' to currency '{destination}'");

    // The reverse of a ratio of 0 is infinite, and would make the destination free.
    private double? RatioOf(string source, string destination) =>
        cache.Conversions.Rates.TryGetValue(source, out var rates)
            ? rates
                .FirstOrDefault(rate =>
                    rate.SourceCurrency == source
                    && rate.DestinationCurrency == destination
                    && rate.Ratio != 0
                    && float.IsFinite(rate.Ratio)
                )
                ?.Ratio
            : null;
}
