/*
 * Passes a request for the catalogue on to the configuration handler, so that a caller gets the
 * encoded content without the cache, events and localized prices of StoreProvider.
 */
using Vellmar.Platform.Store.Entities;
using Vellmar.Platform.Store.Handlers;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform.Store.Providers;

internal interface IStoreConfigurationProvider
{
    void RequestStoreContent(Action<StoreContent>? success, Action<Error>? failure);
}

internal sealed class StoreConfigurationProvider(IStoreConfigurationHandler handler) : IStoreConfigurationProvider
{
    public void RequestStoreContent(Action<StoreContent>? success, Action<Error>? failure) =>
        handler.RequestStoreContent(success, failure);
}
