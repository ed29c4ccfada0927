using Newtonsoft.Json;
using Vellmar.Platform.Store.API.Models;

namespace Vellmar.Platform.Store.API.Service;

internal sealed record GetStoreContentResponse([property: JsonProperty("storeContent")] StoreContent? StoreContent);

internal sealed record BuyProductRequest(
    [property: JsonProperty("productId")] string ProductId,
    [property: JsonProperty("customMetadata")] Dictionary<string, string> CustomMetadata
);

internal sealed record BuyOfferProductRequest(
    [property: JsonProperty("productId")] string ProductId,
    [property: JsonProperty("offerId")] string OfferId,
    [property: JsonProperty("source")] string Source,
    [property: JsonProperty("customMetadata")] Dictionary<string, string> CustomMetadata
);

internal sealed record BuyProductResponse([property: JsonProperty("content")] Content? Content);
