/*
 * Declares fetching and publishing of JSON documents by id, where the outcome arrives through one
 * of two optional callbacks instead of a return value. The internal interface extends the public
 * one, which keeps the documents shared between players out of the public type.
 */
namespace Vellmar.Platform.CloudSave;

/// <summary>The player's private JSON documents on the cloud document service.</summary>
public interface IPlatformCloudSave
{
    void FetchDocument<T>(
        string documentId,
        Action<ICloudSaveDocument<T>>? success,
        Action<IPlatformCloudSaveError>? error
    );

    void PublishDocument<T>(
        string documentId,
        T document,
        Action<ICloudPublishDocumentResponse>? success,
        Action<IPlatformCloudSaveError>? error
    );
}

/// <summary>Adds the documents that other players can fetch.</summary>
internal interface IPlatformCloudSaveInternal : IPlatformCloudSave
{
    /// <summary>
    /// Asks for one document id across several accounts; match results to players by their
    /// AccountId, not by position.
    /// </summary>
    void FetchPublicDocuments<T>(
        string documentId,
        IEnumerable<string> accountIds,
        Action<IReadOnlyList<ICloudSavePublicDocument<T>>>? success,
        Action<IPlatformCloudSaveError>? error
    );

    void PublishPublicDocument<T>(
        string documentId,
        T document,
        Action<ICloudPublishDocumentResponse>? success,
        Action<IPlatformCloudSaveError>? error
    );
}
