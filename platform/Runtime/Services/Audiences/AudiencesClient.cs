/*
 * Posts a player's attributes to the segment evaluation endpoint and turns the callback-style
 * reply into a task. Both outcomes arrive as a Result: a 200 with a readable body becomes a
 * success, and ErrorOf maps the rest to an AudienceException by status code.
 */
using System.Text;
using Vellmar.Platform.Networking;

namespace Vellmar.Platform.LiveOps;

internal interface IAudiencesClient
{
    Task<Result<EvaluateResponse>> Evaluate(IReadOnlyDictionary<string, object?> attributes);
}

internal sealed record EvaluateResponse(List<Audience>? Segments);

internal sealed class AudiencesClient(
    int gameId,
    string playerId,
    string baseUrl,
    string? apiToken,
    IPlatformNetworking network
) : IAudiencesClient
{
    public Task<Result<EvaluateResponse>> Evaluate(IReadOnlyDictionary<string, object?> attributes)
    {
        // Bridges the callback to the returned task, which completes only when the network layer
        // calls back; SetResult throws if called a second time.
        var result = new TaskCompletionSource<Result<EvaluateResponse>>();
        network.SendRequest<EvaluateResponse>(
            HTTPMethod.Post,
            ServiceUrl.Of(baseUrl, "/api/v1/segments/evaluate"),
            body: new
            {
                game_id = gameId,
                player_id = playerId,
                attributes,
            },
            headers: new() { ["Authorization"] = $"keypair {apiToken}" },
            callback: response =>
                result.SetResult(
                    response is { StatusCode: 200, Data: { } body }
                        ? Result<EvaluateResponse>.Success(body)
                        : Result<EvaluateResponse>.Error(ErrorOf(response))
                )
        );
        return result.Task;
    }

    /// <summary>
    /// Covers a 200 whose body is missing as well: it matches none of the listed codes, so it
    /// becomes Unknown with status 200, the raw text and the deserialization exception.
    /// </summary>
    private static AudienceException ErrorOf(IPlatformNetworkResponse<EvaluateResponse> response)
    {
        var inner = response.DeserializationException;
        return response.StatusCode switch
        {
            400 => AudienceException.BadRequest(inner),
            401 => AudienceException.Unauthorized(inner),
            404 => AudienceException.NotFound(inner),
            500 => AudienceException.InternalServerError(inner),
            var status => AudienceException.Unknown(
                $"raw data: {Encoding.UTF8.GetString(response.RawData ?? [])}; error message: {response.Error?.Message}",
                status,
                inner
            ),
        };
    }
}
