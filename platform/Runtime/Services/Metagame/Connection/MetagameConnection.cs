using Vellmar.Platform.Account;
using Vellmar.Platform.DeviceInfo;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Metagame;
using Vellmar.Platform.Metagame.Tasks;
using Vellmar.Platform.Telemetry;

namespace Vellmar.Platform;

/// <inheritdoc cref="IMetagameConnection"/>
public sealed partial class MetagameConnection : IMetagameConnection
{
    private readonly IPlatformAccountManagerInternal _accountManager;
    private readonly IPlatformThreading _threading;
    private readonly IMetagameClient _metagameClient;
    private readonly MetagameRequestHandler _requestHandler;
    private readonly IMetagameQueueServerErrorHandler _defaultPolicy;
    private readonly ICounter? _disconnectionsCounter;

    /// <summary>A connection through a client of the game's choice, such as a mock. It records no telemetry.</summary>
    /// <param name="accountManager">The platform's own account manager.</param>
    public MetagameConnection(
        IPlatformAccountManager accountManager,
        IPlatformLogger logger,
        IPlatformThreading threading,
        IMetagameClient metagameClient,
        MetagameConnectionOptions options
    )
    {
        _accountManager = (IPlatformAccountManagerInternal)accountManager;
        _threading = threading;
        _metagameClient = metagameClient;
        _requestHandler = new MetagameRequestHandler(
            metagameClient,
            new MetagameRequestFactory(threading, logger),
            threading,
            logger,
            options.RemoveCanceledQueuedRequests,
            abort: () => HangUp(metagameClient.ForceDisconnect)
        );
        _defaultPolicy = _requestHandler.QueueServerErrorHandler;
        QueueServerErrorHandler = options.CustomQueueServerErrorHandler;
        metagameClient.StatusHandler = this;
        LogEvents(logger, options);
    }

    internal MetagameConnection(
        IPlatformAccountManagerInternal accountManager,
        IPlatformDeviceInfo deviceInfo,
        IPlatformIdentification identification,
        IPlatformLogger logger,
        IPlatformThreading threading,
        IPlatformTelemetry telemetry,
        MetagameConnectionOptions options
    )
        : this(
            accountManager,
            logger,
            threading,
            new MetagameClientBuilder(
                options.ToMetagameClientOptions(),
                deviceInfo,
                identification,
                logger,
                CreateDurationHistogram(telemetry)
            ).Build(),
            options
        ) =>
        _disconnectionsCounter = telemetry.Metrics.CreateCounter(
            "vellmar.platform.sdk.metagame.disconnections",
            "Number of metagame disconnections",
            unit: ""
        );

    public bool IsConnected => _metagameClient.IsConnected();

    public IMetagameConnectionQueueServerErrorHandler? QueueServerErrorHandler
    {
        get;
        set
        {
            field = value;
            _requestHandler.QueueServerErrorHandler = value is null
                ? _defaultPolicy
                : new MetagameConnectionQueueServerErrorHandlerWrapper(value, _requestHandler);
        }
    }

    public Task<Result<T>> Request<T>(string route, object? parameters) =>
        ResultOf(_requestHandler.RequestOffQueue<T>(route, () => parameters));

    public (QueuedRequestMetadata Metadata, Task<Result<T>> Result) QueueRequest<T>(
        string route,
        Func<object?> parameters,
        QueuedRequestOptions options = default
    )
    {
        var request = _requestHandler.Request<T>(route, options, parameters);
        return (new QueuedRequestMetadata(request.Identifier, route, options), ResultOf(request));
    }

    public void CancelQueuedRequest(int identifier) => _requestHandler.CancelRequest(identifier);

    public void Subscribe<T>(string route, Action<T> callback) => _metagameClient.Subscribe(route, callback);

    public void ClearRouteSubscriptions(string route) => _metagameClient.Unsubscribe(route);

    public void ClearAllSubscriptions() => _metagameClient.UnsubscribeAll();

    private static IHistogram CreateDurationHistogram(IPlatformTelemetry telemetry) =>
        telemetry.Metrics.CreateHistogram(
            "vellmar.platform.sdk.metagame.request_duration",
            "Metagame request duration in milliseconds",
            "ms"
        );

    // Converted on the thread that ends the request, which is the main thread whoever made the request.
    private static Task<Result<T>> ResultOf<T>(ITaskRequest<T> request)
    {
        var outcome = request.GetAwaitable();
        return outcome.Then(_ => Convert()).Unwrap();

        async Task<Result<T>> Convert()
        {
            var (response, error) = await outcome;
            return error is null ? Result<T>.Success(response!) : Result<T>.Error(new MetagameServerError(error));
        }
    }
}
