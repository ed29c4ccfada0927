using Vellmar.Platform.Networking;
using Vellmar.Platform.Shared.Economy;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform.Store.Handlers;

/// <summary>Turns a reply that was not accepted into the store's error.</summary>
internal static class StoreReply
{
    public static Error? ErrorOf<T>(IPlatformNetworkResponse<T> response) => response.ToError("ResponseError");
}
