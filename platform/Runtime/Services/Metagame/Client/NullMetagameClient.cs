using Vellmar.Platform.Account;

namespace Vellmar.Platform.Metagame;

/// <summary>Does nothing. It calls no callback, and an awaited request succeeds without a response.</summary>
public sealed class NullMetagameClient : IMetagameClient
{
    public IMetagameClientStatusHandler StatusHandler { get; set; } = new NullMetagameClientStatusHandler();
    public IPlayerAccount? Account { get; set; }
    public PlatformLogLevel LogLevel { get; set; }
    public bool IsInitialized => true;

    public void Request<T>(string route, object? parameters, Action<T> success, Action<IMetagameError> failure) { }

    public Task<(T? Response, IMetagameError? Error)> Request<T>(string route, object? parameters) =>
        Task.FromResult<(T?, IMetagameError?)>(default);

    public void Subscribe<T>(string route, Action<T> callback) { }

    public void Unsubscribe(string route) { }

    public void UnsubscribeAll() { }

    public bool IsConnected() => false;

    public bool IsDisconnected() => false;

    public void Connect() { }

    public void Reconnect() { }

    public void Disconnect() { }

    public void ForceDisconnect() { }

    public void ClearCallbacks() { }

    public void Destroy() { }
}
