/*
 * Checks web requests from end to end against a server on this machine. Start gives the host the
 * server's endpoint as a setting, so requests to made-up hosts arrive there with their original
 * host name, and _server.Requests shows what was really sent. Replies are registered before a
 * request is sent, and Await or WaitUntil keeps the host running until the outcome is there.
 * Results come back as WebResponse values, while a bad header is refused with an exception as soon
 * as it is set.
 */
using Corvane.Engine.Web;

namespace Corvane.Tests.Engine.Core;

public sealed class WebRequestTests : IDisposable
{
    private readonly LoopbackServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void An_endpoint_takes_the_request_with_its_host_path_and_headers()
    {
        _server.On("GET", "/a%2Fb", Reply.Ok("hello"));
        using var test = Start();
        // The escaped slash must stay escaped, or the path would no longer match "/a%2Fb". The
        // default port 443 must not show up in the host the server sees.
        var request = Get("https://store.corvane.invalid:443/a%2Fb?x=1");
        request.SetHeader("Content-Type", "application/json; charset=UTF-8");

        Assert.Equal("hello"u8.ToArray(), test.Await(request.SendAsync()).Data);

        var seen = Assert.Single(_server.Requests);
        Assert.Equal(("store.corvane.invalid", "x=1"), (seen.Host, seen.Query));
        Assert.Equal("application/json; charset=UTF-8", seen.Headers["Content-Type"]);
    }

    /// <summary>
    /// A reply of 0 stands for a connection closed without an answer. A 304 counts as success, and
    /// errors are told by the result instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(204, WebResult.Success, 204)]
    [InlineData(304, WebResult.Success, 304)]
    [InlineData(404, WebResult.ProtocolError, 404)]
    [InlineData(503, WebResult.ProtocolError, 503)]
    [InlineData(0, WebResult.ConnectionError, 0)]
    public void Every_outcome_is_a_response(int reply, WebResult result, int status)
    {
        _server.On("GET", "*", reply == 0 ? Reply.HangUp : new Reply(reply));
        using var test = Start();

        var response = test.Await(Get("https://a.invalid/").SendAsync());

        Assert.Equal((result, status), (response.Result, response.StatusCode));
    }

    [Fact]
    public void A_time_out_runs_on_the_hosts_clock_and_0_means_none()
    {
        _server.On("GET", "*", Reply.Silence);
        using var test = Start();
        // Get sets no time-out, so this request relies on the default of 0.
        var patient = Get("https://a.invalid/").SendAsync();
        var hasty = new WebRequest { Uri = new Uri("https://a.invalid/"), TimeoutSeconds = 5 }.SendAsync();
        // Both requests must have reached the server before the clock jumps, so that they are
        // waiting for a reply at that moment.
        test.WaitUntil(() => _server.Requests.Count == 2);

        // An hour passes on the host's clock in one step, far beyond the 5 seconds of the hasty
        // request.
        test.Step(3600);
        test.WaitUntil(() => hasty.IsCompleted);

        Assert.Equal(new WebResponse(WebResult.ConnectionError, 0, null, "Request timeout"), hasty.Result);
        Assert.False(patient.IsCompleted);
    }

    /// <summary>
    /// The last value describes the request that reaches "/to", and null means that none does. A
    /// 307 repeats the body, so it is not followed to another host, whereas a 303 goes there
    /// without body or token. A step down from https to http is not followed even on the same host.
    /// </summary>
    [Theory]
    [InlineData("GET", 302, "/to", "a.invalid with token")]
    [InlineData("POST", 307, "/to", "a.invalid with token and body")]
    [InlineData("GET", 302, "https://b.invalid/to", "b.invalid")]
    [InlineData("POST", 303, "https://b.invalid/to", "b.invalid")]
    [InlineData("POST", 307, "https://b.invalid/to", null)]
    [InlineData("GET", 302, "http://a.invalid/to", null)]
    public void A_redirect_carries_headers_and_body_only_within_its_origin(
        string method,
        int status,
        string location,
        string? arrives
    )
    {
        _server.On("*", "/from", new Reply(status, Location: location));
        using var test = Start();
        var request = new WebRequest
        {
            Uri = new Uri("https://a.invalid/from"),
            Method = method,
            Body = method == "POST" ? [1] : null,
        };
        request.SetHeader("Token", "secret");

        test.Await(request.SendAsync());

        var arrivals = _server
            .RequestsTo("/to")
            .Select(r =>
                r.Host + (r.Headers.ContainsKey("Token") ? " with token" : "") + (r.Data.Length > 0 ? " and body" : "")
            );
        // Gives null when nothing arrived and throws if the redirect was followed twice.
        Assert.Equal(arrives, arrivals.SingleOrDefault());
    }

    [Fact]
    public void No_cookie_is_kept()
    {
        _server.On("GET", "*", new Reply { Headers = [("Set-Cookie", "visitor=1")] });
        using var test = Start();

        test.Await(Get("https://a.invalid/").SendAsync());
        test.Await(Get("https://a.invalid/").SendAsync());

        // The first reply sets a cookie, so only the second request could carry one back.
        Assert.DoesNotContain("Cookie", _server.Requests[1].Headers.Keys);
    }

    [Theory]
    [InlineData("http://game.example/", "only be reached over HTTPS")]
    [InlineData("https://store.corvane.invalid/", "Nothing answers")]
    public void Plain_http_and_invalid_hosts_never_reach_the_network(string address, string error)
    {
        // This host gets no endpoint, so the requests have nowhere to go and must be answered with
        // an error.
        using var test = new HeadlessHost();

        Assert.Contains(error, test.Await(Get(address).SendAsync()).Error);
    }

    /// <summary>
    /// A line break would end the header and let the rest pass as another one, and a space is not
    /// allowed in a name.
    /// </summary>
    [Theory]
    [InlineData("Token", "a\r\nInjected: 1")]
    [InlineData("Token", "a\n")]
    [InlineData("Bad Name", "a")]
    public void A_header_that_could_start_another_is_refused(string name, string value) =>
        Assert.Throws<ArgumentException>(() => new WebRequest().SetHeader(name, value));

    private static WebRequest Get(string address) => new() { Uri = new Uri(address) };

    private HeadlessHost Start() => new(new() { Settings = [_server.Endpoint] });
}
