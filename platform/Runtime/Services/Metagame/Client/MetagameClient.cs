using Corvane.Engine;
using Quenza;
using Vellmar.Platform.Account;
using Vellmar.Platform.DeviceInfo;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Telemetry;

namespace Vellmar.Platform.Metagame;

/// <summary>Adds the handshake, retries, status callbacks and request timing to a framework client.</summary>
internal sealed partial class MetagameClient : IMetagameClient
{
    private readonly TimeProvider _clock = Host.Current.Clock;
    private readonly string _host;
    private readonly int _port;
    private readonly IQuenzaClient _client;
    private readonly IPlatformLogger _logger;
    private readonly IHistogram? _requestDurationHistogram;
    private readonly int _connectionRetries;
    private readonly IDictionary<string, string> _handshakeOpts;

    public MetagameClient(
        string host,
        int port,
        IQuenzaClient client,
        IPlatformDeviceInfo deviceInfo,
        IPlatformIdentification identification,
        IPlatformLogger logger,
        IHistogram? requestDurationHistogram,
        int connectionRetries,
        IDictionary<string, string>? handshakeOpts
    )
    {
        _host = host;
        _port = port;
        _client = client;
        _logger = logger;
        _requestDurationHistogram = requestDurationHistogram;
        _connectionRetries = connectionRetries;

        _handshakeOpts = handshakeOpts ?? new Dictionary<string, string>();
        _handshakeOpts["fiu"] = identification.DeviceId;
        _handshakeOpts["bundleId"] = identification.BundleId;
        _handshakeOpts["deviceType"] = deviceInfo.Model;
        _handshakeOpts["language"] = deviceInfo.Region.LanguageCode;
        _handshakeOpts["osVersion"] = deviceInfo.System.Version;
        _handshakeOpts["region"] = deviceInfo.Region.CountryCode;

        client.NetWorkStateChangedEvent += OnNetworkStateChanged;
    }

    public IMetagameClientStatusHandler StatusHandler { get; set; } = new NullMetagameClientStatusHandler();
    public IPlayerAccount? Account { get; set; }

    public void Request<T>(string route, object? parameters, Action<T> success, Action<IMetagameError> failure)
    {
        var start = _clock.GetTimestamp();
        _client.Request<T>(
            route,
            parameters,
            response =>
            {
                ObserveDuration("true");
                success(response);
            },
            error =>
            {
                ObserveDuration("false");
                failure(MetagameError.From(error));
            },
            QuenzaConstants.NoTimeout
        );

        void ObserveDuration(string succeeded)
        {
            var tags = new Dictionary<string, string> { ["route"] = route, ["success"] = succeeded };
            if (_clock.GetElapsedTime(start).TotalMilliseconds is > 0 and var elapsed)
                _requestDurationHistogram?.Observe(elapsed, tags);
        }
    }

    public Task<(T? Response, IMetagameError? Error)> Request<T>(string route, object? parameters) =>
        this.RequestAsTask<T>(route, parameters);

    public void Subscribe<T>(string route, Action<T> callback) => _client.OnRoute(route, callback);

    public void Unsubscribe(string route) => _client.OffRoute(route);

    public void UnsubscribeAll() => _client.RemoveAllOnRouteEvents();

    public void ClearCallbacks() => StatusHandler = new NullMetagameClientStatusHandler();
}
