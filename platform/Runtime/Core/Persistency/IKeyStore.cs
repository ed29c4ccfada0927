using System.Security.Cryptography;

namespace Vellmar.Persistency;

/// <summary>The system's key store: it encrypts with a key that never leaves it.</summary>
public interface IKeyStore
{
    /// <exception cref="KeyStoreUnavailableException">The key cannot be reached at the moment.</exception>
    byte[] Encrypt(ReadOnlySpan<byte> plain);

    /// <exception cref="KeyStoreUnavailableException">The key cannot be reached at the moment.</exception>
    /// <exception cref="CryptographicException">The data is damaged, or its key is gone for good.</exception>
    byte[] Decrypt(ReadOnlySpan<byte> encrypted);
}

/// <summary>The key store did not answer. What it protects is intact and must be left as it is.</summary>
public sealed class KeyStoreUnavailableException(string message, Exception? cause = null) : IOException(message, cause);
