using Corvane.Engine.Storage;
using Vellmar.Platform;
using Vellmar.Platform.Account;
using static Corvane.Tests.Platform.Account.AccountActions;

namespace Corvane.Tests.Platform.Account;

public sealed class RecoveryTests
{
    private const string RecoveredId = "33333333-3333-4333-8333-333333333333";
    private const string RecoveredToken = "token-of-the-recovered-account";

    private static readonly Reply Recovered = Reply.Ok(
        PlatformFixture.AccountAnswer(RecoveredId, RecoveredToken, DummyLogin)
    );

    [Fact]
    public void A_recovered_account_replaces_the_player_at_once_and_is_authenticated_at_the_next_start()
    {
        using var first = new PlatformFixture();
        var platform = first.Start(builder => builder.WithLoggerOptions(new(PlatformLogLevel.Trace)));
        var oldId = first.AccountId;
        List<string> updates = [];
        platform.Identification.PlayerUpdated += player => updates.Add(player.AccountId);
        first.Server.On("GET", DummyRoute, Recovered);

        var player = first.Recover().Value;
        first.ListProviders();

        Assert.Equal((RecoveredId, RecoveredToken), (player.AccountId, player.AuthenticationToken));
        Assert.Equal([RecoveredId], updates);
        Assert.Equal(oldId, platform.Account.Account?.Id);
        Assert.True(platform.Account.IsAssociated(ProviderType.Dummy));
        Assert.Equal(PlatformFixture.Token, TokenSentFor(oldId));
        Assert.Equal(RecoveredToken, TokenSentFor(RecoveredId));
        Assert.Equal("accounts_recovered provider=dummy", first.Counted()[^1]);
        Leaks.AssertNone(first, PlatformFixture.Token, RecoveredToken, TypedToken);

        using var app = first.Restart();
        app.Start();

        var body = Assert.Single(app.Server.Requests).BodyJson;
        Assert.Equal((RecoveredId, RecoveredToken), ((string?)body["accountId"], (string?)body["securityToken"]));
        Assert.Equal(RecoveredToken, app.Platform.Identification.Player.AuthenticationToken);
        Assert.True(app.Platform.Account.IsLogged(ProviderType.Dummy));
        Assert.Equal(["accounts_authenticated"], app.Counted());

        string TokenSentFor(string id) =>
            Assert.Single(first.Server.RequestsTo($"/accounts/{id}/providers")).Headers[
                "Vellmar-Platform-Player-Token"
            ];
    }

    [Theory]
    [InlineData("[]", "true")]
    [InlineData("""[{"providerName":"facebook"}]""", "false")]
    public void The_replaced_account_is_reported_as_discarded_when_no_login_leads_back_to_it(
        string providers,
        string isDiscarded
    )
    {
        using var app = new PlatformFixture();
        var analytics = new RecordingAnalytics();
        app.Start(analytics.ReplaceIn);
        var oldId = app.AccountId;
        app.Server.On("GET", DummyRoute, Recovered);
        app.Server.On("GET", $"/accounts/{oldId}/providers", Reply.Ok($$"""{"providers":{{providers}}}"""));

        app.Recover().AssertSucceeded();

        var change = Assert.Single(analytics.Named("ChangeAccountId"));
        Assert.Equal(
            (oldId, RecoveredId, isDiscarded),
            (change["oldAccountId"], change["newAccountId"], change["isEphemeralAccountIdDiscard"])
        );
        Assert.False(app.Platform.Account.IsAssociated(ProviderType.Facebook));
    }

    [Fact]
    public void An_account_can_be_recovered_when_none_is_stored()
    {
        using var app = new PlatformFixture();
        app.Server.On("POST", "/accounts", new Reply(403));
        app.Server.On("GET", DummyRoute, Recovered);
        app.Start();

        Assert.Equal(RecoveredId, app.Recover().Value.AccountId);
        Assert.Empty(app.Server.RequestsTo("/accounts/*"));
    }

    [Fact]
    public void A_creation_answered_after_a_recovery_does_not_undo_it()
    {
        using var first = new PlatformFixture();
        using var recovered = new ManualResetEventSlim();
        first.Server.On("GET", DummyRoute, Recovered);
        first.Server.On(
            "POST",
            "/accounts",
            request =>
            {
                recovered.Wait(TestContext.Current.CancellationToken);
                return Reply.Ok(PlatformFixture.AccountAnswer((string)request.BodyJson["id"]!, PlatformFixture.Token));
            }
        );
        var platform = first.Build();

        platform.Account.RecoverAccountFromProvider(ProviderType.Dummy, _ => recovered.Set(), _ => recovered.Set());
        first.LogInIfAsked();
        first.Settle();

        Assert.Equal(AuthenticationStatus.Authenticated, platform.Account.AuthenticationStatus);
        Assert.Equal(
            RecoveredToken,
            platform.NetworkClient.GetPlatformHeaders()["vellmar-platform-player-token"].Value
        );
        using var app = first.Restart();
        app.Start();
        Assert.Equal(RecoveredToken, (string?)Assert.Single(app.Server.Requests).BodyJson["securityToken"]);
    }

    [Theory]
    [InlineData(404, "", AccountRecoveryErrorType.InternalError, 404)]
    [InlineData(200, "", AccountRecoveryErrorType.InternalError, 200)]
    [InlineData(200, "{}", AccountRecoveryErrorType.NoAccountFound, 1003)]
    [InlineData(200, """{"account":{"id":""}}""", AccountRecoveryErrorType.NoAccountFound, 1003)]
    public void A_lookup_that_gives_no_account_fails_the_recovery(
        int status,
        string body,
        AccountRecoveryErrorType type,
        int code
    )
    {
        using var app = new PlatformFixture();
        app.Start();
        app.Server.On("GET", DummyRoute, new Reply(status, body));

        Assert.Equal(type, app.Recover().Error.ErrorType);
        Assert.Equal($"account_recovery_failures error_code={code} provider=dummy", app.Counted()[^1]);
    }

    [Fact]
    public void A_recovery_that_cannot_be_stored_changes_nothing()
    {
        var disk = new FailingDisk();
        using var app = new PlatformFixture(new() { Disk = disk });
        var platform = app.Start();
        app.Link();
        var before = State();
        app.Server.On("GET", DummyRoute, Recovered);

        disk.FailAfter(0);
        var error = app.Recover().Error;
        disk.Mend();

        Assert.Equal(AccountRecoveryErrorType.InternalError, error.ErrorType);
        app.Console.ExpectError("Failed to save player account data");
        Assert.Equal(before, State());

        (string, string, bool) State() =>
            (
                app.AccountId,
                Json.Write(platform.NetworkClient.GetPlatformHeaders()),
                platform.Account.IsAssociated(ProviderType.Dummy)
            );
    }
}
