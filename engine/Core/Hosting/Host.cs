using Corvane.Engine.Storage;
using Corvane.Engine.Tweening;
using Corvane.Engine.Web;

namespace Corvane.Engine;

/// <summary>
/// Owns the loop, the scene, the clocks, storage and the seams, and is the engine's only ambient state.
/// The thread that creates it becomes the main thread; a window or a test then calls <see cref="RunFrame"/>.
/// </summary>
public sealed class Host : IDisposable
{
    private static volatile Host? _current;

    private readonly IDisposable _dataFolderLock;
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly CancellationTokenSource _stopping = new();
    private readonly Lazy<HttpClient> _http;

    /// <exception cref="StartupException">The data folder is in use or cannot be written.</exception>
    public Host(HostOptions options)
    {
        if (_current is not null)
            throw new InvalidOperationException("A host is already running in this process.");

        DataFolder = Path.GetFullPath(options.DataFolder);
        _dataFolderLock = DataFolderLock.Acquire(DataFolder);
        ContentFolder = options.ContentFolder;
        Resources = new Resources(Path.Combine(ContentFolder, "resources"));
        Application = options.Application;
        Settings = options.Settings;
        Clock = options.Clock;
        LaunchLink = options.LaunchLink;
        Random = new RandomSource(options.Seed ?? System.Random.Shared.Next());
        Console.Written += options.ConsoleSink;

        Files = new SafeFiles(options.Disk);
        Saves = new SaveQueue(Console);
        Preferences = new Preferences(Path.Combine(DataFolder, Preferences.FileName), Files, Saves, Console);
        MainThread = new MainThread(Console);
        Delays = new Delays(Time);
        Components = new ComponentScheduler();
        Routines = new RoutineRunner(Time, Console);
        Tweens = new TweenRunner(Time, Console);
        Root = Node.CreateRoot();
        Scene = Root.Add(new Node("Scene"));
        _http = new Lazy<HttpClient>(() => RoutingHandler.CreateClient(Settings, Seams));

        SynchronizationContext.SetSynchronizationContext(MainThread);
        _current = this;
    }

    /// <summary>First in a frame: hand the pointer and keyboard events to the scene.</summary>
    public event Action? InputPhase;

    /// <summary>After the components' physics callbacks: move the bodies by one step.</summary>
    public event Action? PhysicsPhase;

    /// <summary>After the late callbacks: lay the screen out.</summary>
    public event Action? LayoutPhase;

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>The system handed the running application a link. The one it started with is <see cref="LaunchLink"/>.</summary>
    public event Action<string>? LinkActivated;

    /// <summary>The host is shutting down; the scene still stands and the last save is yet to come.</summary>
    public event Action? Quitting;

    public static Host Current => _current ?? throw new InvalidOperationException("No host is running.");

    /// <summary>For code that may outlive the host, such as a pool thread finishing late.</summary>
    public static Host? CurrentOrNone => _current;

    public ApplicationInfo Application { get; }
    public Settings Settings { get; }
    public Seams Seams { get; } = new();
    public DisplayPreferences Display { get; } = new();
    public EngineConsole Console { get; } = new();
    public RandomSource Random { get; }
    public string? LaunchLink { get; }

    public GameTime Time { get; } = new();

    /// <summary>The device's date, time and zone. Never read <see cref="DateTime.Now"/>: tests own this one.</summary>
    public TimeProvider Clock { get; }
    public DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;
    public DateTime LocalNow => Clock.GetLocalNow().DateTime;
    public MainThread MainThread { get; }
    public Delays Delays { get; }

    public string DataFolder { get; }
    public string ContentFolder { get; }
    public Resources Resources { get; }
    public SafeFiles Files { get; }
    public SaveQueue Saves { get; }
    public Preferences Preferences { get; }

    /// <summary>The client beneath all HTTP: routed by the settings, without cookies, cache or time-out.</summary>
    public HttpClient Http => _http.Value;

    /// <summary>The top of the tree. Objects added here outlive a change of scene.</summary>
    public Node Root { get; }
    public Node Scene { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Cancelled when the host shuts down; background loops and requests end with it.</summary>
    public CancellationToken Stopping => _stopping.Token;

    internal ComponentScheduler Components { get; }
    internal RoutineRunner Routines { get; }
    internal TweenRunner Tweens { get; }

    /// <summary>Runs one frame, <paramref name="seconds"/> of real time after the last. Drawing follows it.</summary>
    public void RunFrame(double seconds)
    {
        if (IsPaused)
            MainThread.RunQueuedWork();
        else
            RunGameFrame(seconds);

        Preferences.SaveChanges();
        Saves.RetryFailed(seconds);
    }

    /// <summary>Destroys the current scene at once and starts an empty one.</summary>
    public Node ReplaceScene()
    {
        Scene.DestroyNow();
        return Scene = Root.Add(new Node("Scene"));
    }

    /// <summary>Enters or leaves the background. Entering it waits until everything is on disk.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        Root.Broadcast(paused ? Callback.Pause : Callback.Resume);
        foreach (var listener in Delegate.EnumerateInvocationList(PauseChanged))
            Console.Guard(() => listener(paused));
        if (paused)
            SaveNow();
    }

    /// <summary>Announces a link that was opened while the application runs.</summary>
    public void ActivateLink(string link)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(LinkActivated))
            Console.Guard(() => listener(link));
    }

    /// <summary>Hands a web or mail address to the system. Any other kind is refused.</summary>
    public bool OpenAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && uri.Scheme is "http" or "https" or "mailto"
        && Seams.Find<IAddressOpener>()?.Open(uri) == true;

    /// <summary>
    /// Quits in order: tells the scene, destroys it, saves, lets the work on other threads end, and releases the data
    /// folder. Nothing this host started writes there afterwards, so another process may take it at once.
    /// </summary>
    public void Dispose()
    {
        if (_current != this)
            return;

        Root.Broadcast(Callback.Quit);
        Raise(Quitting);
        Root.DestroyNow();
        SaveNow();

        SynchronizationContext.SetSynchronizationContext(_outerContext);
        Console.Guard(_stopping.Cancel);
        // A request under way ends with the cancellation; one answered in process may still write a file.
        MainThread.WaitForOffloadedWork();
        if (_http.IsValueCreated)
            Http.Dispose();
        Saves.Close();
        _dataFolderLock.Dispose();
        _current = null;
    }

    private void RunGameFrame(double seconds)
    {
        Time.BeginFrame(seconds);
        Raise(InputPhase);
        MainThread.RunQueuedWork();
        while (Time.TakeFixedStep())
        {
            Components.Run(Callback.PhysicsStep);
            Raise(PhysicsPhase);
        }
        Components.Run(Callback.Frame);
        Routines.Advance();
        Tweens.Advance();
        Delays.Advance();
        Components.Run(Callback.LateFrame);
        Raise(LayoutPhase);
        Components.DestroyMarked();
    }

    private void SaveNow()
    {
        Preferences.SaveChanges();
        Saves.Flush();
    }

    private void Raise(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Console.Guard(listener);
    }
}
