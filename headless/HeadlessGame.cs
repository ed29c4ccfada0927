using System.Net;
using Corvane.Engine;
using Corvane.Engine.Storage;
using Corvane.Engine.Web;
using Corvane.StandIns;
using Game.Scripts.BattleScreen;
using Game.Scripts.Config;
using Game.Scripts.Gameplay;
using Game.Scripts.Metagame;
using Game.Scripts.Scenes;

namespace Corvane.Headless;

internal sealed record GameOptions
{
    /// <summary>What the content host serves. Without one it serves the game's own, content/config.json.</summary>
    public MetagameConfigData? Document { get; init; } = TestDocument.Small;

    /// <summary>Writes the progress of a returning player before the game starts.</summary>
    public Action<MetagamePlayer>? Save { get; init; }

    /// <summary>Runs once the stand-ins are plugged in and before the scene loads, to replace or listen to some.</summary>
    public Action<HeadlessGame>? Prepare { get; init; }

    public HeadlessHostOptions Host { get; init; } = new();
}

/// <summary>The whole game, with its real scene and stand-ins, under a host that is stepped by hand.</summary>
internal sealed class HeadlessGame : StageHost
{
    private const string AnalyticsMark = "[ANALYTICS]";

    private readonly GameOptions _options;
    private TempFolder? _folder;

    private HeadlessGame(GameOptions options, TempFolder? folder)
        : base(options.Host)
    {
        _options = options;
        _folder = folder;

        DesktopStandIns.PlugInto(Host);
        if (options.Document is { } document)
            Host.Seams.Plug<IEmbeddedBackend>(new DocumentServer(document, Host.Seams.Get<IEmbeddedBackend>()));
        if (options.Save is { } save)
        {
            _ = PlayerSettingsStorage.PlayerId;
            save(MetagamePlayer.CreateInstance());
        }
        options.Prepare?.Invoke(this);
        GameScene.Build(Host.Scene);
    }

    public MetagameConfigData Document => ConfigService.MetagameConfigData;
    public GlobalConfigModel Config => Document.GlobalConfig;
    public MetagamePlayer Player => MetagamePlayer.Instance;
    public GameplayState Battle => GameplayState.Instance;
    public GameplayView View => field ??= Host.Scene.Find<GameplayView>()!;

    /// <summary>Starts the game and runs it until the loading screen has gone.</summary>
    public static HeadlessGame Start(int seed = 1, GameOptions? options = null) => Launch(seed, options).Open();

    /// <summary>Loads the scene and runs no frame: the loading screen is up and the document yet to come.</summary>
    public static HeadlessGame Launch(int seed = 1, GameOptions? options = null)
    {
        options ??= new GameOptions();
        var folder = options.Host.DataFolder is null ? new TempFolder() : null;
        var host = options.Host with { Seed = seed, DataFolder = options.Host.DataFolder ?? folder!.Path };
        return new HeadlessGame(options with { Host = host }, folder);
    }

    /// <summary>Quits, and starts again on the same data folder. This object is spent afterwards.</summary>
    /// <param name="after">How long the game stays closed.</param>
    /// <param name="change">Changes the options of the next start.</param>
    public HeadlessGame Restart(TimeSpan after = default, Func<GameOptions, GameOptions>? change = null)
    {
        var next = _options with { Save = null, Host = _options.Host with { Now = Clock.GetUtcNow() + after } };
        var folder = _folder;
        _folder = null;
        Dispose();
        return new HeadlessGame(change?.Invoke(next) ?? next, folder).Open();
    }

    /// <summary>Runs until the document has loaded, and the screens that wait for a frame or two have settled.</summary>
    public HeadlessGame Open()
    {
        RunUntil(() => ConfigService.IsLoaded, withinSeconds: 30);
        Advance(3 * FrameSeconds);
        return this;
    }

    /// <summary>Summons whatever can be paid for, dearest first, until the rewards popup is up.</summary>
    public void FightToTheEnd()
    {
        while (Battle.IsPlaying)
        {
            if (Enumerable.Range(1, 3).Select(slot => $"summon-{slot}").LastOrDefault(CanTap) is { } summon)
                Tap(summon);
            Advance(0.25);
        }
        RunUntil(() => CanTap("collect"));
    }

    /// <summary>The parameters of every analytics event of that name so far, as the console shows them.</summary>
    public IReadOnlyList<string> Events(string name)
    {
        var start = $"{AnalyticsMark}{name}: ";
        return
        [
            .. Console
                .Lines.Where(line => line.StartsWith(start, StringComparison.Ordinal))
                .Select(line => line[start.Length..]),
        ];
    }

    protected override void OnStopped() => _folder?.Dispose();

    private sealed class DocumentServer(MetagameConfigData document, IEmbeddedBackend backend) : IEmbeddedBackend
    {
        public Task<HttpResponseMessage> AnswerAsync(HttpRequestMessage request, CancellationToken cancellation) =>
            request.RequestUri!.AbsolutePath == "/config.json"
                ? Task.FromResult(
                    new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(Json.Write(document)) }
                )
                : backend.AnswerAsync(request, cancellation);
    }
}
