using System.Collections.Concurrent;
using System.Net.Security;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Quenza.Transport;

/// <summary>Which servers to believe. Pins narrow the check of chain and host name; they never replace it.</summary>
internal sealed class TlsTrust
{
    private readonly ConcurrentDictionary<string, bool> _pins = new();

    /// <summary>Read at each connection, so that a missing file fails it. Without one the system's roots apply.</summary>
    public string? CaFile { get; set; }
    public bool SkipsPins { get; set; }

    public bool TryPin(string pem)
    {
        try
        {
            using var certificate = X509Certificate2.CreateFromPem(pem);
            return _pins[KeyOf(certificate)] = true;
        }
        catch (CryptographicException)
        {
            return false;
        }
    }

    public void ClearPins() => _pins.Clear();

    public async Task Authenticate(SslStream stream, string host, CancellationToken cancellation)
    {
        var policy = new X509ChainPolicy { RevocationMode = X509RevocationMode.NoCheck };
        if (CaFile is { } file)
        {
            policy.TrustMode = X509ChainTrustMode.CustomRootTrust;
            policy.CustomTrustStore.ImportFromPemFile(file);
        }

        string? objection = null;
        var options = new SslClientAuthenticationOptions
        {
            TargetHost = host,
            CertificateChainPolicy = policy,
            // A resumed session presents no chain to hold against the pins as they are now.
            AllowTlsResume = false,
            RemoteCertificateValidationCallback = (_, _, chain, errors) =>
                (objection = ObjectionTo(chain, errors)) is null,
        };
        try
        {
            await stream.AuthenticateAsClientAsync(options, cancellation);
        }
        catch (AuthenticationException error) when (objection is not null)
        {
            throw new AuthenticationException(objection, error);
        }
    }

    private static string KeyOf(X509Certificate2 certificate) =>
        Convert.ToBase64String(certificate.PublicKey.ExportSubjectPublicKeyInfo());

    private string? ObjectionTo(X509Chain? chain, SslPolicyErrors errors)
    {
        if (errors != SslPolicyErrors.None || chain is null)
            return $"The server's certificate is not trusted: {errors}.";

        return SkipsPins || _pins.IsEmpty || chain.ChainElements.Any(link => _pins.ContainsKey(KeyOf(link.Certificate)))
            ? null
            : "The server's certificate chain holds no pinned key.";
    }
}
