using Corvane.Engine;
using Quenza;

namespace Game.Scripts.Startup;

/// <summary>The start-up settings of the game-server client, read from the preferences at their first use.</summary>
internal static class Defines
{
    private static readonly HostLocal<Values> Stored = new(() =>
        new Values(
            (QuenzaLogLevel)Host.Current.Preferences.GetInt("quenza_log_level", (int)QuenzaLogLevel.Disable),
            EnvironmentData.ReadEnv(EnvironmentData.Local)
        )
    );

    public static QuenzaLogLevel QuenzaLogLevel => Stored.Value.LogLevel;
    public static EnvironmentData CurrentEnvironmentData => Stored.Value.Environment;

    private sealed record Values(QuenzaLogLevel LogLevel, EnvironmentData Environment);
}
