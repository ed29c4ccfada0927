/*
 * Converts the unit that both ends exchange to and from bytes. Read takes a big-endian length,
 * then exactly that many bytes, and checks them before it builds a frame; ToBytes writes the same
 * layout. The length leaves out its own four bytes, and the offsets count from the byte after
 * them.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quenza.Transport;

/// <summary>
/// The numbers go on the wire, from 1 up to 10 for Heartbeat, so inserting or reordering members
/// changes the protocol.
/// </summary>
internal enum FrameKind : byte
{
    Hello = 1,
    Accept,
    Refuse,
    Request,
    Response,
    Error,
    Notify,
    Push,
    Kick,
    Heartbeat,
}

/// <summary>One unit on the wire: length (4 bytes), kind (1), id (4), route length (1), route, payload.</summary>
internal sealed record Frame(FrameKind Kind, uint Id, string Route, byte[] Payload)
{
    /// <summary>The most that the length prefix may announce.</summary>
    public const int MaxLength = 4 * 1024 * 1024;
    public const int MaxRouteBytes = byte.MaxValue;

    private const int PrefixBytes = 4;
    private const int IdOffset = 1;
    private const int RouteLengthOffset = 5;
    private const int HeaderBytes = 6;

    public Frame(FrameKind kind, string text = "")
        : this(kind, 0, "", Encoding.UTF8.GetBytes(text)) { }

    public string Text => Encoding.UTF8.GetString(Payload);
    public int RouteBytes => Encoding.UTF8.GetByteCount(Route);
    /// <summary>
    /// Added up as long, so that a huge payload cannot overflow. A 3-byte route with 10 payload
    /// bytes gives 6 + 3 + 10 = 19.
    /// </summary>
    public long Length => (long)HeaderBytes + RouteBytes + Payload.Length;

    /// <exception cref="InvalidDataException">The bytes are no frame.</exception>
    /// <exception cref="IOException">The stream ended or broke.</exception>
    public static async Task<Frame> Read(Stream stream, CancellationToken cancellation)
    {
        var prefix = new byte[PrefixBytes];
        await stream.ReadExactlyAsync(prefix, cancellation);
        var length = BinaryPrimitives.ReadUInt32BigEndian(prefix);
        // Checked before the body is allocated, which bounds the memory; the minimum of 6 keeps
        // the header offsets below in range.
        if (length is < HeaderBytes or > MaxLength)
            throw new InvalidDataException($"A frame cannot be {length} bytes long.");

        var body = new byte[length];
        await stream.ReadExactlyAsync(body, cancellation);
        var kind = (FrameKind)body[0];
        var payloadOffset = HeaderBytes + body[RouteLengthOffset];
        if (!Enum.IsDefined(kind))
            throw new InvalidDataException($"There is no frame of kind {kind}.");
        // Length 10 with a 5-byte route gives offset 11 and fails; an offset equal to the length
        // means an empty payload.
        if (payloadOffset > length)
            throw new InvalidDataException("A route runs past the end of its frame.");

        return new Frame(
            kind,
            BinaryPrimitives.ReadUInt32BigEndian(body.AsSpan(IdOffset)),
            Encoding.UTF8.GetString(body.AsSpan(HeaderBytes..payloadOffset)),
            body[payloadOffset..]
        );
    }

    public byte[] ToBytes()
    {
        var bytes = new byte[PrefixBytes + Length];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, (uint)Length);
        var body = bytes.AsSpan(PrefixBytes);
        body[0] = (byte)Kind;
        BinaryPrimitives.WriteUInt32BigEndian(body[IdOffset..], Id);
        var routeBytes = Encoding.UTF8.GetBytes(Route, body[HeaderBytes..]);
        // Throws for a route over 255 bytes rather than write a wrapped length.
        body[RouteLengthOffset] = checked((byte)routeBytes);
        Payload.CopyTo(body[(HeaderBytes + routeBytes)..]);
        return bytes;
    }

    /// <summary>Leaves the payload out: a hello carries the player's token.</summary>
    public override string ToString() => $"{Kind} {Id} {Route} ({Payload.Length} bytes)";
}
