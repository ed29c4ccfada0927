/*
 * Checks which servers the transport accepts over TLS, using certificates made on the spot.
 * Authority creates a root and Issue signs a server certificate with it, and the tests then vary
 * the trusted file, the pinned key and the certified address. One test works on the link through
 * LinkRig, the other on QuenzaClient with the static pin settings, which have to be changed
 * between connection attempts and not during one.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Quenza;

namespace Corvane.Tests.Platform.Metagame;

public sealed class TlsTests
{
    // Chains are checked against the real date, not the test's.
    private static readonly DateTimeOffset From = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset Until = From.AddYears(100);

    /// <summary>
    /// The server's certificate is always issued by "ours". The pin is the authority's key, not the
    /// server's own, so a match anywhere in the chain is enough. A matching pin does not rescue an
    /// untrusted chain, a skipped pin check leaves the chain check in force, and "missing" names a
    /// file that is not written.
    /// </summary>
    [Theory]
    [InlineData("ours", null, GameServer.Address, true)]
    [InlineData("ours", "ours", GameServer.Address, true)]
    [InlineData("ours", "theirs", GameServer.Address, false)]
    [InlineData("ours", "theirs, skipped", GameServer.Address, true)]
    [InlineData("theirs", null, GameServer.Address, false)]
    [InlineData("theirs", "ours", GameServer.Address, false)]
    [InlineData("missing", null, GameServer.Address, false)]
    [InlineData("ours", null, "192.0.2.1", false)]
    public void The_hello_goes_only_to_a_server_that_passes_chain_name_and_pins(
        string authority,
        string? pin,
        string certifiedAddress,
        bool isTrusted
    )
    {
        using var folder = new TempFolder();
        using var ours = Authority();
        using var theirs = Authority();
        using var certificate = Issue(ours, certifiedAddress);
        File.WriteAllText(folder["ours"], ours.ExportCertificatePem());
        File.WriteAllText(folder["theirs"], theirs.ExportCertificatePem());
        using var rig = new LinkRig(certificate: certificate);

        rig.Transport.SetCaFile(folder[authority]);
        // A null pin does not match the pattern, so nothing is pinned. "theirs, skipped" splits
        // into the file name and a remainder, and any remainder turns the pin check off.
        if (pin?.Split(',') is [var pinned, .. var skipped])
        {
            Assert.Equal(0, rig.Transport.PinKeyOfCertificateFile(folder[pinned]));
            rig.Transport.SkipKeyPinCheck(skipped is not []);
        }
        rig.Dial();

        rig.Expect(isTrusted ? "EventConnected" : "EventConnectError ResultIoError");
        // A rejected server must not have received a hello, so the checks have to finish before
        // the first frame is sent.
        Assert.Equal(isTrusted ? 1 : 0, rig.Server.Hellos.Length);
    }

    [Fact]
    public void Naming_a_certificate_turns_TLS_on_and_adding_a_pin_enforces_it()
    {
        using var host = new HeadlessHost();
        using var ours = Authority();
        using var theirs = Authority();
        using var certificate = Issue(ours, GameServer.Address);
        using var server = new GameServer(certificate);
        var file = Path.Combine(host.Host.DataFolder, "authority.pem");
        File.WriteAllText(file, ours.ExportCertificatePem());
        // The certificate path is resolved against the content folder, hence the relative path to
        // a file in the data folder.
        using var client = new QuenzaClient(Path.GetRelativePath(host.Host.ContentFolder, file));
        var outcomes = new List<string>();
        client.NetWorkStateChangedEvent += (state, error) => outcomes.Add(error?.Description ?? $"{state}");

        // Skipping is turned on first to show that adding a pin turns the check back on; if it
        // stayed off, the first attempt would connect.
        StaticQuenzaBinding.SkipKeyPinCheck(true);
        StaticQuenzaBinding.AddPinnedPublicKeyFromCertificateString(theirs.ExportCertificatePem());
        client.Connect(GameServer.Address, server.Port);
        // The pins may be cleared only after the first attempt has ended, or it might no longer
        // fail on them.
        host.WaitUntil(() => outcomes.Count == 1);
        StaticQuenzaBinding.ClearPinnedPublicKeys();
        client.Connect(GameServer.Address, server.Port);
        host.WaitUntil(() => outcomes.Count == 2);

        Assert.Equal(["The server's certificate chain holds no pinned key.", "Connected"], outcomes);
    }

    /// <summary>
    /// Both authorities carry the same subject name, so only their keys tell them apart and trust
    /// cannot rest on the name. The caller disposes the certificate.
    /// </summary>
    private static X509Certificate2 Authority()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Test authority", key, HashAlgorithmName.SHA256);
        // Without this extension the certificate does not count as an authority and could not be
        // used as the issuer in Issue.
        request.CertificateExtensions.Add(X509BasicConstraintsExtension.CreateForCertificateAuthority());
        return request.CreateSelfSigned(From, Until);
    }

    private static X509Certificate2 Issue(X509Certificate2 authority, string address)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Test server", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        // The address is certified as an alternative name, which is what the client compares with
        // the address it dials.
        names.AddIpAddress(IPAddress.Parse(address));
        request.CertificateExtensions.Add(names.Build());
        // Create returns a certificate without a private key, so the key is attached in the next
        // step. The validity must lie within the authority's, which holds because both use the
        // same dates.
        using var issued = request.Create(authority, From, Until, [1]);
        using var withKey = issued.CopyWithPrivateKey(key);

        // Some systems cannot serve TLS with a key that was never stored.
        return X509CertificateLoader.LoadPkcs12(withKey.Export(X509ContentType.Pkcs12), null);
    }
}
