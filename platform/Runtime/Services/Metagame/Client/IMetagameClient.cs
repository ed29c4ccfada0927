using Vellmar.Platform.Account;

namespace Vellmar.Platform.Metagame;

/// <summary>The low-level client of the game server. It reports on whichever thread an outcome reaches it.</summary>
public interface IMetagameClient
{
    IMetagameClientStatusHandler StatusHandler { get; set; }

    /// <summary>Whose credentials the next <see cref="Connect"/> presents.</summary>
    IPlayerAccount? Account { get; set; }

    void Request<T>(string route, object? parameters, Action<T> success, Action<IMetagameError> failure);
    Task<(T? Response, IMetagameError? Error)> Request<T>(string route, object? parameters);

    void Subscribe<T>(string route, Action<T> callback);

    /// <summary>Drops every callback of a route.</summary>
    void Unsubscribe(string route);
    void UnsubscribeAll();

    bool IsConnected();
    bool IsDisconnected();
    void Connect();

    /// <summary>Connects with the credentials of the last <see cref="Connect"/>.</summary>
    void Reconnect();

    /// <summary>Disconnects without telling the status handler.</summary>
    void Disconnect();
    void ForceDisconnect();

    /// <summary>Drops the status handler.</summary>
    void ClearCallbacks();
    void Destroy();
}

internal static class MetagameClientExtensions
{
    /// <summary>The awaitable form of a request, made from its callback form.</summary>
    public static Task<(T? Response, IMetagameError? Error)> RequestAsTask<T>(
        this IMetagameClient client,
        string route,
        object? parameters
    )
    {
        var outcome = new TaskCompletionSource<(T?, IMetagameError?)>();
        client.Request<T>(
            route,
            parameters,
            response => outcome.TrySetResult((response, null)),
            error => outcome.TrySetResult((default, error))
        );
        return outcome.Task;
    }
}
