using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Corvane.Tests.Platform.Clock;

/// <summary>A real UDP server on loopback that gives every request the same reply.</summary>
internal sealed class LoopbackSntpServer : IDisposable
{
    private readonly UdpClient _socket = new(new IPEndPoint(IPAddress.Loopback, 0));

    public LoopbackSntpServer() => Task.Run(ServeAsync);

    public string Address => $"{_socket.Client.LocalEndPoint}";
    public ConcurrentQueue<byte[]> Requests { get; } = new();

    /// <summary>With none, the server stays silent.</summary>
    public byte[]? Reply { get; set; } = [];

    /// <summary>Sent to the client from another port, just before the reply.</summary>
    public byte[]? Forgery { get; set; }

    /// <summary>The answer of a version 4 server of stratum 2.</summary>
    public static byte[] Packet(DateTime time)
    {
        var packet = new byte[48];
        (packet[0], packet[1]) = (0x24, 2);
        var seconds = (time - new DateTime(1900, 1, 1)).TotalSeconds;
        BinaryPrimitives.WriteUInt64BigEndian(packet.AsSpan(40), (ulong)(seconds * (1L << 32)));
        return packet;
    }

    public void Dispose() => _socket.Dispose();

    private async Task ServeAsync()
    {
        using var stranger = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        while (true)
        {
            var request = await _socket.ReceiveAsync();
            Requests.Enqueue(request.Buffer);
            if (Forgery is { } forgery)
                await stranger.SendAsync(forgery, request.RemoteEndPoint);
            if (Reply is { } reply)
                await _socket.SendAsync(reply, request.RemoteEndPoint);
        }
    }
}
