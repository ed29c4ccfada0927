namespace Quenza.Transport;

/// <summary>A failure's result code and, for a server error, the server's payload.</summary>
public readonly record struct QuenzaBindingError(int Code, byte[] Buffer);

/// <summary>Hears an event of <see cref="QuenzaConstants"/>; a failure comes with its name and a description.</summary>
public delegate void LinkEventCallback(IQuenzaLink link, int number, string? error, string? description);

/// <summary>
/// One connection to a game server, made and remade. Any thread may call. Callbacks come one at a time, in order and
/// under no lock, and may call back in. Results are <see cref="QuenzaConstants"/>; time-outs are seconds.
/// </summary>
public interface IQuenzaLink
{
    /// <summary>Changes before the event that tells of the change.</summary>
    QuenzaClientState State { get; }

    /// <summary>The last heartbeat's round trip in milliseconds; -1 while there is none.</summary>
    int Quality { get; }
    string Serializer { get; }

    int AddEventHandler(LinkEventCallback handler);
    void RemoveEventHandler(int id);
    void SetPushHandler(Action<IQuenzaLink, string, byte[]> handler);

    /// <summary>Once accepted, ends in exactly one event: connected, a failure, or the caller's own disconnect.</summary>
    int Connect(string host, int port, string? handshake);
    void Disconnect();

    /// <summary>Either returns a failure, or later calls exactly one of the two callbacks.</summary>
    int Request(
        string route,
        byte[] data,
        uint requestId,
        int timeout,
        Action<IQuenzaLink, uint, byte[]> onResponse,
        Action<IQuenzaLink, uint, QuenzaBindingError> onError
    );

    /// <summary>The callback hears only of a notification that was accepted and then could not be written.</summary>
    int Notify(string route, byte[] data, int timeout, Action<QuenzaBindingError> onError);

    /// <summary>Closes the link for good. A callback under way may finish; no further one starts.</summary>
    void Destroy();
}
