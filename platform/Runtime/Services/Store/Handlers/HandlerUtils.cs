/*
 * Gives StoreHandler and PurchaseUsingCurrencyHandler their shared conversion from a network
 * response to an error.
 */
using Vellmar.Platform.Networking;
using Vellmar.Platform.Shared.Economy;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform.Store.Handlers;

internal static class HandlerUtils
{
    public static Error? ConvertResponseErrorToStoreError<T>(IPlatformNetworkResponse<T> response) =>
        response.ToError("ResponseError");
}
