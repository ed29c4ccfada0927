/*
 * Sends a request through a configured endpoint to a loopback server and checks what arrives
 * there.
 */
using Corvane.Engine.Web;

namespace Corvane.Tests.Engine;

public sealed class WebRequestTests
{
    [Fact]
    public void An_endpoint_takes_the_request_with_its_host_and_headers()
    {
        using var server = new LoopbackServer();
        server.On("GET", "/a%2Fb", Reply.Ok("hello"));
        using var test = new TestHost(new() { Settings = [server.Endpoint] });
        // The .invalid domain never resolves, so the reply can only come from the loopback server.
        // The escaped slash must survive, since the route is registered as %2F.
        var request = new WebRequest { Uri = new Uri("https://store.corvane.invalid:443/a%2Fb?x=1") };
        request.SetHeader("Content-Type", "application/json; charset=UTF-8");

        var response = test.Await(request.SendAsync());

        Assert.Equal("hello"u8.ToArray(), response.Data);
        var seen = Assert.Single(server.Requests);
        Assert.Equal(("store.corvane.invalid", "x=1"), (seen.Host, seen.Query));
        Assert.Equal("application/json; charset=UTF-8", seen.Headers["Content-Type"]);
    }
}
