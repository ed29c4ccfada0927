using Corvane.Engine;
using Corvane.Engine.Storage;
using Quenza.Transport;

namespace Quenza;

/// <summary>A client of one game server. It owns one link of the transport until it is disposed.</summary>
public sealed partial class QuenzaClient : IQuenzaClient, IQuenzaListener
{
    public const int DEFAULT_CONNECTION_TIMEOUT = 30;

    private readonly EventManager _events = new();
    private readonly IQuenzaBinding _binding;
    private volatile IQuenzaLink? _link;
    private uint _lastRequestId;
    private int _disposals;

    public QuenzaClient()
        : this(DEFAULT_CONNECTION_TIMEOUT) { }

    public QuenzaClient(int connectionTimeout)
        : this(false, null, connectionTimeout) { }

    public QuenzaClient(string? certificateName)
        : this(false, certificateName, DEFAULT_CONNECTION_TIMEOUT) { }

    /// <param name="certificateName">A CA file in the content folder; giving one turns TLS on.</param>
    /// <param name="queueDispatcher">Becomes every client's dispatcher; by default the main thread's.</param>
    public QuenzaClient(
        bool enableReconnect,
        string? certificateName,
        int connectionTimeout,
        IQuenzaQueueDispatcher? queueDispatcher = null,
        IQuenzaBinding? binding = null
    )
    {
        _binding = binding ?? new QuenzaBinding();
        _binding.QueueDispatcher = queueDispatcher ?? MainQueueDispatcher.Create(keepAcrossSceneLoads: true);
        _link = _binding.CreateClient(
            enableTls: certificateName is not null,
            enablePolling: false,
            enableReconnect,
            connectionTimeout,
            this
        );
        if (certificateName is not null)
            _binding.SetCertificateName(certificateName);
    }

    ~QuenzaClient() => Callbacks.Guard(Release);

    public event Action<QuenzaNetWorkState, NetworkError?>? NetWorkStateChangedEvent;

    public int Quality => _binding.Quality(_link);
    public QuenzaClientState State => _binding.State(_link);
    public ISerializerFactory SerializerFactory { get; set; } = new SerializerFactory();

    public static void SetLogLevel(QuenzaLogLevel level) => StaticQuenzaBinding.SetLogLevel(level);

    public void Connect(string host, int port, string? handshakeOpts = null) =>
        _binding.Connect(_link, host, port, handshakeOpts);

    public void Connect(string host, int port, IDictionary<string, string> handshakeOpts) =>
        Connect(host, port, Json.Write(handshakeOpts));

    public void Disconnect() => _binding.Disconnect(_link);

    public void OffRoute(string route) => _events.RemoveRoute(route);

    public void RemoveAllOnRouteEvents() => _events.RemoveAllRoutes();

    public void ClearAllCallbacks() => _events.ClearCallbacks();

    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    void IQuenzaListener.OnRequestResponse(uint requestId, byte[] body) => _events.Succeed(requestId, body);

    void IQuenzaListener.OnRequestError(uint requestId, QuenzaError error) => _events.Fail(requestId, error);

    void IQuenzaListener.OnNetworkEvent(QuenzaNetWorkState state, NetworkError? error) =>
        NetWorkStateChangedEvent?.Invoke(state, error);

    void IQuenzaListener.OnUserDefinedPush(string route, byte[] body) => _events.Push(route, body);

    private void Release()
    {
        Log.Info($"QuenzaClient Disposed {_link}");
        if (Interlocked.Increment(ref _disposals) > 1 || _link is not { } link)
            return;

        _events.Dispose();
        _lastRequestId = 0;
        _binding.Disconnect(link);
        _binding.Dispose(link);
        _link = null;
    }
}
