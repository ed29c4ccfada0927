/*
 * Runs the game: it starts a host, connects the online services, then alternates the game's frame
 * with the host's until playFrame returns false.
 */
using System.Diagnostics;
using Corvane.Engine;
using Corvane.StandIns;

namespace ExampleGame;

internal static class Launcher
{
    /// <param name="playFrame">The game's own frame; false when it wants to quit.</param>
    public static void Run(string dataFolder, string settingsFile, Func<Online, bool> playFrame)
    {
        using var host = new Host(
            new HostOptions
            {
                DataFolder = dataFolder,
                Application = ApplicationInfo.OnThisDevice("Example", "com.example.game", "1.0.0"),
                Settings = Settings.Load(settingsFile, required: false),
                ConsoleSink = entry => Console.WriteLine(entry.Message),
            }
        );
        PlatformStandIns.PlugInto(host);
        // Declared after the host, so it is disposed first, while the host still runs.
        using var online = new Online(host.Settings);

        var frame = Stopwatch.StartNew();
        while (playFrame(online))
        {
            // Covers the last RunFrame and this playFrame: 4 ms and 12 ms give 0.016.
            var seconds = frame.Elapsed.TotalSeconds;
            frame.Restart();
            host.RunFrame(seconds);
        }
    }
}
