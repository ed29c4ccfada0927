using System.Net.Security;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Quenza.Transport;

/// <summary>One socket, from dialling to closing. It moves frames and leaves their meaning to its link.</summary>
internal sealed class Wire(string host, int port, TlsTrust? trust)
{
    private readonly Channel<(byte[] Bytes, Action? OnWritten)> _outgoing = Channel.CreateUnbounded<(
        byte[],
        Action?
    )>();
    private readonly CancellationTokenSource _closing = new();

    /// <summary>Queues a frame behind those sent before; it need not wait for the socket to open.</summary>
    public void Send(Frame frame, Action? onWritten = null) => _outgoing.Writer.TryWrite((frame.ToBytes(), onWritten));

    /// <summary>Runs nothing on the caller's thread, so it is safe under a lock.</summary>
    public void Close() => _ = _closing.CancelAsync();

    /// <summary>Dials, then reads and writes until the socket fails or is closed. Reports how it ended, once.</summary>
    public async Task Run(Action<Frame> onFrame, Action<Exception> onEnded)
    {
        try
        {
            using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            await socket.ConnectAsync(host, port, _closing.Token);
            await using var plain = new NetworkStream(socket);
            await using var secure = trust is null ? null : new SslStream(plain);
            if (secure is not null)
                await trust!.Authenticate(secure, host, _closing.Token);

            var stream = secure ?? (Stream)plain;
            var writing = Write(stream);
            try
            {
                while (true)
                    onFrame(await Frame.Read(stream, _closing.Token));
            }
            finally
            {
                Close();
                await writing;
            }
        }
        catch (Exception error)
        {
            onEnded(error);
        }
    }

    private async Task Write(Stream stream)
    {
        try
        {
            await foreach (var (bytes, onWritten) in _outgoing.Reader.ReadAllAsync(_closing.Token))
            {
                await stream.WriteAsync(bytes, _closing.Token);
                onWritten?.Invoke();
            }
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            // The reader meets the same end, after what the server sent first: that may be a kick.
        }
    }
}
