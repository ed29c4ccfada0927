/*
 * Checks the services that a builder can switch on: their build order, which others go missing
 * when one is left out, and their disposal. Switches pairs a service name with the call that turns
 * it on, and BuildAll applies these pairs to a builder, minus one if asked. AbsentFrom then reads
 * the finished container by reflection and lists the optional properties that are null. Both sides
 * meet by name, so a name in Switches has to equal the property's name for its absence to be
 * noticed. DisposalSpy stands in front of the real services to record the order in which they are
 * disposed.
 */
using System.Reflection;
using Corvane.StandIns.Attribution;
using Vellmar.Platform;
using Vellmar.Platform.Attribution;
using Vellmar.Platform.DeepLink;
using Vellmar.Platform.Networking;
using Vellmar.Platform.Notifications;

namespace Corvane.Tests.Platform.Builder;

public sealed class OptionalServicesTests
{
    /// <summary>
    /// Not a prefix of the full report: Singular is expected ahead of these services and the other
    /// optional ones after them.
    /// </summary>
    private const string Core =
        "AccountManager;CloudSave;DeviceInfo;Identification;Logging;Networking;PlayerConsent;PlayerProfile;Telemetry";

    /// <summary>Against the order of the build, which must not depend on the order of the calls.</summary>
    private static readonly (string Name, Action<VellmarPlatformBuilder> SwitchOn)[] Switches =
    [
        ("Audiences", builder => builder.WithAudience(new())),
        ("LiveOps", builder => builder.WithLiveOps(new())),
        ("Clans", builder => builder.WithClans(new(null))),
        ("Store", builder => builder.WithStore(new())),
        ("Wallet", builder => builder.WithWallet(new(null))),
        ("MetagameConnection", builder => builder.WithMetagameConnection("127.0.0.1", 1, "live")),
        ("ABTest", builder => builder.WithABTest()),
        ("RemoteConfig", builder => builder.WithRemoteConfig()),
        ("Configuration", builder => builder.WithConfiguration(new())),
        ("Friends", builder => builder.WithFriends(new())),
        ("DeepLink", builder => builder.WithDeepLink()),
        ("Adjust", builder => builder.WithAdjust("token")),
        ("NotificationCenter", builder => builder.WithNotificationCenter(new NotificationCenterOptions())),
        ("Leaderboards", builder => builder.WithLeaderboards()),
        ("Analytics", builder => builder.WithAnalytics("corvane")),
        ("Singular", builder => builder.WithSingular()),
    ];

    [Fact]
    public void With_everything_on_the_services_are_made_in_a_fixed_order_and_the_economy_waits_for_the_account()
    {
        using var app = new PlatformFixture();
        var sink = new RecordingAnalytics();
        // The server knows only the account's routes.
        app.Console.AllowError("Failed to initialize the");

        // Switches has already turned analytics on without a sink. BuildAll runs this callback
        // last, and the sink sees events only if the later call takes effect.
        var platform = BuildAll(app, then: builder => builder.WithAnalytics("corvane", new([sink])));

        Assert.Empty(AbsentFrom(platform));
        // The report must be the last event of the build, so it is read before Settle lets further
        // work run.
        var report = sink.Events[^1];
        // Report names can differ from property names: NotificationCenter appears as Notifications
        // and Audiences as Audience. ABTest, RemoteConfig and LiveOps are switched on but are not
        // expected in the list.
        Assert.Equal(
            (
                "PlatformSDKInitialized",
                $"Singular;{Core};Analytics;Leaderboards;Notifications;Adjust;DeepLink;Friends;Configuration;"
                    + "MetagameConnection;Wallet;Store;Clans;Audience"
            ),
            (report.Id, report.Parameters["enabled_services"])
        );
        app.Settle();
        // The player token in the header shows that the economy requests went out after the
        // account had its answer. Single also rules out an earlier attempt without it.
        Assert.All(
            ["/v1/store-content", "/v1/wallet/init"],
            path =>
                Assert.Equal(
                    PlatformFixture.Token,
                    Assert.Single(app.Server.RequestsTo(path)).Headers[PlatformServices.PlayerTokenHeader]
                )
        );
    }

    /// <summary>
    /// The second text must be in the order AbsentFrom sorts by. Leaving out DeepLink, for example,
    /// empties DeepLink and Friends. Leaving out LiveOps is seen through Audiences alone, since no
    /// null property named LiveOps is expected.
    /// </summary>
    [Theory]
    [InlineData("Analytics", "ABTest Adjust Analytics NotificationCenter RemoteConfig Store Wallet")]
    [InlineData("DeepLink", "DeepLink Friends")]
    [InlineData("RemoteConfig", "ABTest RemoteConfig")]
    [InlineData("LiveOps", "Audiences")]
    [InlineData("Adjust", "Adjust")]
    [InlineData("Wallet", "Wallet")]
    [InlineData("Singular", "Singular")]
    public void A_switch_left_off_takes_with_it_only_the_services_that_need_it(string left, string absent)
    {
        using var app = new PlatformFixture();
        app.Console.AllowError("missing LiveOps config");

        Assert.Equal(absent.Split(' '), AbsentFrom(BuildAll(app, except: left)));
    }

    [Fact]
    public void Disposing_shuts_four_services_down_in_order_and_frees_the_way_for_a_whole_new_platform()
    {
        using var app = new PlatformFixture();
        var platform = BuildAll(app);
        var disposed = new List<string>();
        // The spies must be in place before Dispose runs. Services under Experimental are not
        // wrapped, because the loop covers the properties of VellmarPlatform itself.
        foreach (var getter in typeof(VellmarPlatform).GetProperties().Where(IsOptional))
            getter.SetValue(platform, DisposalSpy.Around(getter, platform, () => disposed.Add(getter.Name)));

        platform.Dispose();

        // The other optional services were wrapped as well, so a fifth disposal would lengthen
        // this list and fail the comparison.
        Assert.Equal(["Analytics", "NotificationCenter", "RemoteConfig", "MetagameConnection"], disposed);
        // Disposal leaves the properties filled; a disposed container still hands out its
        // services.
        Assert.Empty(AbsentFrom(platform));
        Assert.Empty(AbsentFrom(BuildAll(app)));
        Assert.DoesNotContain(app.Console.Warnings, line => line.Contains("RemoteConfig Listener"));
        // The second platform is still alive here, so the single line comes from the first
        // disposal.
        Assert.Single(app.Console.Lines, "[VellmarPlatform] Resetting state.");
    }

    [Fact]
    public void A_keyed_attribution_sdk_that_cannot_start_leaves_no_container()
    {
        using var app = new PlatformFixture();
        app.Host.Seams.Plug<IKeyedAttributionSdk>(new BrokenSdk());

        Assert.Throws<NotSupportedException>(() => app.Build(builder => builder.WithSingular()));

        Assert.False(VellmarPlatformBuilder.IsAlreadyBuilt);
    }

    /// <summary>
    /// With no exception given, every switch is thrown, because no entry has a null name. A
    /// misspelt name would also leave nothing out, as names are compared exactly.
    /// </summary>
    private static VellmarPlatform BuildAll(
        PlatformFixture app,
        string? except = null,
        Action<VellmarPlatformBuilder>? then = null
    )
    {
        var links = new DeepLinkConfig
        {
            UrlScheme = "corvane",
            UniversalDomain = "go.test",
            TrackerId = "trk",
        };
        // The configuration has to be among the resources before Build runs, since WithDeepLink is
        // called without one.
        app.Host.Resources.Set(DeepLinkConfig.AssetName, links);
        return app.Build(builder =>
        {
            foreach (var (_, switchOn) in Switches.Where(entry => entry.Name != except))
                switchOn(builder);
            then?.Invoke(builder);
        });
    }

    /// <summary>
    /// Properties that match no switch, such as those of the core services, are filtered out here
    /// and so cannot show up as absent or be wrapped in a spy.
    /// </summary>
    private static bool IsOptional(PropertyInfo getter) => Switches.Any(entry => entry.Name == getter.Name);

    /// <summary>
    /// Looks at the container and at its Experimental part, as optional services may sit on either.
    /// Sorting by the upper-case name makes the result independent of declaration order: without
    /// analytics it begins ABTest, Adjust, Analytics.
    /// </summary>
    private static IEnumerable<string> AbsentFrom(VellmarPlatform platform) =>
        from holder in new object[] { platform, platform.Experimental }
        from getter in holder.GetType().GetProperties()
        where IsOptional(getter) && getter.GetValue(holder) is null
        orderby getter.Name.ToUpperInvariant()
        select getter.Name;

    /// <summary>
    /// Inherits the rest of its behaviour and fails at Start alone, so the exception can be traced
    /// to that one call.
    /// </summary>
    private sealed class BrokenSdk : NoKeyedAttribution
    {
        public override void Start(string apiKey, string secret) => throw new NotSupportedException();
    }

    /// <summary>Passes every call on to a service, and tells of its disposal.</summary>
    public class DisposalSpy : DispatchProxy
    {
        /// <summary>
        /// Both fields are nullable because DispatchProxy creates the object through a
        /// parameterless constructor. Around fills them before it hands the proxy out.
        /// </summary>
        private object? _service;
        private Action? _onDisposed;

        public static object Around(PropertyInfo getter, object container, Action onDisposed)
        {
            // The created object implements the property's type and derives from DisposalSpy,
            // which is why the cast holds. DispatchProxy needs that type to be an interface and
            // this class to stay unsealed.
            var spy = (DisposalSpy)Create(getter.PropertyType, typeof(DisposalSpy));
            (spy._service, spy._onDisposed) = (getter.GetValue(container), onDisposed);
            return spy;
        }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            // The callback runs before the service's own Dispose, so the recorded order is the
            // order of the calls, even if a service fails while disposing.
            if (targetMethod!.Name == nameof(IDisposable.Dispose))
                _onDisposed!();
            // Reflection wraps an exception thrown by the service in TargetInvocationException, so
            // callers of a spy see that type instead.
            return targetMethod.Invoke(_service, args);
        }
    }
}
