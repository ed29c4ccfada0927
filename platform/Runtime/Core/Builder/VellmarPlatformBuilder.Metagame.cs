/*
 * Holds the switch and the build step for the game-server connection. The switch merges its
 * arguments into the options, and the step hands those options to the connection together with
 * core services, so no other optional service is needed.
 */
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform;

public sealed partial class VellmarPlatformBuilder
{
    private MetagameConnectionOptions? _metagameConnectionOptions;

    /// <summary>Switches the game-server connection on. It opens no socket until the game connects.</summary>
    /// <param name="stack">The server's deployment, sent in the handshake.</param>
    public VellmarPlatformBuilder WithMetagameConnection(
        string host,
        int port,
        string stack,
        MetagameConnectionOptions? options = null
    )
    {
        options ??= new MetagameConnectionOptions();
        // The arguments win over any host and port already in the caller's options, and are
        // written into that same object.
        options.Host = host;
        options.Port = port;
        // Assigning through the indexer replaces an existing "stack" entry and leaves the other
        // handshake parameters alone.
        options.HandshakeParameters["stack"] = stack;
        return Set(out _metagameConnectionOptions, options);
    }

    private void AddMetagameConnection(PlatformBuild build)
    {
        if (_metagameConnectionOptions is not { } options)
            return;

        var platform = build.Platform;
        platform.MetagameConnection = build.Enable(
            PlatformService.MetagameConnection,
            new MetagameConnection(
                platform.Account,
                platform.DeviceInfo,
                platform.Identification,
                platform.Logger,
                platform.Threading,
                platform.Telemetry,
                options
            )
        );
    }
}
