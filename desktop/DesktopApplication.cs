using Corvane.Engine;
using Corvane.Engine.Audio;
using Corvane.Engine.Storage;
using Corvane.StandIns;
using Game.Scripts.Widgets;

namespace Corvane.Desktop;

/// <summary>Puts the host, the window and the sound together, runs them, and takes them apart in order.</summary>
internal static class DesktopApplication
{
    public const string Name = "Corvane";
    public const string Identifier = "com.vellmarstudios.corvane";

    private const int IconSide = 128;

    /// <exception cref="StartupException">Something that the user can mend stands in the way.</exception>
    public static void Run(LaunchOptions options)
    {
        using var quit = new QuitRequest();
        var settings = Settings.Load(
            options.SettingsFile ?? Path.Combine(AppContext.BaseDirectory, "settings.json"),
            required: options.SettingsFile is not null
        );
        using var data = options.Scene.IsForDevelopment ? DataFolder.ThrowAway() : DataFolder.Kept(options.DataFolder);
        using var host = new Host(
            new HostOptions
            {
                DataFolder = data.Path,
                Application = ApplicationInfo.OnThisDevice(
                    Name,
                    Identifier,
                    typeof(DesktopApplication).Assembly.GetName().Version!.ToString(3)
                ),
                Settings = settings,
                LaunchLink = options.Link,
                ConsoleSink = Print,
            }
        );

        // Begun before the window opens, the icon also warms the SVG parser up for the first screen.
        var iconArt = Theme.AppIcon;
        var icon = host.MainThread.Offload(() => iconArt.ToBitmap(IconSide));
        Stage.Current.ParseOpeningArtAhead();
        options.Scene.Prepare?.Invoke(host);

        using var window = new Window();
        using var surface = new WindowSurface(window);
        using var audio = AudioDevice.Open(Mixer.Current);
        window.SetIconAsync(icon).Forget();
        host.Seams.Plug<IClipboard>(new SystemClipboard());
        host.Seams.Plug<IAddressOpener>(new SystemAddressOpener());
        host.Seams.Plug<IApplicationWindow>(new ApplicationWindow(window, quit));
        host.PauseChanged += paused => audio?.SetPaused(paused);
        DesktopStandIns.PlugInto(host);
        // The window stands, so the start can no longer be refused: closing the prompt must not end the game.
        StandardStreams.LeaveConsole();

        // The scene quits while the window still stands.
        using (host)
        {
            options.Scene.Build(host);
            new FrameLoop(host, window, surface, quit).Run();
        }
    }

    private static void Print(LogEntry entry)
    {
        try
        {
            if (entry.Level == LogLevel.Info)
                Console.Out.WriteLine(entry.Message);
            else
                Console.Error.WriteLine($"{(entry.Level == LogLevel.Error ? "error" : "warning")}: {entry.Message}");
        }
        catch (Exception error) when (SafeFiles.IsFileError(error))
        {
            // The terminal has gone or the log's disk is full. The line is lost; the game and its save must not be.
        }
    }
}
