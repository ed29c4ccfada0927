using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Corvane.Engine;
using Corvane.Engine.Storage;
using Vellmar.Persistency;

namespace Corvane.StandIns.Backend;

/// <summary>
/// A token is its account's name sealed by the key store, so the backend keeps no record that could be read or lost.
/// If the key goes, the player's stored account goes with it, and the game simply creates its account again.
/// </summary>
internal sealed class AccountTokens(Host host)
{
    private IKeyStore Keys => host.Seams.Get<IKeyStore>();

    public string Issue(string tenantId, string accountId) =>
        Base64Url.EncodeToString(Keys.Encrypt(Claim(tenantId, accountId)));

    public bool WasIssued(string? token, string? tenantId, string? accountId)
    {
        try
        {
            return Keys.Decrypt(Base64Url.DecodeFromChars(token)).SequenceEqual(Claim(tenantId, accountId));
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            return false;
        }
    }

    private static byte[] Claim(string? tenantId, string? accountId) =>
        Encoding.UTF8.GetBytes(Json.Write(new[] { "token", tenantId, accountId }));
}
