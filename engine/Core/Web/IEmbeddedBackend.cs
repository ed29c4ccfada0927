namespace Corvane.Engine.Web;

/// <summary>Answers, in process, the requests to <c>.invalid</c> hosts. Called on pool threads.</summary>
public interface IEmbeddedBackend
{
    Task<HttpResponseMessage> AnswerAsync(HttpRequestMessage request, CancellationToken cancellation);
}
