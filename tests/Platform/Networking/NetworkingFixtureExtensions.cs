using System.Collections.Specialized;
using Vellmar.Platform;
using Vellmar.Platform.Networking;

namespace Corvane.Tests.Platform.Networking;

internal sealed record Answer(int Number);

internal static class NetworkingFixtureExtensions
{
    public const string Url = "https://service.test/route";

    /// <summary>Starts a call. The list gathers its callbacks, which must come on the main thread.</summary>
    public static List<IPlatformNetworkResponse<Answer>> Begin(
        this PlatformFixture fixture,
        HTTPMethod method = HTTPMethod.Get,
        string url = Url,
        PlatformNetworkingOptions? options = null,
        object? body = null,
        NameValueCollection? query = null,
        NameValueCollection? headers = null
    )
    {
        var responses = new List<IPlatformNetworkResponse<Answer>>();
        fixture.Platform.NetworkClient.SendRequest<Answer>(
            method,
            url,
            options,
            body,
            query,
            headers,
            response =>
            {
                Assert.True(fixture.Host.MainThread.IsCurrent);
                responses.Add(response);
            }
        );
        return responses;
    }

    /// <summary>The one callback of a call, after running on for long enough that a second would have come.</summary>
    public static IPlatformNetworkResponse<Answer> End(
        this PlatformFixture fixture,
        List<IPlatformNetworkResponse<Answer>> responses
    )
    {
        fixture.RunUntil(() => responses.Count > 0);
        fixture.Advance(1);
        fixture.Settle();
        return Assert.Single(responses);
    }

    /// <summary>Makes a call and gives its request as the server saw it.</summary>
    public static RecordedRequest Wire(
        this PlatformFixture fixture,
        HTTPMethod method = HTTPMethod.Get,
        string url = Url,
        object? body = null,
        NameValueCollection? query = null,
        NameValueCollection? headers = null
    )
    {
        fixture.Server.ForgetRequests();
        fixture.End(fixture.Begin(method, url, null, body, query, headers));
        return Assert.Single(fixture.Server.Requests);
    }
}
