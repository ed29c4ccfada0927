using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Corvane.Engine.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Newtonsoft.Json.Linq;

namespace Corvane.Tests;

/// <summary>A request as it was on the wire.</summary>
/// <param name="Target">The path and query, not unescaped.</param>
public sealed record RecordedRequest(
    string Method,
    string Host,
    string Target,
    IReadOnlyDictionary<string, string> Headers,
    byte[] Data
)
{
    public string Path => Target.Split('?', 2)[0];
    public string Query => Target.Split('?', 2).ElementAtOrDefault(1) ?? "";
    public string Body => Encoding.UTF8.GetString(Data);
    public JToken BodyJson => Json.Parse(Body)!;
}

/// <summary>What a <see cref="LoopbackServer"/> does with a request.</summary>
public sealed record Reply(int Status = 200, string Body = "", string? Location = null)
{
    /// <summary>Never answers.</summary>
    public static Reply Silence { get; } = new(-1);

    /// <summary>Drops the connection.</summary>
    public static Reply HangUp { get; } = new(-2);

    public IReadOnlyList<(string Name, string Value)> Headers { get; init; } = [];

    public static Reply Ok(string body = "") => new(200, body);
}

/// <summary>A real HTTP server on loopback that records requests and answers from a script; 404 otherwise.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly ConcurrentStack<(string Method, string Path, Func<RecordedRequest, Reply> Answer)> _routes = new();
    private readonly ConcurrentQueue<RecordedRequest> _requests = new();
    private readonly WebApplication _server;

    public LoopbackServer()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        _server = builder.Build();
        _server.Run(ServeAsync);
        // On the pool, because this thread may be a host's main thread, where nothing runs while it blocks.
        Task.Run(() => _server.StartAsync()).Wait();
        Address = _server.Urls.Single();
    }

    public string Address { get; }

    /// <summary>The setting that sends every host's requests here.</summary>
    public (string Key, string Value) Endpoint => ("Endpoints:*", Address);

    public IReadOnlyList<RecordedRequest> Requests => [.. _requests];

    public IReadOnlyList<RecordedRequest> RequestsTo(string path) => [.. _requests.Where(r => Matches(path, r.Path))];

    /// <summary>Scripts a route; the latest script that matches answers. A method or path may end in "*".</summary>
    public void On(string method, string path, Func<RecordedRequest, Reply> answer) =>
        _routes.Push((method, path, answer));

    /// <summary>Gives the replies in turn, and the last one from then on.</summary>
    public void On(string method, string path, params Reply[] replies)
    {
        var turn = -1;
        On(method, path, _ => replies[Math.Min(Interlocked.Increment(ref turn), replies.Length - 1)]);
    }

    public void ForgetRequests() => _requests.Clear();

    public void Dispose() =>
        Task.Run(async () =>
            {
                await _server.StopAsync(new CancellationToken(canceled: true));
                await _server.DisposeAsync();
            })
            .Wait();

    private static bool Matches(string pattern, string text) =>
        pattern.EndsWith('*') ? text.StartsWith(pattern[..^1], StringComparison.Ordinal) : text == pattern;

    private async Task ServeAsync(HttpContext context)
    {
        using var body = new MemoryStream();
        await context.Request.Body.CopyToAsync(body);
        var request = new RecordedRequest(
            context.Request.Method,
            context.Request.Host.Host,
            context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget,
            context.Request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase),
            body.ToArray()
        );
        _requests.Enqueue(request);

        var route = _routes.FirstOrDefault(r => Matches(r.Method, request.Method) && Matches(r.Path, request.Path));
        var reply = route.Answer?.Invoke(request) ?? new Reply(404);
        if (reply == Reply.Silence)
        {
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
        }
        else if (reply == Reply.HangUp)
        {
            context.Abort();
        }
        else
        {
            context.Response.StatusCode = reply.Status;
            context.Response.Headers.Location = reply.Location;
            foreach (var (name, value) in reply.Headers)
                context.Response.Headers[name] = value;
            if (reply.Body.Length > 0)
                await context.Response.WriteAsync(reply.Body);
        }
    }
}
