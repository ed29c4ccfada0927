using Corvane.Engine;
using Vellmar.Platform.Account;
using Vellmar.Platform.Metagame.Tasks;
using Vellmar.Platform.Metagame.Utils;

namespace Vellmar.Platform.Metagame;

/// <summary>Imitates a slow network: holds another client's answers back, in game time, and spaces them out.</summary>
/// <param name="latency">The least seconds between a request and its answer.</param>
/// <param name="variance">The most seconds that chance adds to the latency.</param>
public sealed class MetagameClientThrottle(IMetagameClient client, float latency, float variance) : IMetagameClient
{
    private const double SpacingSeconds = 0.02;

    private readonly Host _host = Host.Current;
    private readonly Lock _gate = new();

    // The host's own source of chance is for the main thread only.
    private readonly Random _rand = new(Host.Current.Random.Seed);
    private double _lastDepartureTimestamp;

    public IMetagameClientStatusHandler StatusHandler
    {
        get => client.StatusHandler;
        set => client.StatusHandler = value;
    }

    /// <summary>Not passed on: a wrapped client that needs the account must be given it directly.</summary>
    public IPlayerAccount? Account { get; set; }
    public PlatformLogLevel LogLevel { get; set; }
    public bool IsInitialized => true;

    public void Request<T>(string route, object? parameters, Action<T> success, Action<IMetagameError> failure)
    {
        var outcome = Request<T>(route, parameters);
        outcome
            .Then(() =>
            {
                var (response, error) = outcome.GetAwaiter().GetResult();
                if (error is null)
                    success(response!);
                else
                    failure(error);
            })
            .Forget();
    }

    public Task<(T? Response, IMetagameError? Error)> Request<T>(string route, object? parameters)
    {
        var answer = client.Request<T>(route, parameters);
        var wholeMilliseconds = Math.Truncate(NextDelay() * 1000);
        return _host.Delays.Seconds(wholeMilliseconds / 1000).Then(_ => answer).Unwrap();
    }

    public void Subscribe<T>(string route, Action<T> callback) => client.Subscribe(route, callback);

    public void Unsubscribe(string route) => client.Unsubscribe(route);

    public void UnsubscribeAll() => client.UnsubscribeAll();

    public bool IsConnected() => client.IsConnected();

    public bool IsDisconnected() => client.IsDisconnected();

    public void Connect() => client.Connect();

    public void Reconnect() => client.Reconnect();

    public void Disconnect() => client.Disconnect();

    public void ForceDisconnect() => client.ForceDisconnect();

    public void ClearCallbacks() => client.ClearCallbacks();

    public void Destroy() => client.Destroy();

    private double NextDelay()
    {
        lock (_gate)
        {
            var now = _host.UtcNow.Timestamp() / 1000;
            var remaining = Math.Max(_lastDepartureTimestamp - now, 0);
            var delay = Math.Max(latency + variance * _rand.NextDouble(), remaining + SpacingSeconds);
            _lastDepartureTimestamp = now + delay;
            return delay;
        }
    }
}
