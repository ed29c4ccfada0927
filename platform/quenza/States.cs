namespace Quenza;

/// <summary>The least severity that the transport writes to the console.</summary>
public enum QuenzaLogLevel
{
    Debug,
    Info,
    Warn,
    Error,
    Disable,
}

/// <summary>Where a client stands. It is <see cref="Connecting"/> between automatic reconnection attempts too.</summary>
public enum QuenzaClientState
{
    Inited,
    Connecting,
    Connected,
    Disconnecting,
    Unknown,
}

/// <summary>What has just happened to a client's connection.</summary>
public enum QuenzaNetWorkState
{
    Closed,
    Connecting,
    FailToConnect,
    Connected,
    Disconnected,
    Timeout,
    Error,
    Kicked,
}
