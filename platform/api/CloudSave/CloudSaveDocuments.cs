namespace Vellmar.Platform.CloudSave;

/// <summary>A private document and the time it was published.</summary>
public interface ICloudSaveDocument<out T>
{
    string? DocumentId { get; }
    long TimestampInMilliseconds { get; }
    T? Data { get; }
}

/// <summary>The service's receipt for a published document.</summary>
public interface ICloudPublishDocumentResponse
{
    string? DocumentId { get; }
    long TimestampInMilliseconds { get; }
}

/// <summary>A failure of the cloud document service; the code is an HTTP status.</summary>
public interface IPlatformCloudSaveError : IPlatformError;

internal interface ICloudSavePublicDocument<out T>
{
    string? AccountId { get; }
    T? Data { get; }
}
