namespace Vellmar.Platform.Networking;

/// <param name="Path">The complete address.</param>
internal readonly record struct ServiceRoute(HTTPMethod Method, string Path);

/// <param name="host">A base address without a port or a trailing slash.</param>
internal abstract class ServiceRoutes(string host, string port)
{
    public const string DefaultPort = ServiceUrl.HttpsPort;

    public string Host => host;
    public string Port => port;

    protected ServiceRoute Get(string path) => new(HTTPMethod.Get, $"{host}:{port}{path}");

    protected ServiceRoute Post(string path) => Get(path) with { Method = HTTPMethod.Post };

    protected ServiceRoute Put(string path) => Get(path) with { Method = HTTPMethod.Put };
}
