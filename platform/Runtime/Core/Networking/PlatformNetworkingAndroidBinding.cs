using System.Collections.Specialized;
using Corvane.Engine;
using Corvane.Engine.Storage;

namespace Vellmar.Platform.Networking;

/// <summary>The native library whose own requests carry the identity headers. A desktop has none to plug in.</summary>
public interface INativeNetworking
{
    /// <param name="headers">A JSON object with one member for each header.</param>
    void SetPlatformHeaderFromJSON(string headers);
}

internal interface IPlatformNetworkingBinding
{
    IPlatformLogger? Logger { get; set; }

    void SetPlatformHeader(NameValueCollection headers);
}

internal sealed class PlatformNetworkingAndroidBinding : IPlatformNetworkingBinding
{
    public IPlatformLogger? Logger { get; set; }

    public void SetPlatformHeader(NameValueCollection headers)
    {
        var firstValues = new OrderedDictionary<string, string?>();
        foreach (var name in headers.AllKeys.OfType<string>())
        {
            var values = headers.GetValues(name) ?? [];
            if (values.Length > 1)
                Logger?.LogWarning(
                    $"Header ${name} contains multiple values, only the first one will be passed into the native layer."
                );
            firstValues[name] = values.FirstOrDefault();
        }
        Host.Current.Seams.Find<INativeNetworking>()?.SetPlatformHeaderFromJSON(Json.Write(firstValues));
    }
}
