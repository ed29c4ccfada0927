using Google.Protobuf;
using Vellmar.Platform.Account;

namespace Vellmar.Platform.Metagame;

/// <summary>Answers chosen routes at once from functions, and leaves everything else to a fallback.</summary>
public sealed class MockMetagameClient(
    IMetagameClient fallback,
    IReadOnlyDictionary<string, Func<object?, IMessage?>> mockRoutes,
    IDictionary<string, Action<IMessage>> subscriptions
) : IMetagameClient
{
    public IMetagameClientStatusHandler StatusHandler
    {
        get => fallback.StatusHandler;
        set => fallback.StatusHandler = value;
    }

    /// <summary>Not passed on to the fallback.</summary>
    public IPlayerAccount? Account { get; set; }
    public PlatformLogLevel LogLevel { get; set; }
    public bool IsInitialized => true;

    public void Request<T>(string route, object? parameters, Action<T> success, Action<IMetagameError> failure)
    {
        if (mockRoutes.TryGetValue(route, out var answer))
            success((T)answer(parameters)!);
        else
            fallback.Request(route, parameters, success, failure);
    }

    public Task<(T? Response, IMetagameError? Error)> Request<T>(string route, object? parameters) =>
        this.RequestAsTask<T>(route, parameters);

    public void Subscribe<T>(string route, Action<T> callback)
    {
        subscriptions[route] = message => callback((T)message);
        fallback.Subscribe(route, callback);
    }

    public void Unsubscribe(string route)
    {
        subscriptions.Remove(route);
        fallback.Unsubscribe(route);
    }

    public void UnsubscribeAll()
    {
        subscriptions.Clear();
        fallback.UnsubscribeAll();
    }

    public bool IsConnected() => fallback.IsConnected();

    public bool IsDisconnected() => fallback.IsDisconnected();

    public void Connect() => fallback.Connect();

    public void Reconnect() => fallback.Reconnect();

    public void Disconnect() => fallback.Disconnect();

    public void ForceDisconnect() => fallback.ForceDisconnect();

    public void ClearCallbacks() => fallback.ClearCallbacks();

    public void Destroy()
    {
        ClearCallbacks();
        fallback.Destroy();
    }
}
