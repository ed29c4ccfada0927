/*
 * Fetches the raw catalogue from the service and lets only a sound one through. A missing or
 * unsound catalogue becomes null before it reaches the caller's success callback path, which is
 * what allows StoreEncoder to read the required parts without checks.
 */
using Vellmar.Platform.Networking;
using Vellmar.Platform.Shared.Economy;
using Vellmar.Platform.Store.API.Models;
using Vellmar.Platform.Store.API.Service;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform.Store.Handlers;

internal interface IStoreHandler
{
    void RequestStoreContent(Action<StoreContent>? success, Action<Error>? failure);
}

internal sealed class StoreHandler(IPlatformNetworking networkClient, IServiceRouteProvider routes) : IStoreHandler
{
    public void RequestStoreContent(Action<StoreContent>? success, Action<Error>? failure) =>
        networkClient.Call(
            routes.GetStoreContentRoute(),
            body: null,
            (GetStoreContentResponse answer) => answer.StoreContent?.IsSound() == true ? answer.StoreContent : null,
            HandlerUtils.ConvertResponseErrorToStoreError,
            success,
            failure
        );
}
