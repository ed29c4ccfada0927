using Corvane.Engine.Storage;
using Corvane.StandIns;
using Vellmar.Platform;

namespace Corvane.Tests.Platform;

/// <summary>
/// A host with the desktop's stand-ins, and a loopback backend that creates and authenticates any account.
/// Script the server and replace seams first, then <see cref="Build"/> or <see cref="Start"/> the real platform.
/// </summary>
internal sealed class PlatformFixture : HeadlessHost
{
    public const string TenantId = "corvane:production";
    public const string Token = "token-of-the-anonymous-account";

    private readonly Surroundings _surroundings;
    private readonly HeadlessHostOptions _options;

    /// <param name="options">Its settings come on top of the one that sends every request to the server.</param>
    public PlatformFixture(HeadlessHostOptions? options = null)
        : this(new Surroundings(), options ?? new HeadlessHostOptions())
    {
        Server.On("POST", "/accounts", request => Reply.Ok(AccountAnswer((string)request.BodyJson["id"]!, Token)));
        Server.On("POST", "/accounts:authenticate", Reply.Ok("{}"));
    }

    private PlatformFixture(Surroundings surroundings, HeadlessHostOptions options)
        : base(
            options with
            {
                DataFolder = options.DataFolder ?? surroundings.Folder.Path,
                Settings = [surroundings.Server.Endpoint, .. options.Settings],
            }
        )
    {
        (_surroundings, _options) = (surroundings, options);
        surroundings.Owner = this;
        DesktopStandIns.PlugInto(Host);
    }

    public LoopbackServer Server => _surroundings.Server;

    public VellmarPlatform Platform
    {
        get => field ?? throw new InvalidOperationException("The platform has not been built.");
        private set;
    }

    public string AccountId => Platform.Identification.Player.AccountId;

    /// <summary>An answer of the authentication service that holds an account.</summary>
    public static string AccountAnswer(string id, string token, params object[] providers) =>
        Json.Write(
            new
            {
                account = new
                {
                    tenantId = TenantId,
                    id,
                    securityToken = token,
                },
                providers,
            }
        );

    /// <summary>The path of a file in the platform's storage folder.</summary>
    public string StoredFile(string name) => Path.Combine(Host.DataFolder, "Production-Data", name);

    /// <summary>Builds the platform. Its authentication is under way until the host is settled or stepped.</summary>
    public VellmarPlatform Build(
        Action<VellmarPlatformBuilder>? switches = null,
        VellmarPlatformOptions? options = null
    )
    {
        var builder = new VellmarPlatformBuilder(
            options ?? new VellmarPlatformOptions("corvane", PlatformEnvironment.Production)
        );
        switches?.Invoke(builder);
        return Platform = (VellmarPlatform)builder.Build();
    }

    /// <summary>Builds the platform and delivers the authentication, with every request that it starts.</summary>
    public VellmarPlatform Start(
        Action<VellmarPlatformBuilder>? switches = null,
        VellmarPlatformOptions? options = null
    )
    {
        Build(switches, options);
        Settle();
        return Platform;
    }

    /// <summary>
    /// Quits, and gives the next run, not yet built: the same data folder, time and server, whose scripts stay and
    /// whose requests are forgotten. Dispose that one too.
    /// </summary>
    public PlatformFixture Restart(Func<HeadlessHostOptions, HeadlessHostOptions>? change = null)
    {
        var options = _options with { Now = Clock.GetUtcNow() };
        _surroundings.Owner = null;
        Dispose();
        Server.ForgetRequests();
        return new PlatformFixture(_surroundings, change?.Invoke(options) ?? options);
    }

    /// <summary>Makes a call with a success and a failure callback, settles, and gives the one that came.</summary>
    public Outcome<TValue, TError> Call<TValue, TError>(Action<Action<TValue>, Action<TError>> call)
    {
        var outcome = new Outcome<TValue, TError>();
        call(outcome.Succeed, outcome.Fail);
        Settle();
        return outcome;
    }

    protected override void OnStopped()
    {
        if (_surroundings.Owner != this)
            return;
        Server.Dispose();
        _surroundings.Folder.Dispose();
    }

    /// <summary>What outlives a restart. The latest run owns it.</summary>
    private sealed class Surroundings
    {
        public LoopbackServer Server { get; } = new();
        public TempFolder Folder { get; } = new();
        public PlatformFixture? Owner { get; set; }
    }
}
