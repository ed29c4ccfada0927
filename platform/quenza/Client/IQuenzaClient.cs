using Google.Protobuf;

namespace Quenza;

/// <summary>Requests, notifications and pushes on the named routes of one game server. Time-outs are seconds.</summary>
public interface IQuenzaClient : IDisposable
{
    event Action<QuenzaNetWorkState, NetworkError?>? NetWorkStateChangedEvent;

    /// <summary>The last heartbeat's round trip in milliseconds; -1 while there is none.</summary>
    int Quality { get; }
    QuenzaClientState State { get; }
    ISerializerFactory SerializerFactory { get; set; }

    void Connect(string host, int port, string? handshakeOpts = null);
    void Connect(string host, int port, IDictionary<string, string> handshakeOpts);

    /// <summary>The response is decoded with the serializer that suits the message, whatever its own type.</summary>
    void Request<T>(string route, object? message, Action<T> success, Action<QuenzaError> failure, int timeout);
    void Notify(string route, object? message, int timeout);
    void OnRoute<T>(string route, Action<T> callback);

    /// <summary>Drops every callback of a route.</summary>
    void OffRoute(string route);
    void Disconnect();

    /// <summary>Forgets the pending requests, which then get no answer.</summary>
    void ClearAllCallbacks();
    void RemoveAllOnRouteEvents();

    void Request(string route, Action<string> success, Action<QuenzaError> failure);
    void Request<T>(string route, Action<T> success, Action<QuenzaError> failure);
    void Request(string route, string? message, Action<string> success, Action<QuenzaError> failure);
    void Request<T>(string route, IMessage message, Action<T> success, Action<QuenzaError> failure);
    void Request<T>(string route, IMessage message, int timeout, Action<T> success, Action<QuenzaError> failure);
    void Request(string route, string? message, int timeout, Action<string> success, Action<QuenzaError> failure);
    void Notify(string route, IMessage message);
    void Notify(string route, int timeout, IMessage message);
    void Notify(string route, string? message);
    void Notify(string route, int timeout, string? message);
    void OnRoute(string route, Action<string> callback);
}
