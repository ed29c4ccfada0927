using Vellmar.Platform.Store.Entities;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform.Store;

/// <summary>The catalogue, and purchases paid with currencies. Every operation fails until the store is initialised.</summary>
public interface IStore : IStoreService, IPlatformService
{
    /// <summary>Fetches the catalogue anew. A failure leaves the cached one as it was.</summary>
    void RequestStoreContent(Action<IReadOnlyStoreContent>? success, Action<Error>? failure);

    /// <summary>The cached catalogue; absent until the store is initialised.</summary>
    IReadOnlyStoreContent? GetStoreContent();

    /// <summary>Buys a catalogue product. The charge and the grant come first, and stay if the service then fails.</summary>
    void Buy(PurchaseParams purchaseParams, Action<IReadOnlyContent>? success, Action<Error>? failure);
}

/// <summary>The store as a seller of offers, which are not in the catalogue.</summary>
public interface IStoreService
{
    /// <summary>Buys an offer product that the game built. Its source must be "Quillorn".</summary>
    void Buy(
        Product? product,
        PurchaseParams purchaseParams,
        Action<IReadOnlyContent>? success,
        Action<Error>? failure
    );
}
