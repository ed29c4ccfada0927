using Quenza;
using Vellmar.Platform.Metagame;

namespace Vellmar.Platform;

public sealed partial class MetagameConnection : IMetagameClientStatusHandler
{
    public event Action? OnConnected;
    public event Action? OnReconnected;
    public event Action? OnKicked;
    public event Action<MetagameConnectionError?>? OnDisconnected;
    public event Action<MetagameConnectionError>? OnFailedToConnect;

    void IMetagameClientStatusHandler.OnConnected(IMetagameClient client) => AnnounceConnection(OnConnected);

    void IMetagameClientStatusHandler.OnReconnected(IMetagameClient client) => AnnounceConnection(OnReconnected);

    void IMetagameClientStatusHandler.OnKicked(IMetagameClient client) => Callbacks.Guard(() => OnKicked?.Invoke());

    void IMetagameClientStatusHandler.OnFailedToConnect(IMetagameClient client, NetworkError networkError)
    {
        var error = new MetagameConnectionError(networkError.Error, networkError.Description);
        Announce(TakePendingConnects(), Result.Error(error), () => OnFailedToConnect?.Invoke(error));
    }

    void IMetagameClientStatusHandler.OnDisconnected(IMetagameClient client, NetworkError? networkError)
    {
        var error = networkError is null
            ? null
            : new MetagameConnectionError(networkError.Error, networkError.Description);
        Callbacks.Guard(() => OnDisconnected?.Invoke(error));
    }

    private void AnnounceConnection(Action? listeners)
    {
        var pending = TakePendingConnects();
        _requestHandler.ResumeRequests();
        Announce(pending, Result.Success, listeners);
    }

    /// <param name="attempts">Taken beforehand: a listener may call <see cref="Connect"/> again.</param>
    private void Announce(TaskCompletionSource<Result>[] attempts, Result result, Action? raise)
    {
        Callbacks.Guard(() => raise?.Invoke());
        Complete(attempts, result);
    }

    private void LogEvents(IPlatformLogger logger, MetagameConnectionOptions options)
    {
        OnConnected += () =>
            logger.LogInfo(
                "MetagameConnection connected to host '{0}' on port '{1}'.",
                args: [options.Host, options.Port]
            );
        OnDisconnected += error =>
            logger.LogInfo(
                error is null
                    ? "MetagameConnection disconnected from server."
                    : $"MetagameConnection disconnected from server due to error: {error}."
            );
        OnKicked += () => logger.LogInfo("MetagameConnection kicked from server.");
        OnReconnected += () => logger.LogInfo("MetagameConnection reconnected to server.");
        OnFailedToConnect += error => logger.LogInfo($"MetagameConnection failed to connected due to error: {error}.");
    }
}
