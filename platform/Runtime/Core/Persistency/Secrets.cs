using System.Text;
using Corvane.Engine;

namespace Vellmar.Persistency;

/// <summary>The form in which credentials are stored: a marker, then the key store's output in Base64.</summary>
internal static class Secrets
{
    private const string Marker = "protected:";

    private static IKeyStore KeyStore => Host.Current.Seams.Get<IKeyStore>();

    public static string Protect(string plain) =>
        Marker + Convert.ToBase64String(KeyStore.Encrypt(Encoding.UTF8.GetBytes(plain)));

    /// <summary>A text without the marker was stored before credentials were protected, and is taken as it is.</summary>
    public static string Reveal(string stored) =>
        stored.StartsWith(Marker, StringComparison.Ordinal)
            ? Encoding.UTF8.GetString(KeyStore.Decrypt(Convert.FromBase64String(stored[Marker.Length..])))
            : stored;
}

/// <summary>Protects the whole output of a serializer of UTF-8 text.</summary>
internal sealed class ProtectedSerializer(ISerializer plain) : ISerializer
{
    public object? DeserializeObject(byte[] data, Type type) =>
        plain.DeserializeObject(Apply(Secrets.Reveal, data), type);

    public byte[] SerializeObject(object? value) => Apply(Secrets.Protect, plain.SerializeObject(value));

    private static byte[] Apply(Func<string, string> change, byte[] text) =>
        Encoding.UTF8.GetBytes(change(Encoding.UTF8.GetString(text)));
}
