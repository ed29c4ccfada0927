using Corvane.Engine;
using Vellmar.Platform.Account;
using Vellmar.Platform.Metagame;

namespace Vellmar.Platform;

public sealed partial class MetagameConnection
{
    /// <summary>The code of failures that no network error stands behind.</summary>
    private const string LocalErrorCode = "TBD";

    /// <summary>Held while the client dials or hangs up too, so that no attempt is ended without its task.</summary>
    private readonly Lock _gate = new();
    private readonly List<TaskCompletionSource<Result>> _pendingConnects = [];

    private static Result Interrupted =>
        Result.Error(
            new MetagameConnectionError(
                LocalErrorCode,
                "Could not connect to Metagame server because the connection was closed."
            )
        );

    public Task<Result> Connect()
    {
        var attempt = new TaskCompletionSource<Result>();
        lock (_gate)
            _pendingConnects.Add(attempt);

        switch (_accountManager.AuthenticationStatus)
        {
            case AuthenticationStatus.Unauthenticated:
                Refuse(attempt, "Could not connect to Metagame server because client is not authenticated.");
                break;
            case AuthenticationStatus.Authenticating:
                AwaitAuthentication(attempt);
                break;
            case AuthenticationStatus.Authenticated:
                StartClient(attempt);
                break;
            case var status:
                Fault(attempt, new ArgumentOutOfRangeException(null, status, "Unknown authentication status."));
                break;
        }
        return attempt.Task;
    }

    public void Disconnect(bool isForceful)
    {
        HangUp(isForceful ? _metagameClient.ForceDisconnect : _metagameClient.Disconnect);
        _disconnectionsCounter?.Add(1);
    }

    public void Dispose()
    {
        // The handler goes first, so that the policy does not take the client's last errors for the server's.
        _requestHandler.Dispose();
        _metagameClient.Destroy();
        Complete(TakePendingConnects(), Interrupted);
    }

    /// <summary>Fails the pending connects here: the client's word of a disconnection may come after a newer one.</summary>
    private void HangUp(Action disconnect)
    {
        TaskCompletionSource<Result>[] pending;
        lock (_gate)
        {
            pending = TakePendingConnects();
            disconnect();
        }
        Complete(pending, Interrupted);
    }

    private void AwaitAuthentication(TaskCompletionSource<Result> attempt)
    {
        _accountManager.OnAuthenticated += OnAuthenticated;
        _accountManager.OnFailedToAuthenticate += OnOutcome;

        void OnAuthenticated() => OnOutcome(null);

        void OnOutcome(IPlatformAccountError? error)
        {
            _accountManager.OnAuthenticated -= OnAuthenticated;
            _accountManager.OnFailedToAuthenticate -= OnOutcome;
            if (error is null)
                StartClient(attempt);
            else
                Refuse(attempt, "Could not connect to Metagame server because authentication failed.");
        }
    }

    private void StartClient(TaskCompletionSource<Result> attempt)
    {
        try
        {
            lock (_gate)
            {
                if (!_pendingConnects.Contains(attempt))
                    return;
                _metagameClient.Account = _accountManager.Account;
                _metagameClient.Connect();
            }
        }
        catch (Exception error)
        {
            Fault(attempt, error);
        }
    }

    private void Refuse(TaskCompletionSource<Result> attempt, string reason)
    {
        if (!Take(attempt))
            return;

        var error = new MetagameConnectionError(LocalErrorCode, reason);
        Announce([attempt], Result.Error(error), () => OnFailedToConnect?.Invoke(error));
    }

    private void Fault(TaskCompletionSource<Result> attempt, Exception error)
    {
        if (Take(attempt))
            _threading.Dispatch(() => attempt.SetException(error)).Forget();
    }

    private void Complete(TaskCompletionSource<Result>[] attempts, Result result)
    {
        foreach (var attempt in attempts)
            _threading.Dispatch(() => attempt.SetResult(result)).Forget();
    }

    private bool Take(TaskCompletionSource<Result> attempt)
    {
        lock (_gate)
            return _pendingConnects.Remove(attempt);
    }

    private TaskCompletionSource<Result>[] TakePendingConnects()
    {
        lock (_gate)
        {
            var pending = _pendingConnects.ToArray();
            _pendingConnects.Clear();
            return pending;
        }
    }
}
