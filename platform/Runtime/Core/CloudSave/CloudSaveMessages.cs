using Newtonsoft.Json;

namespace Vellmar.Platform.CloudSave;

internal sealed record Document<T>(
    [property: JsonProperty("documentId")] string? DocumentId,
    [property: JsonProperty("timestampMilli")] long TimestampInMilliseconds,
    [property: JsonProperty("data")] T? Data
) : ICloudSaveDocument<T>;

internal sealed record PublicDocument<T>(
    [property: JsonProperty("accountId")] string? AccountId,
    [property: JsonProperty("data")] T? Data
) : ICloudSavePublicDocument<T>;

internal sealed record PublishDocumentResponse(
    [property: JsonProperty("documentId")] string? DocumentId,
    [property: JsonProperty("timestampMilli")] long TimestampInMilliseconds
) : ICloudPublishDocumentResponse;

internal sealed record GetDocumentResponse<T>([property: JsonProperty("document")] Document<T>? Document);

internal sealed record GetPublicDocumentResponse<T>(
    [property: JsonProperty("documents")] PublicDocument<T>?[]? Documents
);

internal sealed record CloudSaveError(int ErrorCode, string ErrorMessage) : IPlatformCloudSaveError;
