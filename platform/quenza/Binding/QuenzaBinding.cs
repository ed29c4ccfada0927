using Quenza.Transport;

namespace Quenza;

/// <summary><see cref="StaticQuenzaBinding"/> as an object.</summary>
public sealed class QuenzaBinding : IQuenzaBinding
{
    public IQuenzaQueueDispatcher QueueDispatcher
    {
        get => StaticQuenzaBinding.QueueDispatcher;
        set => StaticQuenzaBinding.QueueDispatcher = value;
    }

    public void SetLogLevel(QuenzaLogLevel level) => StaticQuenzaBinding.SetLogLevel(level);

    public IQuenzaLink CreateClient(
        bool enableTls,
        bool enablePolling,
        bool enableReconnect,
        int connTimeout,
        IQuenzaListener listener
    ) => StaticQuenzaBinding.CreateClient(enableTls, enablePolling, enableReconnect, connTimeout, listener);

    public void Connect(IQuenzaLink? client, string host, int port, string? handshakeOpts) =>
        StaticQuenzaBinding.Connect(client, host, port, handshakeOpts);

    public void Disconnect(IQuenzaLink? client) => StaticQuenzaBinding.Disconnect(client);

    public void SetCertificateName(string name) => StaticQuenzaBinding.SetCertificateName(name);

    public void SetCertificatePath(string path) => StaticQuenzaBinding.SetCertificatePath(path);

    public void Request(IQuenzaLink? client, string route, byte[]? message, uint requestId, int timeout) =>
        StaticQuenzaBinding.Request(client, route, message, requestId, timeout);

    public void Notify(IQuenzaLink? client, string route, byte[]? message, int timeout) =>
        StaticQuenzaBinding.Notify(client, route, message, timeout);

    public int Quality(IQuenzaLink? client) => StaticQuenzaBinding.Quality(client);

    public QuenzaClientState State(IQuenzaLink? client) => StaticQuenzaBinding.State(client);

    public void Dispose(IQuenzaLink client) => StaticQuenzaBinding.Dispose(client);

    public ProtobufSerializer.SerializationFormat ClientSerializer(IQuenzaLink? client) =>
        StaticQuenzaBinding.ClientSerializer(client);

    public void AddPinnedPublicKeyFromCertificateString(string certificate) =>
        StaticQuenzaBinding.AddPinnedPublicKeyFromCertificateString(certificate);

    public void AddPinnedPublicKeyFromCertificateFile(string name) =>
        StaticQuenzaBinding.AddPinnedPublicKeyFromCertificateFile(name);

    public void SkipKeyPinCheck(bool shouldSkip) => StaticQuenzaBinding.SkipKeyPinCheck(shouldSkip);

    public void ClearPinnedPublicKeys() => StaticQuenzaBinding.ClearPinnedPublicKeys();
}
