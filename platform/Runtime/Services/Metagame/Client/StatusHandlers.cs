using Quenza;

namespace Vellmar.Platform.Metagame;

/// <summary>Hears how a client's connection fares.</summary>
public interface IMetagameClientStatusHandler
{
    void OnConnected(IMetagameClient client);
    void OnFailedToConnect(IMetagameClient client, NetworkError error);
    void OnReconnected(IMetagameClient client);
    void OnDisconnected(IMetagameClient client, NetworkError? error);
    void OnKicked(IMetagameClient client);
}

/// <summary>Offers a client's status as events.</summary>
public sealed class MetagameClientStatusEventHandler : IMetagameClientStatusHandler
{
    public event Action<IMetagameClient>? OnConnectedEvent;
    public event Action<IMetagameClient, NetworkError>? OnFailedToConnectEvent;
    public event Action<IMetagameClient>? OnReconnectedEvent;
    public event Action<IMetagameClient, NetworkError?>? OnDisconnectedEvent;
    public event Action<IMetagameClient>? OnKickedEvent;

    public void OnConnected(IMetagameClient client) => OnConnectedEvent?.Invoke(client);

    public void OnFailedToConnect(IMetagameClient client, NetworkError error) =>
        OnFailedToConnectEvent?.Invoke(client, error);

    public void OnReconnected(IMetagameClient client) => OnReconnectedEvent?.Invoke(client);

    public void OnDisconnected(IMetagameClient client, NetworkError? error) =>
        OnDisconnectedEvent?.Invoke(client, error);

    public void OnKicked(IMetagameClient client) => OnKickedEvent?.Invoke(client);
}

/// <summary>Ignores a client's status.</summary>
public sealed class NullMetagameClientStatusHandler : IMetagameClientStatusHandler
{
    /// <summary>Never raised.</summary>
    public event Action<IMetagameClient, NetworkError?>? Disconnected
    {
        add { }
        remove { }
    }

    public void OnConnected(IMetagameClient client) { }

    public void OnFailedToConnect(IMetagameClient client, NetworkError error) { }

    public void OnReconnected(IMetagameClient client) { }

    public void OnDisconnected(IMetagameClient client, NetworkError? error) { }

    public void OnKicked(IMetagameClient client) { }
}
