/*
 * Sends a purchase to the store service and turns the answer into the content it reports. The
 * product's source picks the route: without one it is a plain catalogue purchase, with one it is
 * an offer. Nothing is charged or granted here; PurchaseProvider has done both before the call
 * gets this far.
 */
using Vellmar.Platform.Networking;
using Vellmar.Platform.Shared.Economy;
using Vellmar.Platform.Store.API.Service;
using Vellmar.Platform.Store.Encoders;
using Vellmar.Platform.Store.Entities;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform.Store.Handlers;

internal interface IPurchaseUsingCurrencyHandler
{
    void BuyProduct(
        IReadOnlyProduct product,
        PurchaseParams purchaseParams,
        Action<IReadOnlyContent>? success,
        Action<Error>? failure
    );
}

internal sealed class PurchaseUsingCurrencyHandler(IPlatformNetworking networkClient, IStoreEncoder encoder)
    : IPurchaseUsingCurrencyHandler
{
    public const string CustomPayloadKeyProductId = "__vellmar_platform_productid";

    /// <summary>The service's word for an absent source or offer id.</summary>
    private const string Undefined = "undefined";

    private readonly ServiceRouteProvider _storeServiceRouter = ServiceRouteProvider.Default;

    public void BuyProduct(
        IReadOnlyProduct product,
        PurchaseParams purchaseParams,
        Action<IReadOnlyContent>? success,
        Action<Error>? failure
    )
    {
        // Works on a new dictionary, so that the key added below does not show up in the caller's
        // metadata.
        var metadata = purchaseParams.CustomMetadata?.ToDictionary() ?? [];
        // A null or empty source becomes "undefined", so one comparison covers these and a source
        // that already holds that word.
        var source = OrUndefined(product.Source);
        if (source == Undefined)
        {
            // The indexer overwrites a value the caller may have put under this key.
            metadata[CustomPayloadKeyProductId] = product.Id;
            Send(_storeServiceRouter.BuyProductRoute(), new BuyProductRequest(product.Id, metadata));
        }
        else
        {
            Send(
                _storeServiceRouter.BuyOfferProductRoute(),
                new BuyOfferProductRequest(product.Id, OrUndefined(product.OfferId), source, metadata)
            );
        }

        // Both routes share the answer type and its handling; only the address and the body
        // differ.
        void Send(ServiceRoute route, object body) =>
            networkClient.Call(
                route,
                body,
                (BuyProductResponse answer) => GrantOf(answer),
                HandlerUtils.ConvertResponseErrorToStoreError,
                success,
                failure
            );
    }

    private static string OrUndefined(string? text) => string.IsNullOrEmpty(text) ? Undefined : text;

    /// <summary>
    /// Soundness is tested before encoding, because the encoder does not check what it reads. Null
    /// stands for an answer without usable content.
    /// </summary>
    private IReadOnlyContent? GrantOf(BuyProductResponse answer) =>
        answer.Content?.IsSound() == true ? encoder.ToEntity(answer.Content) : null;
}
