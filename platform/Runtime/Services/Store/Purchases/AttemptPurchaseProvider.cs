/*
 * Runs a purchase as one asynchronous flow behind a callback interface. Run sends the attempt
 * event, checks the product and the funds, converts currency when only funds are short, and then
 * calls Buy, which leaves charging and granting to the purchase provider. Each step hands back an
 * Error, or null to go on, and BuyProduct turns the final Outcome into one of the two callbacks.
 * Ask and Buy wrap callback-style collaborators in tasks so that Run can await them.
 */
using Corvane.Engine;
using Vellmar.Platform.Store.Analytics;
using Vellmar.Platform.Store.Cache;
using Vellmar.Platform.Store.Entities;
using Vellmar.Platform.Utilities;
using Outcome = (Vellmar.Platform.Store.Entities.IReadOnlyContent? Content, Vellmar.Platform.Utilities.Error? Error);

namespace Vellmar.Platform.Store.Providers;

internal interface IAttemptPurchaseProvider : IDisposable
{
    void BuyProduct(PurchaseParams purchaseParams, Action<IReadOnlyContent>? success, Action<Error>? failure);
    void BuyProduct(
        IReadOnlyProduct product,
        PurchaseParams purchaseParams,
        Action<IReadOnlyContent>? success,
        Action<Error>? failure
    );
}

/// <summary>A purchase from start to end: the funds, a conversion if they fall short, the sale, the events, one callback.</summary>
internal sealed class AttemptPurchaseProvider(
    IAnalyticsSender analyticsSender,
    IConversionConfirmationHook conversionConfirmationHook,
    IStoreCache cache,
    ICharger charger,
    ICurrencyConverter currencyConverter,
    IPurchaseProvider purchaseProvider,
    IPlatformLogger logger,
    IPlatformThreading threading
) : IAttemptPurchaseProvider
{
    /// <summary>
    /// An unknown id fails at once, before an attempt is reported to analytics.
    /// </summary>
    public void BuyProduct(PurchaseParams purchaseParams, Action<IReadOnlyContent>? success, Action<Error>? failure)
    {
        if (cache.FindProduct(purchaseParams.ProductId) is { } product)
            BuyProduct(product, purchaseParams, success, failure);
        else
            failure?.Invoke(Errors.ProductNotFound);
    }

    public void BuyProduct(
        IReadOnlyProduct product,
        PurchaseParams purchaseParams,
        Action<IReadOnlyContent>? success,
        Action<Error>? failure
    )
    {
        // The caller is not kept waiting for the result, though the work runs on its thread until
        // the first wait that is not already over.
        RunAndReport().Forget();

        async Task RunAndReport()
        {
            Outcome outcome;
            try
            {
                outcome = await Run(product, purchaseParams);
            }
            catch (Exception error)
            {
                // The error may have been thrown after the charge, so PurchaseFailed is no proof
                // that nothing was spent.
                logger.LogError(error, $"The purchase of product {product.Id} was cut short: {error.Message}");
                outcome = (null, Errors.PurchaseFailed);
            }

            // Outside the guard, so that an error in the caller's callback brings no second one.
            if (outcome.Error is null)
                success?.Invoke(outcome.Content!);
            else
                failure?.Invoke(outcome.Error);
        }
    }

    public void Dispose() => purchaseProvider.Dispose();

    private async Task<Outcome> Run(IReadOnlyProduct product, PurchaseParams purchaseParams)
    {
        // The id ties together the events of one attempt.
        var (purchaseId, placement) = (Guid.NewGuid().ToString(), purchaseParams.AnalyticsPlacement);
        analyticsSender.BuyProductAttempted(product.Id, purchaseId, placement);

        var refusal = AttemptBuyProduct(product);
        // Only a shortage of currency opens the way to a conversion; another refusal stands. That
        // refusal is given only after Price.Currencies was found to be set, which is why the next
        // call may use it unchecked.
        var converts = Errors.InsufficientCurrencies.Equals(refusal);
        if (converts)
            refusal = await AttemptCurrencyConversion(product.Price!.Currencies!);
        // A refusal at this point sends no failure event; BuyProductFailed is for a sale that was
        // begun.
        if (refusal is not null)
            return (null, refusal);

        var outcome = await Buy(product, purchaseParams);
        if (outcome.Error is { } error)
        {
            analyticsSender.BuyProductFailed(product.Id, purchaseId, placement, error.Message);
        }
        else
        {
            // When converts is true here the conversion also went through, because a failed or
            // declined one has already returned.
            analyticsSender.BuyProductSucceeded(
                converts,
                product.Id,
                purchaseId,
                placement,
                supplementaryIapProductId: ""
            );
            PurchaseInfoEvent.Send(analyticsSender, cache, product, purchaseId, transactionId: "");
        }
        return outcome;
    }

    private Error? AttemptBuyProduct(IReadOnlyProduct product) =>
        product is { IsIap: false, Price.Currencies: { } price } && !charger.HasEnoughCurrency(price)
            ? PurchaseProductValidator.Validate(cache, product.Id).Error ?? Errors.InsufficientCurrencies
            : CheckSupply(product);

    /// <summary>
    /// Other products are looked up again by id, so the cached supply counts and not that of the
    /// object passed in: with 3 left on the object but 0 in a limited cache entry, the sale is
    /// refused.
    /// </summary>
    private Error? CheckSupply(IReadOnlyProduct product) =>
        product.IsOffer() ? null : PurchaseProductValidator.Validate(cache, product.Id).Error;

    /// <summary>
    /// Null means converted. The player is asked only if a conversion exists, and the currencies
    /// are converted only after consent.
    /// </summary>
    private async Task<Error?> AttemptCurrencyConversion(IReadOnlyDictionary<string, long> price)
    {
        var missing = currencyConverter.MissingCurrencies(price);
        if (!currencyConverter.ExistsConversionsTo([.. missing.Keys]))
            return Errors.CurrencyConversionFailed;

        var costs = currencyConverter.GetConversionCosts(missing);
        var pairs = currencyConverter.GetConversionPairs(missing);
        if (!await Ask((yes, no) => conversionConfirmationHook.ConversionConfirmationHook(pairs, yes, no)))
            return Logged(Errors.CurrencyConversionDeclined);

        // The order matters: a player who cannot pay the costs never starts the conversion, and
        // the result is the same error as for a failed one.
        var converted =
            charger.HasEnoughCurrency(costs)
            && await Ask((done, failed) => currencyConverter.ConvertCurrencies(pairs, done, failed));
        return converted ? null : Logged(Errors.CurrencyConversionFailed);
    }

    private Task<Outcome> Buy(IReadOnlyProduct product, PurchaseParams purchaseParams)
    {
        // The first result wins, since TrySetResult ignores later ones. If neither callback comes,
        // the purchase stays pending.
        var outcome = new TaskCompletionSource<Outcome>();
        // While a conversion was waited for, the last one may have been sold or the catalogue replaced.
        if (CheckSupply(product) is { } gone)
            Fail(gone);
        else
            purchaseProvider.Buy(product, purchaseParams, content => outcome.TrySetResult((content, null)), Fail);
        return outcome.Task;

        void Fail(Error error) => outcome.TrySetResult((null, error));
    }

    /// <summary>Starts, on the main thread, something that answers yes or no, and waits for its first answer.</summary>
    private async Task<bool> Ask(Action<Action, Action> start)
    {
        // Answers may come long after start has returned, so the dispatch and the answer are
        // awaited separately.
        var answer = new TaskCompletionSource<bool>();
        await threading.Dispatch(() => start(() => answer.TrySetResult(true), () => answer.TrySetResult(false)));
        return await answer.Task;
    }

    /// <summary>
    /// Lets a refusal be logged and returned in one expression.
    /// </summary>
    private Error Logged(Error error)
    {
        logger.LogError(error.Message!);
        return error;
    }
}
