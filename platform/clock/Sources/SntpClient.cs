using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Corvane.Engine;

namespace Vellmar.Clock;

/// <summary>Asks the servers of the setting "Clock:NtpServers" for the time, one per question, from the second on.</summary>
internal sealed class SntpClient
{
    private const int DefaultPort = 123;
    private const int PacketLength = 48;
    private const int TransmitTimeOffset = 40;
    private const byte Version4Client = 0x23;
    private const int ServerMode = 4;

    // A server may append extensions, and some systems fail a read into a buffer that is too short.
    private const int LongestReply = 1024;

    private static readonly DateTime NtpEpoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Host _host = Host.Current;
    private int _lastIndex;

    /// <summary>Completes on the main thread, and never fails.</summary>
    public Task<TimeReading> AskNextServer()
    {
        var servers = _host.Settings.List("Clock:NtpServers");
        _lastIndex = (_lastIndex + 1) % Math.Max(1, servers.Count);
        var server = servers.ElementAtOrDefault(_lastIndex);
        return _host.MainThread.Offload(async () =>
            await ResolveAsync(server) is { } endpoint ? await ExchangeAsync(endpoint) : default
        );
    }

    /// <exception cref="InvalidDataException">The packet is no usable answer of a server's.</exception>
    private static DateTime ReadTransmitTime(ReadOnlySpan<byte> reply)
    {
        // Stratum 0 is a server's refusal to tell the time.
        if (reply is not [var flags, not 0, ..] || reply.Length < PacketLength || (flags & 0b111) != ServerMode)
            throw new InvalidDataException("The reply is not a time server's answer.");

        var timestamp = BinaryPrimitives.ReadUInt64BigEndian(reply[TransmitTimeOffset..]);
        if (timestamp == 0)
            throw new InvalidDataException("The reply holds no time.");

        var (seconds, fraction) = ((long)(timestamp >> 32), (long)(uint)timestamp);
        return NtpEpoch + TimeSpan.FromMilliseconds((seconds * 1000) + ((fraction * 1000) >> 32));
    }

    /// <param name="server">A host, with or without a port.</param>
    private async Task<IPEndPoint?> ResolveAsync(string? server)
    {
        try
        {
            var uri = server is null ? null : new Uri($"udp://{server}");
            var addresses = uri is null ? [] : await Dns.GetHostAddressesAsync(uri.IdnHost, _host.Stopping);
            if (Array.Find(addresses, address => address.AddressFamily == AddressFamily.InterNetwork) is { } first)
                return new IPEndPoint(first, uri!.IsDefaultPort ? DefaultPort : uri.Port);
            _host.Console.Warning("No NTP server found!");
        }
        catch (Exception error)
        {
            _host.Console.Warning($"Exception occurred acquiring NTP server: {error.Message}");
        }
        return null;
    }

    private async Task<TimeReading> ExchangeAsync(IPEndPoint server)
    {
        using var deadline = new CancellationTokenSource(Patience, _host.Clock);
        using var end = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token, _host.Stopping);
        try
        {
            // A connected socket is given datagrams from that server only.
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            socket.Connect(server);

            var request = new byte[PacketLength];
            request[0] = Version4Client;
            await socket.SendAsync(request, end.Token);

            var reply = new byte[LongestReply];
            var length = await socket.ReceiveAsync(reply, end.Token);
            return new TimeReading(
                new TimeAnswer(ReadTransmitTime(reply.AsSpan(0, length)), _host.Clock.GetTimestamp())
            );
        }
        catch (Exception error) when (error is SocketException or InvalidDataException or OperationCanceledException)
        {
            return new TimeReading(null, error.Message, error);
        }
    }
}
