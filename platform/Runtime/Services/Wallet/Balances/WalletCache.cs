/*
 * Holds the balances by currency type and changes them in place. Reads and changes of a balance go
 * through Held, so an unknown type throws instead of counting as zero. Spending and earning check
 * first, then write, then notify, so a refused call leaves the balance as it was.
 */
using Vellmar.Platform.Metagame.Patterns.Observer;
using Vellmar.Platform.Wallet.Exceptions;

namespace Vellmar.Platform.Wallet.Cache;

/// <summary>The balances and the conversion chart, in memory only. Its observers hear of every change.</summary>
internal sealed class WalletCache(
    IDictionary<string, IWalletCurrency>? currencies = null,
    ISet<string>? currencyTypes = null,
    IEnumerable<ICurrencyConversionRate>? rates = null
) : Observable<IWalletCache>, IWalletCache
{
    /// <summary>
    /// Copied from the given set, and kept apart from the keys of Currencies: a currency can be
    /// held without being listed here.
    /// </summary>
    private HashSet<string> _currencyTypes = [.. currencyTypes?.AsEnumerable() ?? []];

    /// <summary>
    /// The map is kept, not copied, so its owner sees later changes. Replacing it notifies the
    /// observers; the initial value does not pass through the setter.
    /// </summary>
    public IDictionary<string, IWalletCurrency> Currencies
    {
        get;
        set
        {
            field = value;
            Notify();
        }
    } = currencies ?? new Dictionary<string, IWalletCurrency>();

    public ICurrencyConversionChart Conversions
    {
        get;
        set
        {
            field = value;
            Notify();
        }
    } = new CurrencyConversionChart(rates ?? []);

    public void SetCurrencies(IWalletCurrency[]? currencies)
    {
        // A new set instead of a cleared one, so a set handed out earlier by GetCurrencyTypes
        // keeps its contents.
        _currencyTypes = [];
        foreach (var currency in currencies ?? [])
        {
            _currencyTypes.Add(currency.Type);
            // With gold held at 50, a given gold of 0 changes nothing, while a new type is stored
            // as the given object, which later credits and debits then modify. Of two new entries
            // with one type, the first stays.
            Currencies.TryAdd(currency.Type, currency);
        }
    }

    public bool SpendCurrency(string type, long amount)
    {
        var held = Held(type);
        if (amount < 0)
            throw new InvalidOperationException("Cannot spend negative amount of currency");
        // A balance in debt refuses even an amount of 0. Past this line the amount lies between 0
        // and the balance, so the subtraction cannot overflow.
        if (held.Amount < amount)
            return false;

        held.Amount -= amount;
        Notify();
        return true;
    }

    public void EarnCurrency(string type, long amount)
    {
        var held = Held(type);
        if (amount < 0)
            throw new InvalidOperationException("Cannot earn negative amount of currency");
        // Throws before the balance is touched if the sum would not fit.
        CheckEarning(type, amount);

        held.Amount += amount;
        Notify();
    }

    public void CheckEarning(string type, long amount)
    {
        // Widened to 128 bits before adding, as a 64-bit sum would wrap: long.MaxValue - 5 plus 10
        // would come out negative and pass. Reaching long.MaxValue exactly is allowed.
        if ((Int128)Currency(type) + amount > long.MaxValue || amount < 0)
            throw new InvalidCurrencyAmountException(amount);
    }

    public long Currency(string type) => Held(type).Amount;

    public bool CanSpendCurrency(string type, long amount) =>
        amount < 0 ? throw new InvalidCurrencyAmountException(amount) : Currency(type) >= amount;

    /// <summary>
    /// SpendCurrency does not take a balance below zero, so a debt comes from an amount set
    /// elsewhere.
    /// </summary>
    public bool IsInDebt(string type) => Currency(type) < 0;

    public IReadOnlySet<string> GetCurrencyTypes() => _currencyTypes;

    private IWalletCurrency Held(string type) =>
        Currencies.TryGetValue(type, out var held) ? held : throw new NonExistingCurrencyException(type);
}
