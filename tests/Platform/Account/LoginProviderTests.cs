using Vellmar.Persistency;
using Vellmar.Platform.Account;

namespace Corvane.Tests.Platform.Account;

public sealed class LoginProviderTests
{
    private static readonly SocialAccessToken Ana = new("ana", "social-token");

    [Theory]
    [InlineData("nothing", "ILoginResult was null")]
    [InlineData("error and cancelled", "Offline")]
    [InlineData("cancelled", "Cancelled")]
    [InlineData("no raw result", "Cancelled")]
    [InlineData("no token", "AccessToken was null")]
    [InlineData("token but no user", "No user is logged in")]
    public void Every_social_login_without_a_user_ends_the_wait_with_a_failure(string answer, string message)
    {
        using var app = new PlatformFixture();
        app.Console.AllowError("FacebookProvider: Failed to login on Facebook");
        var (provider, sdk) = Social(app);
        var login = LogIn(app, provider);
        Assert.True(provider.IsWaitingLoginResponse());

        sdk.Answer(
            answer switch
            {
                "nothing" => null,
                "error and cancelled" => new(Error: "Offline", IsCancelled: true),
                "cancelled" => new(Ana, "raw", IsCancelled: true),
                "no raw result" => new(Ana),
                "no token" => new(RawResult: "raw"),
                _ => new(Ana, "raw"),
            }
        );

        Assert.Equal(message, login.Error);
        Assert.False(provider.IsWaitingLoginResponse());
    }

    [Fact]
    public void A_social_login_is_held_and_answers_the_next_one_at_once()
    {
        using var app = new PlatformFixture();
        var (provider, sdk) = Social(app);
        var first = LogIn(app, provider);

        sdk.CurrentToken = Ana;
        sdk.Answer(new(Ana, "raw"));

        Assert.Equal(("ana", "social-token"), (provider.GetUserId(), provider.GetUserToken()));
        Assert.Same(first.Value, LogIn(app, provider).Value);
        Assert.Equal(["log in public_profile email user_friends"], sdk.Calls);
    }

    [Fact]
    public void Tracking_consent_waits_for_the_social_sdk_to_initialise()
    {
        using var app = new PlatformFixture();
        var sdk = new ScriptedSocialSdk();
        app.Host.Seams.Plug<ISocialLoginSdk>(sdk);

        app.Start(new RecordingAnalytics().ReplaceIn);
        Assert.Empty(sdk.Calls);
        sdk.FinishInitializing();

        Assert.Equal(["activate", "tracking True"], sdk.Calls);
    }

    [Fact]
    public void Game_services_identify_a_login_by_its_email()
    {
        using var app = new PlatformFixture();
        var signIn = new ScriptedSignIn();
        app.Host.Seams.Plug<IGameServicesSignIn>(signIn);
        var logger = app.Start().Logger;
        var provider = new GooglePlayGamesProvider(logger);

        Assert.Equal("Authenticate result was false and error message was empty", LogIn(app, provider).Error);
        app.Console.ExpectError("GooglePlayGamesProvider: Failed to login.");
        signIn.IsAuthenticated = true;
        Assert.Equal("g-1", LogIn(app, provider).Value.Id);

        Assert.Equal(("ana@example.org", "id-token"), (provider.GetUserId(), provider.GetUserToken()));
        Assert.Throws<ArgumentException>(() =>
            new GooglePlayGamesProvider(logger, new(true, false, RequestsIdToken: false, []))
        );
    }

    [Theory]
    [InlineData("cancel", "Canceled")]
    [InlineData("change of scene", "Canceled")]
    [InlineData("full disk", "The login could not be stored")]
    public void A_debug_login_that_does_not_go_through_fails_once_and_stores_nothing(string ending, string message)
    {
        var disk = new FailingDisk();
        using var app = new PlatformFixture(new() { Disk = disk });
        var store = new FilePersistency(app.StoredFile("login.json"), new JsonSerializer());
        var provider = new DummyProvider(store);
        var login = LogIn(app, provider);
        Assert.True(provider.IsWaitingLoginResponse());

        disk.FailAfter(0);
        if (ending == "cancel")
            app.Popup!.Cancel();
        else if (ending == "change of scene")
            app.Host.ReplaceScene();
        else
            app.LogInIfAsked();
        disk.Mend();
        app.Step();

        Assert.StartsWith(message, login.Error);
        Assert.Null(app.Popup);
        Assert.False(provider.IsWaitingLoginResponse() || provider.IsLogged() || new DummyProvider(store).IsLogged());
    }

    [Fact]
    public void A_replaced_registry_serves_the_awaitable_operations()
    {
        using var app = new PlatformFixture(
            new() { Settings = [("TestProvider:PlayerID", "123"), ("TestProvider:Token", "abc")] }
        );
        var platform = app.Start();
        var logins = new LoginController(platform.NetworkClient, platform.Identification);
        logins.Providers[ProviderType.DeviceId] = new DeviceIdProvider(platform.Identification);
        logins.Providers[ProviderType.Test] = new TestProvider();
        var linked = new { providerName = "deviceid", providerUserId = platform.Identification.DeviceId };
        app.Server.On(
            "GET",
            "/providers/deviceid/accounts",
            Reply.Ok(PlatformFixture.AccountAnswer("found", "token", linked))
        );
        app.Server.On("POST", "/providers/facebook/accounts", Reply.Ok("{}"));

        Assert.Equal(
            "DeviceId: User not logged in.",
            app.Await(logins.RecoverAccount(ProviderType.DeviceId)).Error?.Message
        );
        logins.Login(ProviderType.DeviceId, null, null);
        Assert.Equal("found", app.Await(logins.RecoverAccount(ProviderType.DeviceId)).Result?.Account?.Id);
        Assert.True(logins.IsAssociated(ProviderType.DeviceId) && logins.IsLogged(ProviderType.DeviceId));

        Assert.Null(app.Await(logins.AssociateAccountToPlayer(platform.Account.Account!, ProviderType.Test)));
        Assert.Contains("\"providerUserId\":\"123\",\"providerUserToken\":\"abc\"", app.Server.Requests[^1].Body);
    }

    [Fact]
    public void Provider_types_are_read_by_canonical_text_or_name_and_by_nothing_else()
    {
        Assert.Equal(
            "gamecenter googleplay facebook appleid deviceid dummy test",
            string.Join(' ', ProviderTypes.All.Select(ProviderTypes.ToCanonicalString))
        );
        Assert.All(
            ProviderTypes.All,
            type =>
                Assert.Equal(
                    (type, type),
                    (ProviderTypes.From(type.ToCanonicalString().ToUpperInvariant()), ProviderTypes.From($"{type}"))
                )
        );
        Assert.All(new[] { null, "", "2", "dummy,test" }, text => Assert.Null(ProviderTypes.From(text)));
    }

    private static Outcome<PlayerInfoFromProvider, string> LogIn(PlatformFixture app, ILoginProvider provider) =>
        app.Call<PlayerInfoFromProvider, string>(provider.Login);

    private static (FacebookProvider, ScriptedSocialSdk) Social(PlatformFixture app)
    {
        var logger = app.Start().Logger;
        var sdk = new ScriptedSocialSdk();
        app.Host.Seams.Plug<ISocialLoginSdk>(sdk);
        return (new FacebookProvider(logger), sdk);
    }
}
