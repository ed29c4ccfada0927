/*
 * Tests currency conversion at three levels: the calculator that applies rates, the converter that
 * moves amounts inside the wallet cache, and the store's converter that works out what a purchase
 * costs in one source currency. Cache supplies a wallet with 10 A and 0 B and the rates of the
 * test, and Counter records how often the cache notifies its observers.
 */
using Vellmar.Platform.Wallet;
using Vellmar.Platform.Wallet.Adapters;
using Vellmar.Platform.Wallet.Cache;
using Vellmar.Platform.Wallet.Exceptions;
using static Corvane.Tests.Platform.Economy.EconomyRig;
using Observer = Vellmar.Platform.Metagame.Patterns.Observer;

namespace Corvane.Tests.Platform.Economy;

public class ConversionTests
{
    /// <summary>
    /// At ratio 100, 250 B cost 2.5 A, rounded up to 3. The result of 25,001 matches dividing by
    /// the reciprocal as a float: 250 / 0.0099999998 is a little over 25,000 and is rounded up.
    /// Rounding goes towards positive infinity, so -2.5 becomes -2.
    /// </summary>
    [Theory]
    [InlineData(100, 250, 3, 25_001)]
    [InlineData(100, 1, 1, 101)]
    [InlineData(0.5, 3, 6, 2)]
    [InlineData(3, 10, 4, 30)]
    [InlineData(3, 0, 0, 0)]
    [InlineData(2, -5, -2, -10)]
    public void Prices_and_results_round_up_from_ratios_held_in_32_bits(
        float ratio,
        long amount,
        long price,
        long result
    )
    {
        var calculator = new ConversionCalculator(Cache(new CurrencyConversionRate("A", "B", ratio)));

        Assert.Equal(
            (price, result),
            (calculator.GetPriceForAmount("A", "B", amount), calculator.GetConversionResult("A", "B", amount))
        );
    }

    [Fact]
    public void The_first_usable_rate_of_a_pair_counts_and_zero_is_unusable_both_ways()
    {
        var cache = Cache(
            new("S", "S", 1),
            new("A", "B", 0),
            new("B", "A", 0.02f),
            new("A", "B", 100),
            new("A", "C", 0)
        );
        var calculator = new ConversionCalculator(cache);

        Assert.Empty(cache.Conversions.Rates["S"]);
        // Each rate also counts in reverse, so 0.02 from B to A appears as 50 from A to B, in the
        // place where it was given. A rate from a currency to itself is dropped.
        Assert.Equal([0, 50, 100, 0], cache.Conversions.Rates["A"].Select(rate => rate.Ratio));
        // Skips the 0 and takes 50, not the later 100: 100 / 50 = 2.
        Assert.Equal(2, calculator.GetPriceForAmount("A", "B", 100));
        Assert.False(calculator.CanConvertCurrency("A", "C"));
        Assert.Equal(
            "Cannot convert from currency 'C' to currency 'A'",
            Assert.Throws<InvalidOperationException>(() => calculator.GetPriceForAmount("C", "A", 1)).Message
        );
    }

    [Fact]
    public void A_conversion_in_the_cache_happens_wholly_or_not_at_all()
    {
        var cache = Cache(new("A", "B", 2), new("A", "C", 1));
        var converter = new WalletCurrencyConverter(cache, new ConversionCalculator(cache));
        var observer = new Counter();
        cache.Attach(observer);

        // 21 B would cost 11 A and only 10 are held, which gives false. A currency the wallet does
        // not hold, or a negative amount, throws instead.
        Assert.False(converter.ConvertTo(21, "A", "B"));
        Assert.Throws<NonExistingCurrencyException>(() => converter.ConvertTo(1, "A", "C"));
        Assert.Throws<NonExistingCurrencyException>(() => converter.ConvertFrom(1, "A", "C"));
        Assert.Throws<InvalidCurrencyAmountException>(() => converter.ConvertTo(-1, "A", "B"));
        Assert.Equal((10, 0, 0), (cache.Currency("A"), cache.Currency("B"), observer.Updates));

        // Takes 3 A for 5 B and leaves 7 A. ConvertFrom then spends those 7 for 14 B, which makes
        // 19.
        Assert.True(converter.ConvertTo(5, "A", "B"));
        Assert.True(converter.ConvertFrom(7, "A", "B"));
        cache.SetCurrencies([Holding("B", 100)]);

        Assert.Equal((0, 19, 4), (cache.Currency("A"), cache.Currency("B"), observer.Updates));
        Assert.Equal(["B"], cache.GetCurrencyTypes());
    }

    [Fact]
    public void The_stores_converter_sums_its_costs_in_the_source_currency()
    {
        // The second argument is null, so only calls that manage without it can be tested on this
        // instance.
        var converter = new CurrencyConverter(Cache(new("A", "B", 2), new("A", "C", 0.5f)), null!, "A");
        var wanted = Amounts(("B", 5), ("C", 2));

        Assert.Equal(Amounts(("B", 1)), converter.MissingCurrencies(Amounts(("A", 10), ("B", 1))));
        // Each target is rounded up by itself before summing: 5 / 2 gives 3 and 2 / 0.5 gives 4,
        // together 7.
        Assert.Equal(Amounts(("A", 7)), converter.GetConversionCosts(wanted));
        Assert.Equal("3(A) -> 5(B), 4(A) -> 2(C)", string.Join(", ", converter.GetConversionPairs(wanted)));
        Assert.Equal(
            (true, false),
            (converter.ExistsConversionsTo(["B", "C"]), converter.ExistsConversionsTo(["B", "D"]))
        );
    }

    private static WalletCurrency Holding(string type, long amount) =>
        new(type, amount, new Dictionary<string, ICurrencyMetadata>());

    /// <summary>
    /// B is held at zero, which is not the same as C, which is not held at all. The amounts are set
    /// before a test can attach an observer, so they do not count as updates.
    /// </summary>
    private static WalletCache Cache(params CurrencyConversionRate[] rates)
    {
        var cache = new WalletCache(rates: rates);
        cache.SetCurrencies([Holding("A", 10), Holding("B", 0)]);
        return cache;
    }

    private sealed class Counter : Observer.IObserver<IWalletCache>
    {
        public int Updates { get; private set; }

        public void Update(Observer.IObservable<IWalletCache> subject) => Updates++;
    }
}
