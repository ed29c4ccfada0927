namespace Vellmar.Platform.Metagame;

/// <summary>
/// The authenticated connection to the game server. Tasks end on the main thread; events, pushes and the queue's
/// error policy run on the transport's thread.
/// </summary>
public interface IMetagameConnection : IDisposable
{
    bool IsConnected { get; }

    /// <summary>Raised after an automatic reconnection too.</summary>
    event Action? OnConnected;
    event Action? OnReconnected;
    event Action? OnKicked;

    /// <summary>The connection has ended and will not come back by itself.</summary>
    event Action<MetagameConnectionError?>? OnDisconnected;
    event Action<MetagameConnectionError>? OnFailedToConnect;

    /// <summary>The game's policy for failed queued requests; without one the platform's own applies.</summary>
    IMetagameConnectionQueueServerErrorHandler? QueueServerErrorHandler { get; set; }

    /// <summary>Sends a request as soon as there is a connection, whatever else is under way.</summary>
    Task<Result<T>> Request<T>(string route, object? parameters);

    /// <summary>Sends a request once those queued before it are finished, and reads its parameters only then.</summary>
    (QueuedRequestMetadata Metadata, Task<Result<T>> Result) QueueRequest<T>(
        string route,
        Func<object?> parameters,
        QueuedRequestOptions options = default
    );

    /// <summary>Cancels the request's task. The server may still receive the request.</summary>
    void CancelQueuedRequest(int identifier);

    void Subscribe<T>(string route, Action<T> callback);
    void ClearRouteSubscriptions(string route);
    void ClearAllSubscriptions();

    /// <summary>Waits for an authentication that is under way, then connects.</summary>
    Task<Result> Connect();

    /// <summary>Only a forceful disconnection raises <see cref="OnDisconnected"/>.</summary>
    void Disconnect(bool isForceful);
}
