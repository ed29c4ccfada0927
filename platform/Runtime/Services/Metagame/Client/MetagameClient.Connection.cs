using Quenza;

namespace Vellmar.Platform.Metagame;

// The caller's thread and the transport's meet here. Status callbacks are chosen under the lock and made outside it.
internal sealed partial class MetagameClient
{
    private readonly Lock _gate = new();
    private Observer _observer;
    private long _remainingAttempts;
    private bool _awaitsOutcome;
    private bool _isDestroyed;

    /// <summary>On whose behalf changes of the network state are followed.</summary>
    private enum Observer
    {
        None,
        Connect,
        Reconnect,
    }

    public bool IsConnected()
    {
        lock (_gate)
            return !_isDestroyed && _client.State == QuenzaClientState.Connected;
    }

    public bool IsDisconnected() => !IsConnected();

    public void Connect()
    {
        lock (_gate)
        {
            RefreshAccountEntries();
            StartAttempts(Observer.Connect);
        }
    }

    public void Reconnect()
    {
        lock (_gate)
            StartAttempts(Observer.Reconnect);
    }

    public void Disconnect()
    {
        _logger.LogDebug("MetagameClient will disconnect");
        lock (_gate)
        {
            _observer = Observer.None;
            HangUp();
        }
    }

    public void ForceDisconnect()
    {
        _logger.LogDebug("MetagameClient will disconnect forcefully.");
        lock (_gate)
            HangUp();
    }

    public void Destroy()
    {
        ClearCallbacks();
        lock (_gate)
        {
            if (_isDestroyed)
                return;
            _isDestroyed = true;
            _observer = Observer.None;
        }
        _client.Dispose();
    }

    private void RefreshAccountEntries()
    {
        if (Account is not { } account)
        {
            _logger.LogWarning(
                "Account was not set on MetagameClient so authentication handshake parameters will not be sent."
            );
            return;
        }
        _handshakeOpts["tenantID"] = account.TenantId ?? "";
        _handshakeOpts["accountID"] = account.Id ?? "";
        _handshakeOpts["securityToken"] = account.SecurityToken ?? "";
    }

    private void StartAttempts(Observer observer)
    {
        ObjectDisposedException.ThrowIf(_isDestroyed, this);
        _observer = observer;
        _remainingAttempts = _connectionRetries + 1L;
        Attempt();
    }

    private void Attempt()
    {
        _remainingAttempts--;
        if (_observer == Observer.Connect)
            _logger.LogDebug("MetagameClient will connect to host '{0}' on port '{1}'.", args: [_host, _port]);
        _client.Connect(_host, _port, _handshakeOpts);
        _awaitsOutcome = true;
    }

    private void HangUp()
    {
        // A failure that is already on its way must not start another attempt.
        _remainingAttempts = 0;
        _awaitsOutcome = false;
        if (!_isDestroyed)
            _client.Disconnect();
    }

    private void OnNetworkStateChanged(QuenzaNetWorkState state, NetworkError? error)
    {
        Action<IMetagameClientStatusHandler>? report;
        lock (_gate)
            report = _observer == Observer.None ? null : Observe(state, error);
        report?.Invoke(StatusHandler);
    }

    private Action<IMetagameClientStatusHandler>? Observe(QuenzaNetWorkState state, NetworkError? error)
    {
        _logger.LogDebug(
            _observer == Observer.Connect
                ? "MetagameClient (on connect) observed change to network state '{0}'."
                : "MetagameClient (on reconnect) observed change to network state '{0}'.",
            args: [state]
        );
        if (state == QuenzaNetWorkState.Connected)
        {
            _awaitsOutcome = false;
            return _observer == Observer.Connect ? h => h.OnConnected(this) : h => h.OnReconnected(this);
        }

        // Late word of an earlier connection: this attempt's own outcome is queued behind it.
        if (_awaitsOutcome && state != QuenzaNetWorkState.FailToConnect)
            return null;

        // An automatic reconnection or a newer attempt is under way, and will have its own outcome.
        if (_client.State is not (QuenzaClientState.Inited or QuenzaClientState.Disconnecting))
            return null;

        if (state == QuenzaNetWorkState.FailToConnect && _remainingAttempts > 0)
        {
            Attempt();
            return null;
        }

        Action<IMetagameClientStatusHandler>? ending = state switch
        {
            QuenzaNetWorkState.FailToConnect => handler => handler.OnFailedToConnect(this, error!),
            QuenzaNetWorkState.Disconnected => handler => handler.OnDisconnected(this, error),
            QuenzaNetWorkState.Kicked => handler => handler.OnKicked(this),
            _ => null,
        };
        if (ending is not null)
            _observer = Observer.None;
        return ending;
    }
}
