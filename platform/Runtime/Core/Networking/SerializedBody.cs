namespace Vellmar.Platform.Networking;

/// <summary>A request body that is JSON already and is sent as it is. Bare bytes would become a Base64 string.</summary>
internal sealed record SerializedBody(byte[] Bytes);
