using Quenza.Transport;

namespace Quenza;

/// <summary>What a client needs of the transport. The dispatcher, the CA and the pins are shared by all clients.</summary>
public interface IQuenzaBinding
{
    IQuenzaQueueDispatcher QueueDispatcher { get; set; }

    IQuenzaLink CreateClient(
        bool enableTls,
        bool enablePolling,
        bool enableReconnect,
        int connTimeout,
        IQuenzaListener listener
    );
    void Connect(IQuenzaLink? client, string host, int port, string? handshakeOpts);
    void Disconnect(IQuenzaLink? client);
    void SetCertificateName(string name);
    void SetCertificatePath(string path);
    void Request(IQuenzaLink? client, string route, byte[]? message, uint requestId, int timeout);
    void Notify(IQuenzaLink? client, string route, byte[]? message, int timeout);
    int Quality(IQuenzaLink? client);
    QuenzaClientState State(IQuenzaLink? client);
    void Dispose(IQuenzaLink client);
    ProtobufSerializer.SerializationFormat ClientSerializer(IQuenzaLink? client);
    void AddPinnedPublicKeyFromCertificateString(string certificate);
    void AddPinnedPublicKeyFromCertificateFile(string name);
    void SkipKeyPinCheck(bool shouldSkip);
    void ClearPinnedPublicKeys();
}
