/*
 * Serves callers that want the catalogue's data without a running store, by putting the encoder
 * behind a StoreHandler of its own. The narrower requests also fetch and encode the whole
 * catalogue and then pick their part, so two of them cost two calls to the service.
 */
using Vellmar.Platform.Networking;
using Vellmar.Platform.Store.Encoders;
using Vellmar.Platform.Store.Entities;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform.Store.Handlers;

internal interface IStoreConfigurationHandler
{
    void RequestStoreContent(Action<StoreContent>? success, Action<Error>? error);
}

/// <summary>Fetches the catalogue, or a piece of it, without a store: nothing is cached and no event is sent.</summary>
internal sealed class StoreConfigurationHandler(IPlatformNetworking networkClient, IStoreEncoder encoder)
    : IStoreConfigurationHandler
{
    private readonly StoreHandler _handler = new(networkClient, ServiceRouteProvider.Default);

    /// <summary>
    /// Without a success callback the answer is not even encoded, since the null-conditional call
    /// skips its argument too.
    /// </summary>
    public void RequestStoreContent(Action<StoreContent>? success, Action<Error>? error) =>
        _handler.RequestStoreContent(content => success?.Invoke(encoder.ToEntity(content)), error);

    public void RequestStoreSections(Action<List<IReadOnlySection>>? success, Action<Error>? failure) =>
        RequestStoreContent(content => success?.Invoke([.. content.Sections]), failure);

    public void RequestStoreRefundConversion(Action<IReadOnlyRefundConversion>? success, Action<Error>? failure) =>
        RequestStoreContent(content => success?.Invoke(content.RefundConversion), failure);
}
