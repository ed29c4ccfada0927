/*
 * Holds two logging hooks for platform services. InitializeMetagame subscribes log lines to the
 * events of a game-server connection, and CreateConfigurationOptions returns options whose
 * callback logs whether the first configuration download worked.
 */
using Corvane.Engine;
using Vellmar.Platform;
using Vellmar.Platform.Configuration;
using Vellmar.Platform.Metagame;

namespace Game.Scripts.Startup;

// The game's side of the services that it does not switch on.
internal sealed partial class GameInitializer
{
    /// <summary>Logs what becomes of a platform's game-server connection, if it has one.</summary>
    /// <param name="platform">The game's own when absent.</param>
    public static void InitializeMetagame(IVellmarPlatform? platform = null)
    {
        // Without a platform or without a connection there is nothing to subscribe to, so the
        // method ends quietly.
        if ((platform ?? Platform) is not { MetagameConnection: { } connection, Logger: var logger })
            return;

        // Call this once per connection: each call adds another set of handlers, and a second
        // would log each event twice.
        connection.OnConnected += () => logger.LogInfo("Bootstrap::Connected > Connected to Metagame!");
        connection.OnReconnected += () => logger.LogInfo("Bootstrap::Reconnected > Reconnected to Metagame!");
        connection.OnFailedToConnect += error =>
            With(error)
                .LogError(
                    $"Bootstrap::ConnectionFailed > Connection to Metagame Failed: {error.Code} > {error.Message}"
                );
        connection.OnDisconnected += error =>
            With(error).LogInfo("Bootstrap::Disconnected > Disconnected from Metagame!");
        connection.OnKicked += () => logger.LogInfo("Bootstrap::Kicked > Player Kicked!");

        // Attaches the error to the log line under its code; without an error or a code the plain
        // logger is used.
        IPlatformLogger With(MetagameConnectionError? error) =>
            error?.Code is { } code ? logger.WithField(code, error) : logger;
    }

    public static ConfigurationOptions CreateConfigurationOptions() =>
        new(result =>
            result.Match(
                () => Log.Info("Configuration > Initial configuration has been downloaded"),
                error =>
                    Log.Warning(
                        "Configuration > Failed to download initial configuration. "
                            + $"Your project likely doesn't have remote configurations setup yet. Error={error}"
                    )
            )
        );
}
