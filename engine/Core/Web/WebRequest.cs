namespace Corvane.Engine.Web;

/// <summary>An HTTP request that ends, exactly once and on the main thread, in a <see cref="WebResponse"/>.</summary>
public sealed class WebRequest
{
    private readonly OrderedDictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);

    public Uri? Uri { get; set; }
    public string Method { get; set; } = "GET";
    public byte[]? Body { get; set; }

    /// <summary>Whole seconds on the device's clock; 0 means none.</summary>
    public int TimeoutSeconds { get; set; }

    public IReadOnlyDictionary<string, string> Headers => _headers;

    /// <summary>A later value for a name replaces the earlier one.</summary>
    /// <exception cref="ArgumentException">The name is not an HTTP token, or the value could start another header.</exception>
    public void SetHeader(string name, string value)
    {
        if (name.Length == 0 || !name.All(c => char.IsAsciiLetterOrDigit(c) || "!#$%&'*+-.^_`|~".Contains(c)))
            throw new ArgumentException("The header's name contains invalid characters.", nameof(name));
        if (value.AsSpan().ContainsAny('\r', '\n', '\0'))
            throw new ArgumentException($"The value of the header {name} contains a line break.", nameof(value));
        _headers[name] = value;
    }

    /// <summary>Sends the request as it stands now. A failure is a response, never a faulted task.</summary>
    public Task<WebResponse> SendAsync()
    {
        var host = Host.Current;
        var message = CreateMessage();
        var timeout = TimeoutSeconds > 0 ? TimeSpan.FromSeconds(TimeoutSeconds) : Timeout.InfiniteTimeSpan;
        var deadline = new CancellationTokenSource(timeout, host.Clock);
        return host.MainThread.Offload(async () =>
        {
            using (deadline)
            using (message)
                return await ExchangeAsync(host.Http, message, deadline.Token, host.Stopping);
        });
    }

    /// <param name="stopping">Ends the request with its host, which waits for it before it quits.</param>
    private static async Task<WebResponse> ExchangeAsync(
        HttpClient client,
        HttpRequestMessage message,
        CancellationToken deadline,
        CancellationToken stopping
    )
    {
        var status = 0;
        try
        {
            using var ending = CancellationTokenSource.CreateLinkedTokenSource(deadline, stopping);
            using var answer = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, ending.Token);
            status = (int)answer.StatusCode;
            var data = await answer.Content.ReadAsByteArrayAsync(ending.Token);
            return status >= 400
                ? new WebResponse(WebResult.ProtocolError, status, data, $"HTTP {status} {answer.ReasonPhrase}")
                : new WebResponse(WebResult.Success, status, data, null);
        }
        catch (Exception) when (deadline.IsCancellationRequested)
        {
            return new WebResponse(WebResult.ConnectionError, 0, null, WebResponse.TimeoutError);
        }
        catch (Exception error)
        {
            var result = status == 0 ? WebResult.ConnectionError : WebResult.DataProcessingError;
            return new WebResponse(result, status, null, error.Message);
        }
    }

    private HttpRequestMessage CreateMessage()
    {
        var address = Uri ?? throw new InvalidOperationException("The request has no address.");
        var message = new HttpRequestMessage(new HttpMethod(Method), address);
        if (Body is not null)
            message.Content = new ByteArrayContent(Body);

        foreach (var (name, value) in _headers)
        {
            // .NET files "Content-Type" and its kin under the body, so even a GET needs an empty one to carry them.
            if (!message.Headers.TryAddWithoutValidation(name, value))
                (message.Content ??= new ByteArrayContent([])).Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }
}
