using System.Globalization;
using System.Text;

namespace Quenza;

/// <summary>Passes texts through, for callers that write and read their own JSON.</summary>
public sealed class LegacyJsonSerializer : IQuenzaSerializer
{
    public byte[]? Encode(object? message) => message is null ? null : Encoding.UTF8.GetBytes((string)message);

    public T Decode<T>(byte[] payload) =>
        (T)Convert.ChangeType(Encoding.UTF8.GetString(payload), typeof(T), CultureInfo.InvariantCulture);
}
