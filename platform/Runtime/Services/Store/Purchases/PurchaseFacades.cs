/*
 * Offers three depths of purchase as thin wrappers, each passing its arguments unchanged to one
 * provider. The depths are nested: the whole purchase ends in the sale, and the sale ends in the
 * call to the service. Choosing a lower one means that the caller takes over the steps above it.
 */
using Vellmar.Platform.Store.Entities;
using Vellmar.Platform.Store.Providers;
using Failure = System.Action<Vellmar.Platform.Utilities.Error>;
using Success = System.Action<Vellmar.Platform.Store.Entities.IReadOnlyContent>;

namespace Vellmar.Platform.Store;

/// <summary>The whole purchase.</summary>
internal interface IAttemptPurchase
{
    void BuyProduct(PurchaseParams purchaseParams, Success? success, Failure? failure);
    void BuyProduct(Product product, PurchaseParams purchaseParams, Success? success, Failure? failure);
}

/// <summary>The sale alone, without a conversion or events.</summary>
internal interface IPurchase
{
    /// <summary>
    /// The product is looked up by id and its supply checked, but a lack of funds is an error here
    /// and not a reason to convert.
    /// </summary>
    void Buy(PurchaseParams purchaseParams, Success? success, Failure? failure);
}

/// <summary>The call to the service alone.</summary>
internal interface IPurchaseUsingCurrency
{
    /// <summary>
    /// Neither charges nor grants, so both must have happened before.
    /// </summary>
    void BuyProduct(IReadOnlyProduct product, PurchaseParams purchaseParams, Success? success, Failure? failure);
}

/// <summary>
/// Store sends its purchases through this wrapper, both those by id and those of offers.
/// </summary>
internal sealed class AttemptPurchaseInternal(IAttemptPurchaseProvider provider) : IAttemptPurchase
{
    public void BuyProduct(PurchaseParams purchaseParams, Success? success, Failure? failure) =>
        provider.BuyProduct(purchaseParams, success, failure);

    public void BuyProduct(Product product, PurchaseParams purchaseParams, Success? success, Failure? failure) =>
        provider.BuyProduct(product, purchaseParams, success, failure);
}

internal sealed class PurchaseInternal(IPurchaseProvider provider) : IPurchase
{
    public void Buy(PurchaseParams purchaseParams, Success? success, Failure? failure) =>
        provider.Buy(purchaseParams, success, failure);
}

internal sealed class PurchaseUsingCurrencyInternal(IPurchaseUsingCurrencyProvider provider) : IPurchaseUsingCurrency
{
    public void BuyProduct(
        IReadOnlyProduct product,
        PurchaseParams purchaseParams,
        Success? success,
        Failure? failure
    ) => provider.BuyProduct(product, purchaseParams, success, failure);
}
