/*
 * Wires the store together and guards its public calls. Initialize builds the chain of providers
 * around one cache and fetches the first catalogue; only when that arrives does the store count as
 * initialized. Until then IsReady turns the other calls away with NotInitialized. After that,
 * catalogue requests go to StoreProvider and purchases to the AttemptPurchase wrapper, which share
 * the cache, so a sale and a new catalogue see each other's changes.
 */
using System.Diagnostics.CodeAnalysis;
using Vellmar.Platform.Analytics;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Networking;
using Vellmar.Platform.Store.Adapters;
using Vellmar.Platform.Store.Analytics;
using Vellmar.Platform.Store.Cache;
using Vellmar.Platform.Store.Encoders;
using Vellmar.Platform.Store.Entities;
using Vellmar.Platform.Store.Handlers;
using Vellmar.Platform.Store.Providers;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform.Store;

/// <summary>The store as the builder holds it.</summary>
internal interface IStoreInternal : IStore
{
    /// <summary>Fetches the catalogue, and reports through the options. It may be called again after a failure.</summary>
    void Initialize(
        StoreOptions options,
        IAnalytics analytics,
        IPlatformIdentification identification,
        IPlatformNetworking networking
    );
}

internal sealed class Store(IPlatformThreading threading, IPlatformLogger logger) : IStoreInternal
{
    /// <summary>
    /// Offers must carry exactly this source; the comparison is case-sensitive, and a product
    /// without a source is refused too.
    /// </summary>
    private const string OfferSource = "Quillorn";

    /// <summary>
    /// True from the start of an initialization until its answer, which keeps a second one from
    /// starting meanwhile.
    /// </summary>
    private bool _initializing;

    public PlatformLogLevel LogLevel { get; set; }
    public bool IsInitialized { get; private set; }

    /// <summary>Absent until the initialisation has begun.</summary>
    public IStoreProvider? StoreProvider { get; private set; }

    private IAttemptPurchase? AttemptPurchase { get; set; }

    public void Initialize(
        StoreOptions options,
        IAnalytics analytics,
        IPlatformIdentification identification,
        IPlatformNetworking networking
    )
    {
        // A repeated request is only logged; its StoreInitialized callback is not called.
        if (IsInitialized || _initializing)
        {
            logger.LogError("Ignoring request to initialize Store because it was already requested before");
            return;
        }

        // Set before the request goes out, because the callbacks below clear it and may run before
        // the request returns.
        _initializing = true;
        // A retry after a failure builds a new provider with an empty cache, so nothing is carried
        // over from the failed attempt.
        StoreProvider = CreateProvider(options, new AnalyticsSender(analytics, threading), networking);
        AttemptPurchase = new AttemptPurchaseInternal(StoreProvider.AttemptPurchaseProvider);
        // Both callbacks update the flags before they notify the game, so its handler can use the
        // store at once, or call Initialize again after an error.
        StoreProvider.RequestStoreContent(
            _ =>
            {
                (IsInitialized, _initializing) = (true, false);
                logger.LogInfo("Store service was successfully initialized");
                options.StoreInitialized?.Invoke(this, null);
            },
            error =>
            {
                _initializing = false;
                logger.LogError(
                    $"Failed to initialize the Store service because the Store content could not be fetched: {error}"
                );
                options.StoreInitialized?.Invoke(null, error);
            }
        );
    }

    /// <summary>
    /// Fetches again even if a catalogue is cached. A failure here does not make the store
    /// uninitialized.
    /// </summary>
    public void RequestStoreContent(Action<IReadOnlyStoreContent>? success, Action<Error>? failure)
    {
        if (IsReady(failure))
            StoreProvider.RequestStoreContent(success, failure);
    }

    /// <summary>
    /// Null means that the store is not ready, which is also logged.
    /// </summary>
    public IReadOnlyStoreContent? GetStoreContent() => IsReady(failure: null) ? StoreProvider.GetStoreContent() : null;

    public void Buy(PurchaseParams purchaseParams, Action<IReadOnlyContent>? success, Action<Error>? failure)
    {
        if (IsReady(failure))
            AttemptPurchase.BuyProduct(purchaseParams, success, failure);
    }

    public void Buy(
        Product? product,
        PurchaseParams purchaseParams,
        Action<IReadOnlyContent>? success,
        Action<Error>? failure
    )
    {
        // Readiness comes first, then the product, then its source; the first check that fails
        // gives the only error.
        if (!IsReady(failure))
            return;

        if (product is null)
        {
            logger.LogError("The offer product is null.");
            failure?.Invoke(Errors.ProductNotFound);
            return;
        }
        if (product.Source != OfferSource)
        {
            logger.LogError(
                "The product source is unsupported. The Store only accepts offers from Quillorn (Quillorn)."
            );
            failure?.Invoke(Errors.UnrecognizedSource);
            return;
        }
        // Only a warning, since the sale goes by the product object: with "a" in the parameters
        // and "b" on the product, "b" is sold.
        if (purchaseParams.ProductId != product.Id)
        {
            logger.LogWarning(
                "The offer product identifier does not match the product identifier from purchase parameters. The product identifier from purchase parameters will be ignored."
            );
        }
        AttemptPurchase.BuyProduct(product, purchaseParams, success, failure);
    }

    /// <summary>
    /// Adapters missing from the options get their null versions. The parts are built from the
    /// service call upwards, as each takes the one below it.
    /// </summary>
    private StoreProvider CreateProvider(StoreOptions options, IAnalyticsSender sender, IPlatformNetworking networking)
    {
        var charger = options.Charger ?? new NullCharger(logger);
        var giver = options.ContentGiver ?? new NullContentGiver(logger);
        var converter = options.CurrencyConverter ?? new NullCurrencyConverter();
        var hook = options.ConversionConfirmationHook ?? new NullConversionConfirmationHook();
        // The sales, the attempts and the store provider must get this same cache: supply lowered
        // by a sale has to be seen by the next check, and a fetched catalogue by all three.
        var cache = new StoreCache();
        var encoder = new StoreEncoder();
        var service = new PurchaseUsingCurrencyProvider(logger, new PurchaseUsingCurrencyHandler(networking, encoder));
        var sales = new PurchaseProvider(charger, giver, service, cache);
        var attempts = new AttemptPurchaseProvider(sender, hook, cache, charger, converter, sales, logger, threading);
        var handler = new StoreHandler(networking, ServiceRouteProvider.Default);
        return new StoreProvider(sender, logger, cache, handler, attempts, sales, service, encoder);
    }

    /// <summary>
    /// The attribute lets callers use both members without null checks after a true result.
    /// StoreProvider is set while the first fetch still runs, so a null test alone would not show
    /// that the store is ready.
    /// </summary>
    [MemberNotNullWhen(true, nameof(StoreProvider), nameof(AttemptPurchase))]
    private bool IsReady(Action<Error>? failure)
    {
        if (IsInitialized && StoreProvider is not null && AttemptPurchase is not null)
            return true;

        // The caller gets the same error in both cases; only the log tells a running
        // initialization from one that was not started or has failed.
        logger.LogError(
            _initializing
                ? "You're trying to access a Store feature but the Store is initializing"
                : "You're trying to access a Store feature but the Store is not initialized yet."
        );
        failure?.Invoke(Errors.NotInitialized);
        return false;
    }
}
