using Vellmar.Platform.Utilities;

namespace Vellmar.Platform.Store;

/// <summary>The store's own failures. One of the service has the code "ResponseError".</summary>
public static class Errors
{
    public static readonly Error NotInitialized = new(nameof(NotInitialized), "Store is not initialized yet");
    public static readonly Error AlreadyInitialized = new(nameof(AlreadyInitialized), "Store is already initialized");
    public static readonly Error InsufficientCurrencies = new(
        nameof(InsufficientCurrencies),
        "Player has insufficient currencies to complete the purchase"
    );
    public static readonly Error CurrencyConversionFailed = new(
        nameof(CurrencyConversionFailed),
        "Currency conversion has failed"
    );
    public static readonly Error CurrencyConversionDeclined = new(
        nameof(CurrencyConversionDeclined),
        "Currency conversion was declined"
    );
    public static readonly Error UnrecognizedSource = new(
        nameof(UnrecognizedSource),
        "Purchase source is not supported"
    );
    public static readonly Error PurchaseDeclined = new(
        nameof(PurchaseDeclined),
        "Purchase was declined by the player"
    );
    public static readonly Error ProductNotFound = new(nameof(ProductNotFound), "Product was not found");
    public static readonly Error ProductSupplyLimitReached = new(
        nameof(ProductSupplyLimitReached),
        "Product reached its supply limit and can not be purchased again"
    );
    public static readonly Error PurchaseFailed = new(nameof(PurchaseFailed), "Purchase has failed");
}
