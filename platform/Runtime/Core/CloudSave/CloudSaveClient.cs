using System.Collections.Specialized;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Networking;

namespace Vellmar.Platform.CloudSave;

/// <summary>The client of the cloud document service. The ids are read at each call, so it follows a recovery.</summary>
internal sealed class CloudSaveClient(IPlatformNetworking networkClient, IPlatformIdentification identification)
    : IPlatformCloudSaveInternal
{
    private string TenantId => identification.TenantId;
    private string AccountId => identification.Player.AccountId;

    public void FetchDocument<T>(
        string documentId,
        Action<ICloudSaveDocument<T>>? success,
        Action<IPlatformCloudSaveError>? error
    ) =>
        Send(
            "/documents/",
            documentId,
            (GetDocumentResponse<T> answer) => answer.Document,
            success,
            error,
            query: new NameValueCollection { ["tenant_id"] = TenantId, ["account_id"] = AccountId }
        );

    public void FetchPublicDocuments<T>(
        string documentId,
        IEnumerable<string> accountIds,
        Action<IReadOnlyList<ICloudSavePublicDocument<T>>>? success,
        Action<IPlatformCloudSaveError>? error
    ) =>
        Send(
            "/get-public-documents/",
            documentId,
            (GetPublicDocumentResponse<T> answer) => (answer.Documents ?? []).OfType<PublicDocument<T>>().ToList(),
            success,
            error,
            body: new
            {
                tenant_id = TenantId,
                account_id = AccountId,
                public_account_ids = accountIds,
            }
        );

    public void PublishDocument<T>(
        string documentId,
        T document,
        Action<ICloudPublishDocumentResponse>? success,
        Action<IPlatformCloudSaveError>? error
    ) => Publish("/documents/", documentId, document, success, error);

    public void PublishPublicDocument<T>(
        string documentId,
        T document,
        Action<ICloudPublishDocumentResponse>? success,
        Action<IPlatformCloudSaveError>? error
    ) => Publish("/public-documents/", documentId, document, success, error);

    private void Publish(
        string route,
        string documentId,
        object? document,
        Action<ICloudPublishDocumentResponse>? success,
        Action<IPlatformCloudSaveError>? error
    ) =>
        Send(
            route,
            documentId,
            (PublishDocumentResponse receipt) => receipt,
            success,
            error,
            body: new
            {
                tenant_id = TenantId,
                account_id = AccountId,
                device_id = identification.DeviceId,
                document,
            }
        );

    /// <summary>A call with a body is a POST, one without a GET.</summary>
    private void Send<TAnswer, TResult>(
        string route,
        string documentId,
        Func<TAnswer, TResult?> resultOf,
        Action<TResult>? success,
        Action<IPlatformCloudSaveError>? error,
        object? body = null,
        NameValueCollection? query = null
    )
        where TResult : class
    {
        if (!ServiceUrl.IsSegment(documentId))
        {
            error?.Invoke(new CloudSaveError(400, $"'{documentId}' is not a valid document id."));
            return;
        }

        networkClient.SendRequest<TAnswer>(
            body is null ? HTTPMethod.Get : HTTPMethod.Post,
            ServiceUrl.Of(PlatformServices.CloudSaveHost, route + ServiceUrl.Segment(documentId)),
            body: body,
            queryParams: query,
            callback: response =>
            {
                if (response.Error is not null)
                    error?.Invoke(new CloudSaveError(response.StatusCode, response.ErrorWithStatus()));
                else if (response.Data is { } answer && resultOf(answer) is { } result)
                    success?.Invoke(result);
                else
                    error?.Invoke(new CloudSaveError(response.StatusCode, ResponseTexts.Undecodable));
            }
        );
    }
}
