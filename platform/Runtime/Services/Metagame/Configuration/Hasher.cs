using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;

namespace Vellmar.Platform.Metagame.Configuration;

/// <summary>Lower-case hexadecimal SHA-1; an absent or empty document has an empty hash.</summary>
public sealed class Hasher : IHasher
{
    [SuppressMessage("Security", "CA5350", Justification = "The server names versions by it; it protects nothing.")]
    public string GenerateHash(byte[]? data) => data is null or [] ? "" : Convert.ToHexStringLower(SHA1.HashData(data));
}
