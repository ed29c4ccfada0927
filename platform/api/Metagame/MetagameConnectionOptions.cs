using Vellmar.Platform.Metagame;

namespace Vellmar.Platform;

/// <summary>How the game connects to its game server.</summary>
public sealed class MetagameConnectionOptions
{
    public string? Host { get; set; }
    public int Port { get; set; }
    public IMetagameConnectionQueueServerErrorHandler? CustomQueueServerErrorHandler { get; set; }

    /// <summary>The client adds its own entries to this very map, the account's token among them: never log it.</summary>
    public IDictionary<string, string> HandshakeParameters { get; set; } = new Dictionary<string, string>();

    /// <summary>A PEM file of certificate authorities in the content folder. Without one there is no TLS.</summary>
    public string? CertificateName { get; set; }

    /// <summary>Further attempts after a failed one, made without delay.</summary>
    public int ConnectionRetries { get; set; }
    public int ConnectionTimeoutInSeconds { get; set; } = 4;
    public bool IsAutomaticReconnectionEnabled { get; set; } = true;

    /// <summary>Otherwise a cancelled request is still sent in its turn, and its answer ignored.</summary>
    public bool RemoveCanceledQueuedRequests { get; set; }

    public MetagameClientOptions ToMetagameClientOptions() =>
        new(
            Host,
            Port,
            HandshakeParameters,
            ConnectionRetries,
            IsAutomaticReconnectionEnabled,
            CertificateName,
            ConnectionTimeoutInSeconds
        );
}
