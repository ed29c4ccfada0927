using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.InteropServices;
using Corvane.Engine;
using Quenza.Transport;
using static Quenza.QuenzaConstants;

namespace Quenza;

/// <summary>
/// Joins the clients to the transport, and owns what they share. The transport is set up on first use, without
/// opening a socket, and the shared state ends with the host.
/// </summary>
public static partial class StaticQuenzaBinding
{
    private static readonly Lock SetUpGate = new();

    // Held weakly, so that a client which nobody disposed is still finalised and releases its link.
    private static readonly ConcurrentDictionary<IQuenzaLink, WeakReference<IQuenzaListener>> Listeners = new();
    private static readonly ConcurrentDictionary<IQuenzaLink, int> EventHandlersIds = new();

    private static volatile IQuenzaTransport? _transport;
    private static volatile IQuenzaQueueDispatcher _dispatcher = new NullQuenzaQueueDispatcher();
    private static volatile QuenzaLogLevel _currentLogLevel = QuenzaLogLevel.Disable;

    public static bool IsNativeLibInitialized => _transport is not null;

    public static IQuenzaQueueDispatcher QueueDispatcher
    {
        get => _dispatcher;
        set
        {
            SetUp();
            _dispatcher = value;
        }
    }

    public static string Platform =>
        OperatingSystem.IsMacOS() ? "mac"
        : OperatingSystem.IsWindows() ? "windows"
        : OperatingSystem.IsLinux() ? "linux"
        : RuntimeInformation.OSDescription;

    public static string BuildNumber => "1";

    private static IQuenzaTransport Transport => _transport ?? SetUp();

    public static void SetLogLevel(QuenzaLogLevel level)
    {
        Transport.SetDefaultLogLevel(level);
        _currentLogLevel = level;
    }

    public static IQuenzaLink CreateClient(
        bool enableTls,
        bool enablePolling,
        bool enableReconnect,
        int connTimeout,
        IQuenzaListener listener
    )
    {
        var client =
            Transport.CreateLink(new LinkOptions(enableTls, enablePolling, enableReconnect, connTimeout))
            ?? throw new InvalidOperationException("Fail to create a client");
        EventHandlersIds[client] = client.AddEventHandler(OnEvent);
        client.SetPushHandler(OnPush);
        Listeners[client] = new WeakReference<IQuenzaListener>(listener);
        return client;
    }

    public static void Connect(IQuenzaLink? client, string host, int port, string? handshakeOpts)
    {
        var result = Checked(client).Connect(host, port, handshakeOpts is "" ? null : handshakeOpts);
        if (result == ResultInvalidJson)
            throw new InvalidOperationException("Cannot connect: invalid handshake options json data");
        if (result != ResultOk)
            throw new InvalidOperationException("Error when Connect was called");
    }

    public static void Disconnect(IQuenzaLink? client) => Checked(client).Disconnect();

    public static int Quality(IQuenzaLink? client) => Checked(client).Quality;

    public static QuenzaClientState State(IQuenzaLink? client) => Checked(client).State;

    /// <summary>A request that cannot be sent fails before this returns, on the caller's thread.</summary>
    public static void Request(IQuenzaLink? client, string route, byte[]? message, uint requestId, int timeout)
    {
        if (client is null)
            return;

        var result = client.Request(route, message ?? [], requestId, timeout, OnResponse, OnError);
        if (result == ResultOk)
            return;

        DebugLog($"request - failed to perform request {ResultName(result)}");
        ListenerOf(client)?.OnRequestError(requestId, QuenzaError.Internal("Failed to send request"));
    }

    public static void Notify(IQuenzaLink? client, string route, byte[]? message, int timeout) =>
        client?.Notify(route, message ?? [], timeout, OnNotify);

    public static void Dispose(IQuenzaLink client)
    {
        client.RemoveEventHandler(EventHandlersIds[client]);
        Listeners.TryRemove(client, out _);
        EventHandlersIds.TryRemove(client, out _);
        client.Destroy();
    }

    public static ProtobufSerializer.SerializationFormat ClientSerializer(IQuenzaLink? client) =>
        client?.Serializer == SerializerJson
            ? ProtobufSerializer.SerializationFormat.Json
            : ProtobufSerializer.SerializationFormat.Protobuf;

    public static void SetCertificateName(string name) => SetCertificatePath(CertificatePath(name));

    public static void SetCertificatePath(string path) => Transport.SetCaFile(path);

    public static void AddPinnedPublicKeyFromCertificateString(string certificate) =>
        EnforcePin(Transport.PinKeyOfCertificate(certificate), "AddPineedPublicKeyFromCertificateString: {0}");

    public static void AddPinnedPublicKeyFromCertificateFile(string name) =>
        EnforcePin(
            Transport.PinKeyOfCertificateFile(CertificatePath(name)),
            "AddPineedPublicKeyFromCertificateFile: {0}"
        );

    public static void SkipKeyPinCheck(bool shouldSkip) => Transport.SkipKeyPinCheck(shouldSkip);

    public static void ClearPinnedPublicKeys() => Transport.ClearPinnedKeys();

    private static IQuenzaTransport SetUp()
    {
        lock (SetUpGate)
        {
            if (_transport is { } ready)
                return ready;

            var host = Host.Current;
            var transport =
                host.Seams.Find<IQuenzaTransport>()
                ?? new TcpTransport(host.Settings["Quenza:Serializer"] ?? SerializerJson, host.Clock, host.Stopping);
            transport.SetLogFunction(OnLog);
            transport.Initialize(_currentLogLevel, new ClientInfo(Platform, BuildNumber, host.Application.Version));
            _transport = transport;
            host.Stopping.Register(Reset);
            return transport;
        }
    }

    private static void Reset()
    {
        _currentLogLevel = QuenzaLogLevel.Disable;
        _dispatcher = new NullQuenzaQueueDispatcher();
        _transport = null;
    }

    private static string CertificatePath(string name) => Path.Combine(Host.Current.ContentFolder, name);

    private static void EnforcePin(int result, string failure)
    {
        if (result != ResultOk)
            throw new InvalidOperationException(
                string.Format(CultureInfo.InvariantCulture, failure, ResultName(result))
            );
        SkipKeyPinCheck(false);
    }

#pragma warning disable CA2201 // Callers know a disposed client by this error.
    private static IQuenzaLink Checked(IQuenzaLink? client) =>
        client ?? throw new NullReferenceException("invalid client");
#pragma warning restore CA2201
}
