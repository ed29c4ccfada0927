using System.Globalization;
using SkiaSharp;

namespace Corvane.Tests.Window;

/// <summary>The real executable on a virtual display, and a hand on its window. Points are the window's pixels.</summary>
internal sealed class AppProcess : ChildProcess
{
    private const string ProbeProject = "Corvane.Tests.WindowProbe";

    private readonly VirtualDisplay? _display;

    private AppProcess(
        string[] program,
        VirtualDisplay? display,
        TempFolder home,
        string[] arguments,
        (string, string?)[] variables
    )
        : base(
            [.. program, .. arguments],
            [
                ("DISPLAY", display?.Name),
                ("WAYLAND_DISPLAY", null),
                ("DBUS_SESSION_BUS_ADDRESS", "disabled:"),
                ("XDG_RUNTIME_DIR", null),
                ("XDG_DATA_HOME", home.Path),
                ("SDL_AUDIO_DRIVER", "dummy"),
                .. variables,
            ]
        ) => _display = display;

    private static string[] GameCommand => Built("Corvane.Desktop", "corvane");

    private VirtualDisplay Display =>
        _display ?? throw new InvalidOperationException("It was started without a display.");

    private string WindowId => field ??= FindWindow();

    /// <param name="home">Stands for the user's folders: the default data folder is "corvane" in it.</param>
    public static AppProcess Game(
        VirtualDisplay? display,
        TempFolder home,
        string[]? arguments = null,
        params (string, string?)[] variables
    ) => new(GameCommand, display, home, arguments ?? [], variables);

    /// <summary>The game with an output that refuses every line, as a closed terminal or a full disk does.</summary>
    public static AppProcess GameWithBrokenOutput(VirtualDisplay display, TempFolder home) =>
        new(["sh", "-c", "exec \"$@\" >/dev/full 2>&1", "sh", .. GameCommand], display, home, [], []);

    /// <summary>The same host around a scene that reports what reaches it.</summary>
    public static AppProcess Probe(
        VirtualDisplay display,
        TempFolder home,
        string[]? arguments = null,
        params (string, string?)[] variables
    ) => new(Built(ProbeProject, ProbeProject), display, home, arguments ?? [], variables);

    public SKRectI Bounds()
    {
        var size = Numbers(Display.Do("getwindowgeometry", "--shell", WindowId));
        var corner = Numbers(Display.Do("mousemove", "--window", WindowId, 0, 0, "getmouselocation", "--shell"));
        return SKRectI.Create(corner["X"], corner["Y"], size["WIDTH"], size["HEIGHT"]);
    }

    /// <param name="button">1 is the left one; 4 and 5 turn the wheel up and down.</param>
    public void Click(int x, int y, int button = 1, int times = 1) =>
        Display.Do("mousemove", "--window", WindowId, x, y, "click", "--repeat", times, "--delay", 0, button);

    public void PressKeys(params string[] keys) => Display.Do(["key", .. keys]);

    public void Resize(int width, int height) =>
        Display.Do("windowmove", WindowId, 0, 0, "windowsize", "--sync", WindowId, width, height);

    public void Minimise() => Display.Do("windowminimize", WindowId);

    public void Restore() => Display.Do("windowactivate", WindowId);

    public void Close() => Display.Do("windowactivate", "--sync", WindowId, "key", "alt+F4");

    public SKBitmap Screenshot() => Display.Capture(Bounds());

    public void WaitForPicture(Func<SKBitmap, bool> isRight) =>
        WaitUntil(
            () =>
            {
                using var picture = Screenshot();
                return isRight(picture);
            },
            "the right picture"
        );

    /// <summary>In its own output folder, with exactly the libraries it ships with, in the tests' configuration.</summary>
    private static string[] Built(string project, string assembly)
    {
        var own = new DirectoryInfo(AppContext.BaseDirectory);
        return ["dotnet", Path.Combine(own.Parent!.Parent!.FullName, project, own.Name, assembly + ".dll")];
    }

    private static Dictionary<string, int> Numbers(IEnumerable<string> assignments) =>
        assignments
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));

    private string FindWindow()
    {
        IReadOnlyList<string> found = [];
        WaitUntil(
            () =>
                (found = Display.Do("search", "--all", "--onlyvisible", "--pid", Id, "--name", "^Corvane$")).Count > 0,
            "the window"
        );
        return found[0];
    }
}
