using Corvane.Engine.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quenza.Transport;

/// <summary>The payloads of the first frame in each direction.</summary>
internal static class Handshake
{
    private const int ProtocolVersion = 1;

    /// <returns>None when the caller's options are no JSON object.</returns>
    public static Frame? Hello(ClientInfo? client, string serializer, string? options) =>
        ObjectIn(options ?? "{}") is { } handshake
            ? new Frame(
                FrameKind.Hello,
                Json.Write(
                    new
                    {
                        protocol = ProtocolVersion,
                        serializer,
                        platform = client?.Platform,
                        build = client?.BuildNumber,
                        version = client?.Version,
                        handshake,
                    }
                )
            )
            : null;

    /// <summary>The seconds between heartbeats that the server asks for; 0 is none.</summary>
    /// <exception cref="InvalidDataException">The frame is no well-formed acceptance.</exception>
    public static long HeartbeatOf(Frame accept) =>
        accept.Kind == FrameKind.Accept
        && ObjectIn(accept.Text)?["heartbeat"] is JValue { Value: long seconds and >= 0 }
            ? seconds
            : throw new InvalidDataException("The server's answer to the hello is malformed.");

    private static JObject? ObjectIn(string text)
    {
        try
        {
            return Json.Parse(text) as JObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
