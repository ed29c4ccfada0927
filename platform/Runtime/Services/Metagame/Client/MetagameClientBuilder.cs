using Corvane.Engine.Storage;
using Quenza;
using Vellmar.Platform.DeviceInfo;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Telemetry;

namespace Vellmar.Platform.Metagame;

/// <summary>Assembles the client of a real game server.</summary>
public interface IMetagameClientBuilder
{
    IMetagameClientOptions ClientOptions { get; set; }
    IPlatformLogger Logger { get; set; }
    IPlatformDeviceInfo PlatformDeviceInfo { get; set; }
    IPlatformIdentification Identification { get; set; }

    /// <summary>The binding's dispatcher, which all clients share.</summary>
    IQuenzaQueueDispatcher Dispatcher { get; set; }
    IQuenzaBinding QuenzaBinding { get; set; }

    IMetagameClient Build();
}

/// <inheritdoc cref="IMetagameClientBuilder"/>
public sealed class MetagameClientBuilder(
    IMetagameClientOptions clientOptions,
    IPlatformDeviceInfo deviceInfo,
    IPlatformIdentification identification,
    IPlatformLogger logger,
    IHistogram? requestDurationHistogram
) : IMetagameClientBuilder
{
    public IMetagameClientOptions ClientOptions { get; set; } = clientOptions;
    public IPlatformLogger Logger { get; set; } = logger;
    public IPlatformDeviceInfo PlatformDeviceInfo { get; set; } = deviceInfo;
    public IPlatformIdentification Identification { get; set; } = identification;
    public IQuenzaBinding QuenzaBinding { get; set; } = new QuenzaBinding();
    public IHistogram? RequestDurationHistogram { get; set; } = requestDurationHistogram;

    public IQuenzaQueueDispatcher Dispatcher
    {
        get => QuenzaBinding.QueueDispatcher;
        set => QuenzaBinding.QueueDispatcher = value;
    }

    public IMetagameClient Build()
    {
        var settings = Json.CreateSettings();
        settings.ContractResolver = new SnakeCaseContractResolver();
        var client = new QuenzaClient(
            ClientOptions.EnableReconnect,
            ClientOptions.CertificateName,
            ClientOptions.ConnectionTimeout,
            Dispatcher,
            QuenzaBinding
        )
        {
            SerializerFactory = new SerializerFactory(settings),
        };

        return new MetagameClient(
            ClientOptions.Host ?? "",
            ClientOptions.Port,
            client,
            PlatformDeviceInfo,
            Identification,
            Logger,
            RequestDurationHistogram,
            ClientOptions.ConnectionRetries,
            ClientOptions.HandshakeParameters
        );
    }
}
