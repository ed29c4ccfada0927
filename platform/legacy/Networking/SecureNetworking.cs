using System.Collections.Specialized;
using System.Text;
using Corvane.Engine;
using Corvane.Engine.Storage;
using Corvane.Engine.Web;
using Vellmar.Clock;
using Parameters = System.Collections.Generic.IReadOnlyDictionary<string, string?>;

namespace Kesh.Modules;

/// <summary>
/// Plain JSON requests with Basic authentication: no identity headers, retries or time-out. The callback comes once,
/// on the main thread, with no response when no answer arrived.
/// </summary>
public static partial class SecureNetworking
{
    public static void Get(
        string url,
        string path,
        string? login,
        string? password,
        Action<Response?>? callback,
        NameValueCollection? query = null,
        NameValueCollection? headers = null
    ) => GetResponse(CreateRequest("GET", url, path, login, password, null, query, headers), callback);

    public static void Post(
        string url,
        string path,
        string? login,
        string? password,
        byte[]? data,
        Action<Response?>? callback,
        NameValueCollection? query = null,
        NameValueCollection? headers = null
    ) => GetResponse(CreateRequest("POST", url, path, login, password, data, query, headers), callback);

    public static void Post(
        string url,
        string path,
        string? login,
        string? password,
        Parameters? parameters,
        Action<Response?>? callback,
        NameValueCollection? query = null,
        NameValueCollection? headers = null
    ) => Post(url, path, login, password, Encode(parameters), callback, query, headers);

    public static void Put(
        string url,
        string path,
        string? login,
        string? password,
        Parameters? parameters,
        Action<Response?>? callback,
        NameValueCollection? query = null,
        NameValueCollection? headers = null
    ) => GetResponse(CreateRequest("PUT", url, path, login, password, Encode(parameters), query, headers), callback);

    public static void Patch(
        string url,
        string path,
        string? login,
        string? password,
        Parameters? parameters,
        Action<Response?>? callback,
        NameValueCollection? query = null,
        NameValueCollection? headers = null
    ) => GetResponse(CreateRequest("PATCH", url, path, login, password, Encode(parameters), query, headers), callback);

    private static byte[] Encode(Parameters? parameters) =>
        Encoding.UTF8.GetBytes(Json.Write(parameters?.ToDictionary(pair => pair.Key, pair => pair.Value ?? "") ?? []));

    private static WebRequest CreateRequest(
        string method,
        string url,
        string path,
        string? login,
        string? password,
        byte[]? body,
        NameValueCollection? query,
        NameValueCollection? headers
    )
    {
        var request = new WebRequest
        {
            Uri = CreateUri(url, path, query),
            Method = method,
            Body = body is [_, ..] ? body : null,
        };
        request.SetHeader("Content-Type", "application/json; charset=UTF-8");
        if (!string.IsNullOrEmpty(login) && !string.IsNullOrEmpty(password))
            request.SetHeader(
                "Authorization",
                $"Basic {Convert.ToBase64String(Encoding.UTF8.GetBytes($"{login}:{password}"))}"
            );
        foreach (var (name, value) in PairsOf(headers))
            request.SetHeader(name, value);
        return request;
    }

    private static Uri CreateUri(string url, string path, NameValueCollection? query)
    {
        var address = (url.EndsWith('/') ? url : $"{url}/") + (path.StartsWith('/') ? path.Trim('/') : path);
        var pairs = PairsOf(query)
            .Where(pair => pair.Value.Length > 0)
            .Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}");
        return new Uri(query is null ? address : $"{address}?{string.Join('&', pairs)}");
    }

    private static IEnumerable<(string Key, string Value)> PairsOf(NameValueCollection? collection) =>
        from key in collection?.AllKeys.OfType<string>() ?? []
        from value in collection!.GetValues(key)?.OfType<string>() ?? []
        select (key, value);

    private static void GetResponse(WebRequest request, Action<Response?>? callback)
    {
        // Starts the trusted clock, so that it is on its way to being validated when the answer is used.
        _ = SafeDateTime.UtcNow;
        ReportAsync(request.SendAsync()).Forget();

        async Task ReportAsync(Task<WebResponse> exchange)
        {
            var answer = await exchange;
            callback?.Invoke(answer.Data is null ? null : new Response(answer.StatusCode, answer.Data));
        }
    }
}
