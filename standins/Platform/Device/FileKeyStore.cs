/*
 * Encrypts and decrypts with a single key, which the first call reads from disk or creates and
 * which then stays in memory. Both directions share the layout set by the constants and take a new
 * cipher from OpenCipher. A key file of the wrong size is set aside and a new key made, after
 * which older data no longer decrypts.
 */
using System.Security.Cryptography;
using Corvane.Engine;
using Corvane.Engine.Storage;
using Vellmar.Persistency;

namespace Corvane.StandIns.Device;

/// <summary>
/// AES-GCM with a random key in a file that only its owner can read. That guards a copy of the platform's storage
/// folder, not the folder against another program of the same user. The output is nonce, tag, cipher text.
/// </summary>
internal sealed class FileKeyStore(Host host) : IKeyStore
{
    public const string FileName = "key-store.key";

    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    /// <summary>
    /// 12 + 16 = 28 bytes, so empty input still gives 28 bytes of output.
    /// </summary>
    private const int HeaderSize = NonceSize + TagSize;

    private readonly string _path = Path.Combine(host.DataFolder, FileName);
    private readonly Lock _lock = new();
    private byte[]? _key;

    public byte[] Encrypt(ReadOnlySpan<byte> plain)
    {
        Span<byte> output = new byte[HeaderSize + plain.Length];
        // GCM must not use a nonce twice under one key, so each call draws its own and stores it
        // for Decrypt.
        RandomNumberGenerator.Fill(output[..NonceSize]);
        using var cipher = OpenCipher();
        cipher.Encrypt(output[..NonceSize], plain, output[HeaderSize..], output[NonceSize..HeaderSize]);
        return output.ToArray();
    }

    public byte[] Decrypt(ReadOnlySpan<byte> encrypted)
    {
        if (encrypted.Length < HeaderSize)
            throw new CryptographicException("The data is too short.");

        var plain = new byte[encrypted.Length - HeaderSize];
        using var cipher = OpenCipher();
        cipher.Decrypt(encrypted[..NonceSize], encrypted[HeaderSize..], encrypted[NonceSize..HeaderSize], plain);
        return plain;
    }

    private AesGcm OpenCipher()
    {
        try
        {
            // Without the lock, two first calls could each create a key, and output made with the
            // overwritten one would be unreadable.
            lock (_lock)
                return new AesGcm(_key ??= ReadKey() ?? CreateKey(), TagSize);
        }
        catch (Exception error) when (SafeFiles.IsFileError(error))
        {
            throw new KeyStoreUnavailableException($"The key file cannot be used. {error.Message}", error);
        }
    }

    private byte[]? ReadKey()
    {
        if (!Path.Exists(_path))
            return null;
        if (File.ReadAllBytes(_path) is { Length: KeySize } key)
            return key;

        // Null means the damaged file is still in place; throwing keeps CreateKey from replacing
        // it.
        _ = host.Files.SetAside(_path) ?? throw new IOException("It is damaged and cannot be set aside.");
        host.Console.Warning($"{_path} holds no key and was set aside.");
        return null;
    }

    private byte[] CreateKey()
    {
        var key = RandomNumberGenerator.GetBytes(KeySize);
        // Written before it is returned, so nothing is encrypted with a key that failed to reach
        // the disk.
        host.Files.Replace(_path, key, ownerOnly: true);
        return key;
    }
}
