using Vellmar.Platform.Account;

namespace Vellmar.Platform.Metagame;

/// <summary>Pretends to connect and to disconnect, and knows no route.</summary>
public sealed class DefaultFallbackMetagameClient : IMetagameClient
{
    private bool _isConnected;

    public IMetagameClientStatusHandler StatusHandler { get; set; } = new NullMetagameClientStatusHandler();
    public IPlayerAccount? Account { get; set; }
    public PlatformLogLevel LogLevel { get; set; }
    public bool IsInitialized => true;

    public void Request<T>(string route, object? parameters, Action<T> success, Action<IMetagameError> failure) =>
        failure(new MetagameError("404", "Route mock not found", null));

    public Task<(T? Response, IMetagameError? Error)> Request<T>(string route, object? parameters) =>
        this.RequestAsTask<T>(route, parameters);

    public void Subscribe<T>(string route, Action<T> callback) { }

    public void Unsubscribe(string route) { }

    public void UnsubscribeAll() { }

    public bool IsConnected() => _isConnected;

    public bool IsDisconnected() => !_isConnected;

    public void Connect()
    {
        _isConnected = true;
        StatusHandler.OnConnected(this);
    }

    public void Reconnect()
    {
        _isConnected = true;
        StatusHandler.OnReconnected(this);
    }

    public void Disconnect()
    {
        _isConnected = false;
        StatusHandler.OnDisconnected(this, null);
    }

    public void ForceDisconnect() => Disconnect();

    public void ClearCallbacks() => StatusHandler = new NullMetagameClientStatusHandler();

    public void Destroy() => ClearCallbacks();
}
