/*
 * Describes a game server by host, port and stack, with three presets. SaveEnv writes such a
 * record to the host's preferences and ReadEnv reads it back, so the two must keep using the same
 * three keys.
 */
using Corvane.Engine;

namespace Game.Scripts.Startup;

/// <summary>The address of a game server.</summary>
internal readonly record struct EnvironmentData(string MetagameUrl, int MetagamePort, string MetagameStack)
{
    private const int Port = 3250;
    private const string UrlKey = "metagame_url";
    private const string PortKey = "metagame_port";
    private const string StackKey = "metagame_stack";

    public static EnvironmentData Local => new("localhost", Port, "dev-stack");
    public static EnvironmentData Stag =>
        new(Host.Current.Settings.HostOf("MetagameStaging", "metagame-staging"), Port, "dev-stack");
    public static EnvironmentData Prod => new(Host.Current.Settings.HostOf("Metagame"), Port, "green-stack");

    /// <summary>
    /// The fallback applies to each key by itself: with only a host stored and Local as the
    /// fallback, the result is that host with port 3250 and "dev-stack".
    /// </summary>
    public static EnvironmentData ReadEnv(EnvironmentData fallback)
    {
        var preferences = Host.Current.Preferences;
        return new EnvironmentData(
            preferences.GetString(UrlKey, fallback.MetagameUrl),
            preferences.GetInt(PortKey, fallback.MetagamePort),
            preferences.GetString(StackKey, fallback.MetagameStack)
        );
    }

    public static void SaveEnv(EnvironmentData environment)
    {
        var preferences = Host.Current.Preferences;
        preferences.SetString(UrlKey, environment.MetagameUrl);
        preferences.SetInt(PortKey, environment.MetagamePort);
        preferences.SetString(StackKey, environment.MetagameStack);
    }
}
