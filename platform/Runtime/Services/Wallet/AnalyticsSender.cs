/*
 * Builds the wallet's analytics events and passes them to the base class's SendEvent. Earning and
 * spending carry one transaction each, a conversion carries both sides in a single event, and a
 * balance event carries the whole set of currencies. Nothing here reads the wallet: amounts and
 * balances are sent as the caller gives them.
 */
using Catalog.Modules.Wallet;
using Vellmar.Platform.Analytics;
using Vellmar.Platform.Shared.Economy;

namespace Vellmar.Platform.Wallet.Analytics;

internal interface IAnalyticsSender
{
    /// <summary>
    /// The balance is meant to be the one after the change; CurrencyGiver and CurrencyCharger both
    /// read it from the cache once the change is made.
    /// </summary>
    void EarnCurrency(string currency, long amount, long balance, string? reason);
    void SpendCurrency(string currency, long amount, long balance, string? reason);
    void ConvertCurrency(
        string source,
        string destination,
        long sourceAmount,
        long destinationAmount,
        long sourceBalance,
        long destinationBalance,
        string? reason
    );
    void CurrenciesBalance(IReadOnlyDictionary<string, long>? currencies);
}

internal sealed class AnalyticsSender(IAnalytics analytics, IPlatformThreading threadDispatcher)
    : EventSender(analytics, threadDispatcher),
        IAnalyticsSender
{
    /// <summary>
    /// After "new", EarnCurrency is the event type and not this method; the same holds for the
    /// other events here.
    /// </summary>
    public void EarnCurrency(string currency, long amount, long balance, string? reason) =>
        SendEvent(new EarnCurrency { EarnTransaction = GetTransaction(currency, amount, balance, reason) });

    public void SpendCurrency(string currency, long amount, long balance, string? reason) =>
        SendEvent(new SpendCurrency { SpendTransaction = GetTransaction(currency, amount, balance, reason) });

    /// <summary>
    /// The source side goes out as the spend and the destination side as the earning, both with the
    /// same reason. Swapping the arguments would still compile, since the types match.
    /// </summary>
    public void ConvertCurrency(
        string source,
        string destination,
        long sourceAmount,
        long destinationAmount,
        long sourceBalance,
        long destinationBalance,
        string? reason
    ) =>
        SendEvent(
            new ConvertCurrency
            {
                SpendTransaction = GetTransaction(source, sourceAmount, sourceBalance, reason),
                EarnTransaction = GetTransaction(destination, destinationAmount, destinationBalance, reason),
            }
        );

    /// <summary>
    /// The nested braces add to the collection the event already has instead of assigning a new
    /// one.
    /// </summary>
    public void CurrenciesBalance(IReadOnlyDictionary<string, long>? currencies) =>
        SendEvent(new CurrenciesBalance { Balances = { EncodeCurrencies(currencies) } });

    /// <summary>
    /// The amount keeps its sign; whether it was earned or spent is told by the event field that
    /// the transaction is put in. A null reason becomes an empty Kind.
    /// </summary>
    private static Transaction GetTransaction(string currency, long amount, long balance, string? reason) =>
        new()
        {
            CurrencyType = currency,
            Amount = amount,
            Balance = balance,
            Kind = reason ?? "",
        };
}
