/*
 * Has the client evaluate the attributes and hands on just the segment list, which may be null
 * even on success, or the client's exception.
 */
namespace Vellmar.Platform.LiveOps;

internal sealed class Audiences(IAudiencesClient client) : IAudiences
{
    public async Task<Result<List<Audience>?>> Fetch(IReadOnlyDictionary<string, object?> attributes)
    {
        var result = await client.Evaluate(attributes);
        return result.IsSuccessful
            ? Result<List<Audience>?>.Success(result.Value.Segments)
            : Result<List<Audience>?>.Error(result.Exception);
    }
}
