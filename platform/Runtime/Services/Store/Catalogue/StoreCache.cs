using Vellmar.Platform.Store.Entities;
using Vellmar.Platform.Store.Exceptions;

namespace Vellmar.Platform.Store.Cache;

internal interface IReadOnlyStoreCache
{
    IReadOnlyStoreContent StoreContent { get; }
    IReadOnlyDictionary<string, IReadOnlyLocalizedPrice> LocalizedPrices { get; }

    /// <summary>The first product of that id, if there is one.</summary>
    IReadOnlyProduct? FindProduct(string productId);

    /// <exception cref="ProductNotFound">The catalogue has no such product.</exception>
    IReadOnlyProduct GetProduct(string productId);
    IEnumerable<IReadOnlyProduct> GetAllProducts();
}

internal interface IStoreCache : IReadOnlyStoreCache
{
    new IReadOnlyStoreContent StoreContent { get; set; }
    new IReadOnlyDictionary<string, IReadOnlyLocalizedPrice> LocalizedPrices { get; set; }

    /// <inheritdoc cref="IReadOnlyStoreCache.GetProduct"/>
    void DecreaseProductSupply(string productId);
}

/// <summary>The latest catalogue, in memory only. The localized prices outlive it.</summary>
internal sealed class StoreCache : IStoreCache
{
    public IReadOnlyStoreContent StoreContent { get; set; } = new StoreContent();
    public IReadOnlyDictionary<string, IReadOnlyLocalizedPrice> LocalizedPrices { get; set; } =
        new Dictionary<string, IReadOnlyLocalizedPrice>();

    public IReadOnlyProduct? FindProduct(string productId) =>
        StoreContent.Products.FirstOrDefault(product => product.Id == productId);

    public IReadOnlyProduct GetProduct(string productId) =>
        FindProduct(productId) ?? throw new ProductNotFound(productId);

    public IEnumerable<IReadOnlyProduct> GetAllProducts() => StoreContent.Products.ToList();

    public void DecreaseProductSupply(string productId) => ((Product)GetProduct(productId)).Supply--;

    public IReadOnlyLocalizedPrice? GetProductLocalizedPrice(string productSku) =>
        LocalizedPrices.GetValueOrDefault(productSku);
}
