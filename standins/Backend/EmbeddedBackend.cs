using System.Net;
using Corvane.Engine;
using Corvane.Engine.Web;

namespace Corvane.StandIns.Backend;

/// <summary>Answers, in process, what this game asks of its maker's backend; 404 otherwise.</summary>
internal sealed class EmbeddedBackend(Host host) : IEmbeddedBackend
{
    public async Task<HttpResponseMessage> AnswerAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        var address = request.RequestUri!;
        if (
            request.Method == HttpMethod.Get
            && address.Host == host.Settings.HostOf("Content")
            && address.AbsolutePath == "/config.json"
        )
        {
            var document = await File.ReadAllBytesAsync(Path.Combine(host.ContentFolder, "config.json"), cancellation);
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(document) };
        }
        return new HttpResponseMessage(HttpStatusCode.NotFound);
    }
}
