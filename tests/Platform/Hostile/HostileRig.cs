using System.Collections.Concurrent;
using Corvane.Engine;
using Corvane.Tests.Platform.Account;
using Corvane.Tests.Platform.Clans;
using Vellmar.Platform;
using Vellmar.Platform.DeepLink;

namespace Corvane.Tests.Platform.Hostile;

/// <summary>A platform with every service on, and a backend that is honest on all routes but one.</summary>
internal sealed class HostileRig : IDisposable
{
    private const int TimeoutSeconds = 10;

    private readonly ConcurrentDictionary<Route, bool> _asked = [];
    private readonly List<Call> _calls = [];
    private volatile Trick? _trick;
    private Action<Result<FriendshipStarted>>? _onClaim;

    public HostileRig()
    {
        // Failures are logged. What must not be is an exception that nobody caught, and Faults looks for those.
        App.Console.AllowError("");
        App.Host.Resources.Set(
            DeepLinkConfig.AssetName,
            new DeepLinkConfig
            {
                UrlScheme = "corvane",
                UniversalDomain = "go.test",
                TrackerId = "tracker",
            }
        );
        foreach (var route in RightAnswers.All)
            App.Server.On(route.Method, route.Path, _ => Answer(route));
        App.Build();
        App.Settle();
        Start(isNewPlayer: true);
    }

    public PlatformFixture App { get; } = new();
    public VellmarPlatform Platform => App.Platform;

    /// <summary>Makes the backend find no account for the debug login, which is what lets it be linked.</summary>
    public bool IsLoginUnknown { get; set; }

    /// <summary>Builds the platform anew. The services that start with it report as calls do.</summary>
    public bool Start(bool isNewPlayer)
    {
        Platform.Dispose();
        if (isNewPlayer)
            Directory.Delete(App.StoredFile(""), recursive: true);

        var (account, wallet, configuration) = (
            Expect("the account"),
            Expect("the wallet"),
            Expect("the configuration")
        );
        var (store, clans) = (new Call("the store"), new Call("the clans"));
        App.Build(builder =>
            new RecordingAnalytics().ReplaceIn(
                builder
                    .WithPlayer(ClansRig.Me)
                    .WithNetworkingOptions(new(TimeoutSeconds, 0, 1))
                    .WithAuthenticationResultHandler((_, result) => account.End(result.Error))
                    .WithWallet(new((_, error) => wallet.End(error)))
                    .WithStore(new() { StoreInitialized = (_, error) => store.End(error) })
                    .WithClans(new((_, error) => clans.End(error)))
                    .WithConfiguration(new(configuration.End))
                    .WithRemoteConfig()
                    .WithABTest()
                    .WithLiveOps(new())
                    .WithAudience(new())
                    .WithLeaderboards()
                    .WithDeepLink()
                    .WithFriends(new(claim => _onClaim?.Invoke(claim)))
            )
        );
        App.Step(0);
        Finish();

        // These two go on waiting for an authentication that may yet succeed.
        if (account.HasSucceeded)
            _calls.AddRange(store, clans);
        return _calls.TrueForAll(call => call.HasSucceeded);
    }

    /// <summary>Makes a call and lets it run out.</summary>
    /// <returns>Whether it succeeded.</returns>
    public bool Ask(Action<Call> ask)
    {
        var call = Expect("a call");
        ask(call);
        Finish();
        return call.HasSucceeded;
    }

    public bool Ask<T>(Task<Result<T>> task) => Ask(call => EndWith(task, call).Forget());

    public bool OpenInvite(string link) =>
        Ask(call =>
        {
            _onClaim = call.End;
            App.Host.ActivateLink(link);
        });

    /// <summary>Runs a scenario while one route gives another reply; <see cref="Reply.Silence"/> outlasts any time-out.</summary>
    public Report Run(Func<HostileRig, bool> scenario, Route? route = null, Reply? reply = null)
    {
        _asked.Clear();
        _calls.Clear();
        _trick = route is null ? null : new Trick(route, reply!);

        var hasSucceeded = scenario(this);

        _trick?.SilenceEnds.TrySetResult();
        var uncaught = App.Console.Entries.Select(entry => entry.Exception?.ToString());
        App.Console.Clear();
        return new Report(
            hasSucceeded,
            [.. _asked.Keys],
            [.. uncaught.Concat(_calls.Select(call => call.Fault)).OfType<string>()]
        );
    }

    /// <summary>Lets every request under way run out.</summary>
    public void Finish()
    {
        if (_trick is { } trick && trick.Reply == Reply.Silence)
        {
            var queue = App.Host.MainThread;
            App.WaitUntil(() =>
                trick.SilenceBegins.Task.IsCompleted || queue is { AwaitedWork: 0, HasQueuedWork: false }
            );
            if (trick.SilenceBegins.Task.IsCompleted)
            {
                App.Step(TimeoutSeconds + 1);
                trick.SilenceEnds.TrySetResult();
            }
        }
        App.Settle();
        // A second attempt is made in the next frame.
        App.Step(0);
        App.Settle();
    }

    public void Dispose() => App.Dispose();

    private static async Task EndWith<T>(Task<Result<T>> task, Call call) => call.End(await task);

    private Call Expect(string name)
    {
        _calls.Add(new Call(name));
        return _calls[^1];
    }

    private Reply Answer(Route route)
    {
        if (IsLoginUnknown && route is { Method: "GET", Path: AccountActions.DummyRoute })
            return new Reply(404);

        _asked[route] = true;
        if (_trick is not { } trick || trick.Route != route)
            return Reply.Ok(route.RightBody);
        if (trick.Reply != Reply.Silence)
            return trick.Reply;

        // Some calls have no time-out, so the answer does come in the end: too late for the others.
        trick.SilenceBegins.TrySetResult();
        trick.SilenceEnds.Task.Wait(TimeSpan.FromMinutes(1));
        return Reply.Ok(route.RightBody);
    }

    private sealed record Trick(Route Route, Reply Reply)
    {
        public TaskCompletionSource SilenceBegins { get; } = new();
        public TaskCompletionSource SilenceEnds { get; } = new();
    }
}

internal sealed record Report(bool HasSucceeded, IReadOnlyList<Route> Routes, IReadOnlyList<string> Faults);
