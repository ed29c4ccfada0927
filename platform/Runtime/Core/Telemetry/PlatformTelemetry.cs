using Corvane.Engine;
using Vellmar.Platform.ApplicationEvents;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Networking;
using Vellmar.Platform.Telemetry.Serialization;
using Vellmar.Platform.Threading;

namespace Vellmar.Platform.Telemetry;

/// <summary>Exports, at intervals, the instruments that have changed. What a failed export held is lost.</summary>
internal sealed class PlatformTelemetry : IPlatformTelemetry
{
    private readonly ITelemetryServiceClient<TelemetryServiceRequestBody> _client;
    private readonly Resource _metricsResource;
    private readonly FlushLoop _loop;

    public PlatformTelemetry(
        ITelemetryOptions? options,
        IPlatformIdentification identification,
        IPlatformApplicationEvents applicationEvents,
        IPlatformNetworking networking,
        IPlatformThreading threading,
        IPlatformLogger logger,
        PlatformEnvironment environment,
        PlatformType platformType,
        ITelemetryServiceClient<TelemetryServiceRequestBody>? client = null
    )
    {
        Logger = logger;
        Options = options ?? new TelemetryOptions();

        // Not the host's source: a game's seed must neither decide the sampling nor be moved on by it.
        IsEnabled = Random.Shared.NextDouble() < Options.SamplingRate;
        if (IsEnabled)
            Logger.LogInfo("[Telemetry] User was sampled, telemetry enabled.");

        InternalMetrics = new PlatformMetrics(identification, platformType, environment, Options.AdditionalGlobalTags);
        _client = client ?? new TelemetryServiceClient(networking, threading);
        _metricsResource = new Resource([new("service.name", new Value(identification.TenantId))]);
        _loop = new FlushLoop(
            applicationEvents,
            () => TimeSpan.FromMilliseconds(Math.Max(1, Options.FlushInterval)),
            Flush
        );
    }

    public ITelemetryOptions Options { get; set; }
    public IPlatformLogger Logger { get; }

    /// <summary>Whether this run was sampled.</summary>
    public bool IsEnabled { get; }

    public IPlatformMetricsInternal InternalMetrics { get; }
    public IPlatformMetrics Metrics => InternalMetrics;

    public void Pause() => _loop.Pause();

    public void Resume() => _loop.Resume();

    public void Flush()
    {
        if (!IsEnabled)
            return;

        var metrics = InternalMetrics
            .GetInstrumentList()
            .Where(instrument => instrument.IsDirty)
            .Select(instrument => instrument.GetOpenTelemetryMetric())
            .ToList();
        if (metrics.Count == 0)
            return;

        Logger.LogInfo("[Telemetry] Flushing metrics");
        var body = new TelemetryServiceRequestBody([new ResourceMetric(_metricsResource, [new ScopeMetric(metrics)])]);
        _client.SendFlushDispatcher(body).Forget();
    }
}
