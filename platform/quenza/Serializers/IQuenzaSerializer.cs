namespace Quenza;

/// <summary>Turns messages into payloads and back.</summary>
public interface IQuenzaSerializer
{
    /// <returns>The payload; none stands for an empty one.</returns>
    byte[]? Encode(object? message);

    T Decode<T>(byte[] payload);
}
