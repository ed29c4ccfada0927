/*
 * Covers the life of a platform container: the options the constructor refuses, the build itself,
 * its report, the stored player, and disposal. Whether a container exists is static state on
 * VellmarPlatformBuilder, so a test that needs a second build must first dispose the container it
 * holds. The tests drive the builder through a PlatformFixture, passing changes as a builder
 * callback, and then check the server's requests, the stored files and the recorded analytics.
 */
using Vellmar.Platform;
using Vellmar.Platform.Account;
using Vellmar.Platform.Logging;

namespace Corvane.Tests.Platform.Builder;

public sealed class BuilderTests
{
    /// <summary>
    /// Has to be a well-formed UUID, since WithPlayer ids such as "player-1" make the build throw.
    /// </summary>
    private const string CustomId = "0f8fad5b-d9cb-469f-a165-70867728950e";

    [Fact]
    public void Bad_options_are_refused_by_the_constructor()
    {
        using var app = new PlatformFixture();

        Assert.Contains("if 'VellmarPlatformOptions' is null.", Refusal(null!));
        Assert.Contains("fields are null.", Refusal(new(null!)));
        // A cast lets any number into an enum, so the compiler cannot stop the 9 and the
        // constructor has to check the range itself.
        Assert.Equal(
            "Invalid 'PlatformEnvironment'. Aborting Vellmar Platform's initialization.",
            Refusal(new("corvane", (PlatformEnvironment)9))
        );

        static string Refusal(VellmarPlatformOptions options) =>
            Assert.Throws<ArgumentException>(() => new VellmarPlatformBuilder(options)).Message;
    }

    [Fact]
    public void A_second_build_is_refused_until_the_container_is_disposed()
    {
        using var app = new PlatformFixture();
        var analytics = new RecordingAnalytics();
        var first = app.Start(analytics.ReplaceIn);

        var refusal = Assert.Throws<InvalidOperationException>(() => app.Build());
        Assert.StartsWith("The Vellmar Platform SDK can only be initialized once.", refusal.Message);

        // Disposal must release the analytics once and free the single slot. The next Start then
        // succeeds and counts session 2, so the session count outlives the container.
        first.Dispose();
        Assert.Equal(1, analytics.Disposals);
        Assert.Equal(2, app.Start().Identification.SessionCount);

        // This container is already gone and another has taken its place. A repeated Dispose must
        // not clear the static flag that now belongs to the second one.
        first.Dispose();
        Assert.True(VellmarPlatformBuilder.IsAlreadyBuilt);
    }

    [Fact]
    public void The_finished_build_is_reported_with_its_services()
    {
        using var app = new PlatformFixture();
        var analytics = new RecordingAnalytics();

        app.Start(analytics.ReplaceIn);

        var report = Assert.Single(analytics.Named("PlatformSDKInitialized"));
        // The text is compared whole, so the order of the services counts as well as their
        // presence.
        Assert.Equal(
            "AccountManager;CloudSave;DeviceInfo;Identification;Logging;Networking;PlayerConsent;PlayerProfile;Telemetry;Analytics",
            report["enabled_services"]
        );
        Assert.Equal("1.27.0", report["sdk_version"]);
    }

    [Fact]
    public void A_custom_player_replaces_the_stored_one_and_gets_an_account_of_its_own()
    {
        using var first = new PlatformFixture();
        first.Start();
        using var app = first.Restart();

        app.Start(builder => builder.WithPlayer(CustomId));

        // A single request rules out both a repeat and a separate request for the player that was
        // stored before.
        var request = Assert.Single(app.Server.Requests);
        Assert.Equal(("/accounts", CustomId), (request.Path, (string?)request.BodyJson["id"]));
        Assert.Contains(CustomId, File.ReadAllText(app.StoredFile("player_data.json")));
    }

    [Theory]
    [InlineData("player-1")]
    [InlineData(" ")]
    [InlineData("")]
    public void A_malformed_custom_player_is_refused_before_anything_is_written(string id)
    {
        using var app = new PlatformFixture();
        // The first build writes the file to compare with, and its disposal is needed to get past
        // the check for a second build. That check throws InvalidOperationException too, which is
        // why the message is compared below.
        app.Start().Dispose();
        var stored = File.ReadAllText(app.StoredFile("player_data.json"));

        var refusal = Assert.Throws<InvalidOperationException>(() => app.Build(builder => builder.WithPlayer(id)));

        Assert.Equal(
            $"Vellmar Platform cannot be built with invalid account ID '{id}'. Player account ID should have UUID format.",
            refusal.Message
        );
        Assert.Equal(stored, File.ReadAllText(app.StoredFile("player_data.json")));
    }

    [Fact]
    public void A_logger_that_cannot_be_built_fails_the_build_and_leaves_no_container()
    {
        using var app = new PlatformFixture();
        app.Console.AllowError("[Identification] Data verification failed.");
        var remote = new PlatformLoggerOptions(PlatformLogLevel.Warn, new RemoteLoggerOptions(IsEnabled: true, 5));

        // Assert.Throws accepts the exact type alone, so the logger's exception must leave Build
        // unwrapped.
        Assert.Throws<NoProjectIdException>(() => app.Build(builder => builder.WithLoggerOptions(remote), new("")));

        // A flag left set by the failed build would make later builds fail as second ones.
        Assert.False(VellmarPlatformBuilder.IsAlreadyBuilt);
    }

    [Fact]
    public void Skipping_authentication_sends_nothing_and_calls_no_handler()
    {
        using var app = new PlatformFixture();

        var platform = app.Start(
            builder => builder.WithAuthenticationResultHandler((_, _) => Assert.Fail("The handler ran.")),
            new VellmarPlatformOptions(shouldSkipAuthentication: true, "corvane", PlatformEnvironment.Staging)
        );

        Assert.Empty(app.Server.Requests);
        Assert.Equal(AuthenticationStatus.Unauthenticated, platform.Account.AuthenticationStatus);
        // The environment picks the folder: Staging gives "Staging-Data". The player is stored
        // there even though no account was requested.
        Assert.True(File.Exists(Path.Combine(app.Host.DataFolder, "Staging-Data", "player_data.json")));
    }
}
