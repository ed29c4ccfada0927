/*
 * Puts the engine's WebRequest behind an interface. The properties and SetRequestHeader write
 * straight through to the wrapped request, so set them before SendWebRequest, which starts the
 * exchange; ReportAsync waits for its end and gives the callback a
 * PlatformHalvikWebRequestResponse.
 */
using Corvane.Engine;
using Corvane.Engine.Web;

namespace Vellmar.Platform.Networking;

/// <summary>One attempt on the wire. The engine buffers the answer, and releases everything when it has arrived.</summary>
internal interface IPlatformHalvikWebRequest
{
    Uri? Uri { get; set; }
    string Method { get; set; }

    /// <summary>Whole seconds; 0 means none.</summary>
    int Timeout { get; set; }

    /// <summary>
    /// The body's bytes, or null for a request without one.
    /// </summary>
    byte[]? UploadHandler { get; set; }

    void SetRequestHeader(string name, string value);

    /// <summary>Either throws, or calls back once, later, on the main thread.</summary>
    void SendWebRequest(Action<IPlatformHalvikWebRequestResponse> callback);
}

internal sealed class PlatformHalvikWebRequest(WebRequest? request = null) : IPlatformHalvikWebRequest
{
    private readonly WebRequest _halvikWebRequest = request ?? new WebRequest();

    public Uri? Uri
    {
        get => _halvikWebRequest.Uri;
        set => _halvikWebRequest.Uri = value;
    }

    public string Method
    {
        get => _halvikWebRequest.Method;
        set => _halvikWebRequest.Method = value;
    }

    public int Timeout
    {
        get => _halvikWebRequest.TimeoutSeconds;
        set => _halvikWebRequest.TimeoutSeconds = value;
    }

    public byte[]? UploadHandler
    {
        get => _halvikWebRequest.Body;
        set => _halvikWebRequest.Body = value;
    }

    public void SetRequestHeader(string name, string value) => _halvikWebRequest.SetHeader(name, value);

    /// <summary>
    /// SendAsync is called here and not inside ReportAsync, so what it throws at once reaches the
    /// caller instead of ending up in a forgotten task.
    /// </summary>
    public void SendWebRequest(Action<IPlatformHalvikWebRequestResponse> callback) =>
        ReportAsync(_halvikWebRequest.SendAsync(), callback).Forget();

    /// <summary>
    /// The await captures the caller's synchronization context, if there is one, and the callback
    /// then runs in it.
    /// </summary>
    private static async Task ReportAsync(
        Task<WebResponse> exchange,
        Action<IPlatformHalvikWebRequestResponse> callback
    ) => callback(PlatformHalvikWebRequestResponse.From(await exchange));
}
