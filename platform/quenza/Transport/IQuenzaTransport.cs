namespace Quenza.Transport;

/// <summary>What the server is told about the client in the handshake.</summary>
public sealed record ClientInfo(string Platform, string BuildNumber, string Version);

/// <summary>How a link connects. The time-out is in seconds and covers the handshake; 0 or less is none.</summary>
public sealed record LinkOptions(bool EnableTls, bool EnablePolling, bool EnableReconnect, int ConnectionTimeout);

/// <summary>Makes links to game servers and holds what they share. Results are <see cref="QuenzaConstants"/>.</summary>
public interface IQuenzaTransport
{
    void SetLogFunction(Action<QuenzaLogLevel, string> log);
    void Initialize(QuenzaLogLevel level, ClientInfo client);
    void UpdateClientInfo(ClientInfo client);
    void SetDefaultLogLevel(QuenzaLogLevel level);

    /// <returns>None when no such link can be made.</returns>
    IQuenzaLink? CreateLink(LinkOptions options);

    /// <summary>Trusts only the authorities in a PEM file, in place of the system's.</summary>
    void SetCaFile(string path);
    int PinKeyOfCertificate(string pem);
    int PinKeyOfCertificateFile(string path);
    void SkipKeyPinCheck(bool shouldSkip);
    void ClearPinnedKeys();

    string EventName(int number);
    string ResultName(int result);
}
