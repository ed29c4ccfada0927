/*
 * Carries the connection settings as a read-only interface and a mutable class behind it.
 * MetagameConnectionOptions fills the class by position, and port, retries and time-out are all
 * int, so swapping two of them would still compile.
 */
namespace Vellmar.Platform;

/// <summary>What the client beneath the connection is built from. The time-out is in seconds.</summary>
public interface IMetagameClientOptions
{
    string? Host { get; }
    int Port { get; }
    IDictionary<string, string>? HandshakeParameters { get; }
    int ConnectionRetries { get; }
    bool EnableReconnect { get; }
    string? CertificateName { get; }
    int ConnectionTimeout { get; }
}

/// <inheritdoc cref="IMetagameClientOptions"/>
public sealed class MetagameClientOptions(
    string? host,
    int port,
    IDictionary<string, string>? handshakeParameters,
    int connectionRetries,
    bool enableReconnect,
    string? certificateName,
    int connectionTimeout
) : IMetagameClientOptions
{
    public string? Host { get; set; } = host;
    public int Port { get; set; } = port;
    /// <summary>
    /// Holds the caller's map itself, so entries added here also appear in the
    /// MetagameConnectionOptions it came from.
    /// </summary>
    public IDictionary<string, string>? HandshakeParameters { get; set; } = handshakeParameters;
    public int ConnectionRetries { get; set; } = connectionRetries;
    public bool EnableReconnect { get; set; } = enableReconnect;
    public string? CertificateName { get; set; } = certificateName;
    public int ConnectionTimeout { get; set; } = connectionTimeout;
    /// <summary>
    /// Null until set after construction, and not reachable through the interface.
    /// </summary>
    public IVellmarPlatformOptions? Options { get; set; }
}
