/*
 * Prices currency conversions from the cached rates and carries them out. ConvertFunds first runs
 * Check, which validates the request and works out the price, and then hands over to the service
 * or to the local converter according to the policy. GetConversionCosts only quotes, and changes
 * nothing. All pricing goes through PriceOf, which answers null instead of throwing on overflow.
 * Balances and rates live in the cache that the rest of the provider fills, so rates must have
 * been fetched before anything can be priced.
 */
using Vellmar.Platform.Wallet.Exceptions;
using static Vellmar.Platform.Wallet.Providers.Transactions;
using static Vellmar.Platform.Wallet.WalletErrorType;

namespace Vellmar.Platform.Wallet.Providers;

internal sealed partial class WalletProvider
{
    public ICurrencyConversionChart GetConversionRates() => _cache.Conversions;

    public void RequestCurrencyRates(
        Action<List<ICurrencyConversionRate>>? onSuccess,
        Action<WalletError>? onFailure
    ) =>
        handler.GetConversionRates(
            definitions =>
            {
                var rates = encoder.ToEntity(definitions);
                // The cached chart is replaced before the callback runs, so a caller that asks for
                // costs inside it is already quoted from the new rates.
                _cache.Conversions = new CurrencyConversionChart(rates);
                onSuccess?.Invoke(rates);
            },
            Reporting("failed requesting the currency rates: ", onFailure)
        );

    public (IDictionary<string, long>? Costs, WalletError? Error) GetConversionCosts(
        string destinationCurrencyType,
        long destinationAmount
    )
    {
        var operation = $"failed get conversion cost for currency {destinationCurrencyType}";
        if (Refusal(operation, () => _cache.Currency(destinationCurrencyType)) is { } refusal)
            return (null, refusal);
        // Zero passes and is priced like any other amount; only negative amounts are refused here.
        if (destinationAmount < 0)
            return (null, new WalletError(InvalidCurrencyAmount, $"{operation} (invalid amount)"));

        // The chart holds lists of rates, so they are flattened and then filtered by destination.
        // Each rate left names one currency that could pay.
        var rates = _cache
            .Conversions.Rates.Values.SelectMany(list => list)
            .Where(rate => rate.DestinationCurrency == destinationCurrencyType)
            .ToList();
        if (rates.Count == 0)
            return (null, new WalletError(UnknownConversionRate, $"{operation}: unknown conversion rate"));

        var costs = new Dictionary<string, long>();
        foreach (var rate in rates)
        {
            // A source whose price is unusable or overflows is left out and does not fail the
            // whole quote. With rates from gold and silver, and an overflow for silver, the result
            // holds gold alone; if no source can be priced, the map is empty and there is still no
            // error. TryAdd keeps the first price when a source occurs twice.
            if (PriceOf(new Conversion(rate.SourceCurrency, destinationCurrencyType, destinationAmount)) is { } price)
                costs.TryAdd(rate.SourceCurrency, price);
        }
        return (costs, null);
    }

    public void ConvertFunds(
        string sourceCurrencyType,
        string destinationCurrencyType,
        long destinationAmount,
        string? reason,
        Action<IWalletBalance>? onSuccess,
        Action<WalletError>? onFailure,
        WalletUpdatePolicy updatePolicy
    )
    {
        var conversion = new Conversion(sourceCurrencyType, destinationCurrencyType, destinationAmount);
        // The check comes before the policy is looked at, so an invalid conversion is refused in
        // the same way under every policy, and an unsupported policy is reported only for a
        // conversion that could have been made.
        if (Check(conversion, out var price) is { } refusal)
            onFailure?.Invoke(refusal);
        else if (updatePolicy == WalletUpdatePolicy.SyncCacheWithService)
            ConvertOnServer(conversion, price, reason, onSuccess, onFailure);
        else if (updatePolicy != WalletUpdatePolicy.CacheOnly)
            Fail(UnknownConversionRate, "failed converting funds: the requested wallet update policy is not supported");
        else if (currencyConverter.ConvertTo(destinationAmount, sourceCurrencyType, destinationCurrencyType))
            onSuccess?.Invoke(CachedBalance);
        else
            Fail(
                InsufficientFunds,
                $"failed converting funds for currency {destinationCurrencyType} due to insufficient funds"
            );

        void Fail(WalletErrorType type, string reason) => onFailure?.Invoke(new WalletError(type, reason));
    }

    /// <summary>
    /// Returns null when the conversion may go ahead, and only then is the price meaningful. The
    /// cache is read but not changed.
    /// </summary>
    private WalletError? Check(Conversion conversion, out long price)
    {
        price = 0;
        var (source, destination, amount) = conversion;
        if (source == destination)
        {
            return new(
                UnknownConversionRate,
                $"failed converting funds for currency ({source}, {destination}): source and destination currency types must be different"
            );
        }

        try
        {
            // These two lookups are made for the exception they throw on an unknown currency,
            // which the catch below turns into an error. They precede the rate check so that a
            // mistyped currency is not reported as a missing rate.
            _cache.Currency(source);
            _cache.Currency(destination);
            if (!conversionCalculator.CanConvertCurrency(source, destination))
            {
                return new(
                    UnknownConversionRate,
                    $"failed converting funds for currency {destination} due to unknown conversion rate"
                );
            }

            // A rate is known to exist at this point, so a null price means an overflow, which is
            // reported as an invalid amount through the catch below.
            price = PriceOf(conversion) ?? throw new InvalidCurrencyAmountException(amount);
            // The result is kept rather than acted on, so that an invalid destination amount is
            // reported ahead of insufficient funds.
            var canPay = _cache.CanSpendCurrency(source, price);
            // A small negative amount is priced 0, and so passes the check above.
            _cache.CheckEarning(destination, amount);
            return canPay
                ? null
                : new(
                    InsufficientFunds,
                    $"failed converting funds for currency ({source}, {destination}): insufficient funds (cache)"
                );
        }
        catch (NonExistingCurrencyException error)
        {
            return new(
                UnknownCurrencyType,
                $"failed converting funds for currency ({source}, {destination}): {error.Message}"
            );
        }
        catch (InvalidCurrencyAmountException error)
        {
            return new(
                InvalidCurrencyAmount,
                $"failed converting funds for currency ({source}, {destination}) (invalid currency amount): {error.Message}"
            );
        }
    }

    /// <summary>
    /// Leaves the cache alone until the answer arrives, so a failed request needs nothing undone.
    /// </summary>
    private void ConvertOnServer(
        Conversion conversion,
        long price,
        string? reason,
        Action<IWalletBalance>? onSuccess,
        Action<WalletError>? onFailure
    )
    {
        var (source, destination, amount) = conversion;
        logger.LogDebug("Converting {0} currencies to get {1} {2} on server.", args: [source, amount, destination]);
        handler.ConvertFunds(
            source,
            destination,
            amount,
            reason,
            OnConfirmed,
            Reporting("failed converting funds: ", onFailure)
        );

        // The price for the event is worked out again, because the cached rates may have been
        // replaced while the request was under way. If it was 20 at the check and is 30 now, the
        // event carries 30; the earlier price is used only when none can be found any more.
        void OnConfirmed(API.Models.WalletBalance answer)
        {
            // The event reports the balances from before the answer.
            analyticsSender.ConvertCurrency(
                source,
                destination,
                PriceOf(conversion) ?? price,
                amount,
                BalanceOrZero(source),
                BalanceOrZero(destination),
                reason
            );
            logger.LogDebug("Currencies converted successfully on server.");
            Adopt(answer);
            onSuccess?.Invoke(CachedBalance);
        }
    }

    /// <summary>None without a usable rate, or beyond 64 bits.</summary>
    private long? PriceOf(Conversion conversion)
    {
        var (source, destination, amount) = conversion;
        try
        {
            return conversionCalculator.CanConvertCurrency(source, destination)
                ? conversionCalculator.GetPriceForAmount(source, destination, amount)
                : null;
        }
        catch (OverflowException)
        {
            // Each caller gives the null its own meaning: GetConversionCosts skips the source,
            // while Check refuses the amount.
            return null;
        }
    }

    /// <summary>
    /// The deconstructions above rely on this order. Source and destination are both strings, so
    /// swapping them would still compile.
    /// </summary>
    private readonly record struct Conversion(string Source, string Destination, long DestinationAmount);
}
