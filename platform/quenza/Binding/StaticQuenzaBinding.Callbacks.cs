using Corvane.Engine;
using Quenza.Transport;
using static Quenza.QuenzaConstants;

namespace Quenza;

// Everything here starts on the transport's thread, possibly while the host is going away.
public static partial class StaticQuenzaBinding
{
    private static void OnResponse(IQuenzaLink client, uint requestId, byte[] body) =>
        QueueDispatcher.Dispatch(() => ListenerOf(client)?.OnRequestResponse(requestId, body));

    private static void OnError(IQuenzaLink client, uint requestId, QuenzaBindingError failure)
    {
        var error =
            failure.Code == ResultServerError ? ServerErrors.Read(failure.Buffer, ClientSerializer(client)) : null;
        error ??= new QuenzaError(ResultName(failure.Code), "Internal Quenza error", null);
        QueueDispatcher.Dispatch(() => ListenerOf(client)?.OnRequestError(requestId, error));
    }

    private static void OnNotify(QuenzaBindingError failure) => DebugLog($"OnNotify | rc={ResultName(failure.Code)}");

    private static void OnPush(IQuenzaLink client, string route, byte[] body)
    {
        if (ListenerOrComplaint(client) is { } listener)
            QueueDispatcher.Dispatch(() => listener.OnUserDefinedPush(route, body));
    }

    private static void OnEvent(IQuenzaLink client, int number, string? error, string? description)
    {
        DebugLog($"OnEvent - pinvoke callback START | ev={_transport?.EventName(number)} client={client}");
        if (error is not null)
            DebugLog($"OnEvent - msg={error}");
        if (ListenerOrComplaint(client) is not { } listener)
            return;

        QueueDispatcher.Dispatch(() =>
        {
            Report(listener, number, new NetworkError(error, description));
            DebugLog("OnEvent - main thread END");
        });
        DebugLog("OnEvent - pinvoke callback END");
    }

    private static void Report(IQuenzaListener listener, int number, NetworkError error)
    {
        switch (number)
        {
            case EventConnected:
                listener.OnNetworkEvent(QuenzaNetWorkState.Connected, null);
                break;
            case EventConnectError or EventConnectFailed:
                listener.OnNetworkEvent(QuenzaNetWorkState.FailToConnect, error);
                break;
            case EventDisconnect:
                listener.OnNetworkEvent(QuenzaNetWorkState.Disconnected, null);
                break;
            case EventKickedByServer:
                listener.OnNetworkEvent(QuenzaNetWorkState.Kicked, null);
                listener.OnNetworkEvent(QuenzaNetWorkState.Disconnected, null);
                break;
            case EventUnexpectedDisconnect:
                listener.OnNetworkEvent(QuenzaNetWorkState.Disconnected, error);
                break;
            case EventProtoError:
                listener.OnNetworkEvent(QuenzaNetWorkState.Error, error);
                break;
        }
    }

    private static void OnLog(QuenzaLogLevel level, string message)
    {
        var prefix = level switch
        {
            QuenzaLogLevel.Debug => "[DEBUG] ",
            QuenzaLogLevel.Info => "[INFO] ",
            QuenzaLogLevel.Warn => "[WARN] ",
            QuenzaLogLevel.Error => "[ERROR] ",
            _ => null,
        };
        if (prefix is not null)
            Log.Info(prefix + message);
    }

    private static IQuenzaListener? ListenerOf(IQuenzaLink client) =>
        Listeners.TryGetValue(client, out var reference) && reference.TryGetTarget(out var listener) ? listener : null;

    private static IQuenzaListener? ListenerOrComplaint(IQuenzaLink client)
    {
        var listener = ListenerOf(client);
        if (listener is null)
            DebugLog($"OnEvent - no listener fond for client ev={client}");
        return listener;
    }

    private static string? ResultName(int result) => _transport?.ResultName(result);

    private static void DebugLog(string text)
    {
        if (_currentLogLevel != QuenzaLogLevel.Disable)
            Log.Info(text);
    }
}
