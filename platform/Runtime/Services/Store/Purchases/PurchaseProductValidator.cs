using Vellmar.Platform.Store.Cache;
using Vellmar.Platform.Store.Entities;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform.Store.Providers;

internal static class PurchaseProductValidator
{
    /// <summary>The catalogue's product of that id, or why it cannot be sold.</summary>
    public static (IReadOnlyProduct? Product, Error? Error) Validate(IStoreCache cache, string productId) =>
        cache.FindProduct(productId) switch
        {
            null => (null, Errors.ProductNotFound),
            { IsSupplyLimited: true, Supply: <= 0 } => (null, Errors.ProductSupplyLimitReached),
            var product => (product, null),
        };

    /// <summary>An offer is built by the game and need not be in the catalogue.</summary>
    public static bool IsOffer(this IReadOnlyProduct product) => !string.IsNullOrEmpty(product.Source);
}
