using Vellmar.Platform.Clans;

namespace Corvane.Tests.Platform.Clans;

/// <summary>A platform with clans on, and a clan service that knows the game's rules and any player.</summary>
internal sealed class ClansRig : IDisposable
{
    public const string Me = "11111111-2222-3333-4444-555555555555";
    public const string GamePath = $"/games/{PlatformFixture.TenantId}";
    public const string Accepted = """{"success":true}""";

    /// <summary>Owns "a", has joined "b", has applied to "p", was denied by "d" and is banned from "x".</summary>
    public const string PlayerAnswer = """
        {"success":true,"publicID":"pid","name":"Ann","metadata":{"k":"v"},
         "clans":{"approved":[{"publicID":"b","name":"B"},{"publicID":"a","name":"A"}],
                  "owned":[{"publicID":"a","name":"A"},{"publicID":"o","name":"O"}]},
         "memberships":[
          {"approved":true,"level":"member","clan":{"publicID":"a","name":"A","membershipCount":2}},
          {"approved":true,"level":"officer","clan":{"publicID":"b","name":"B","membershipCount":7}},
          {"level":"member","message":"hi","clan":{"publicID":"p"}},
          {"denied":true,"clan":{"publicID":"d"}},
          {"approved":true,"banned":true,"level":"member","clan":{"publicID":"x"}},
          {"banned":true,"level":"outcast","clan":{"publicID":"x"}}]}
        """;

    public ClansRig()
    {
        Server.On(
            "GET",
            GamePath,
            Reply.Ok("""{"success":true,"maxMembers":30,"membershipLevels":{"member":1,"officer":2}}""")
        );
        Server.On("PUT", $"{GamePath}/players/*", Reply.Ok(Accepted));
        Server.On("GET", $"{GamePath}/players/*", Reply.Ok(PlayerAnswer));
    }

    public PlatformFixture Fixture { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public List<(IClansCenter? Center, ClanError? Error)> Reports { get; } = [];
    public LoopbackServer Server => Fixture.Server;
    public ClansCenter Center => (ClansCenter)Fixture.Platform.Clans!;

    /// <summary>The clan events in order, as "Stem key=value ...", without the tenant id that leads each.</summary>
    public IEnumerable<string> Events =>
        Analytics
            .Events.Where(sent => sent.Id.StartsWith("Clans:", StringComparison.Ordinal))
            .Select(sent =>
            {
                Assert.Equal(new("tenantId", PlatformFixture.TenantId), sent.Parameters.First());
                var pairs = sent
                    .Parameters.Skip(1)
                    .Select(pair => pair.Value is null ? pair.Key : $"{pair.Key}={pair.Value}");
                return Short($"{sent.Id["Clans:".Length..]} {string.Join(' ', pairs)}");
            });

    /// <summary>The requests to the clan service, as "METHOD path body" below the game's path.</summary>
    public IEnumerable<string> Requests =>
        Server
            .RequestsTo($"{GamePath}*")
            .Select(request => Short($"{request.Method} {request.Target[GamePath.Length..]} {request.Body}".TrimEnd()));

    /// <summary>Writes the local player as "me" and quotes as apostrophes, which keeps the tables readable.</summary>
    public static string Short(string text) => text.Replace(Me, "me", StringComparison.Ordinal).Replace('"', '\'');

    public void Build(bool withAnalytics = true) =>
        Fixture.Build(builder =>
        {
            builder.WithPlayer(Me).WithClans(new((center, error) => Reports.Add((center, error))));
            if (withAnalytics)
                Analytics.ReplaceIn(builder);
        });

    /// <summary>Builds, syncs, and forgets the requests and events so far.</summary>
    public ClansRig Synced()
    {
        Build();
        Fixture.Settle();
        Server.ForgetRequests();
        Analytics.Events.Clear();
        return this;
    }

    public Outcome<T, ClanError> Call<T>(Action<Action<T>, Action<ClanError>> call) => Fixture.Call(call);

    public void Dispose() => Fixture.Dispose();
}
