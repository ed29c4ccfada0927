using System.Text;
using Corvane.Tests.Platform.Identity;
using Vellmar.Persistency;
using Vellmar.Platform;
using Vellmar.Platform.Account;

namespace Corvane.Tests.Platform.Account;

public sealed class AuthenticationTests
{
    private const string AccountFile = "platform_account_manager.json";
    private const string Undecodable = "Failed to deserialize server response. Account was not persisted.";

    [Fact]
    public void The_first_start_creates_the_account_and_the_next_authenticates_it()
    {
        using var first = new PlatformFixture();
        new FakeDevice().PlugInto(first.Host);
        var device = first.Start(LogEverything).Identification.DeviceId;
        var id = first.AccountId;
        var data =
            $$"""{"fiu":"{{device}}","bundleId":"com.vellmarstudios.corvane","platform":"android","buildNumber":"77","deviceType":"Slab 3","clientVersion":"1.0.0","language":"pt","osVersion":"14","region":"BR"}""";

        var creation = Assert.Single(first.Server.Requests);
        Assert.Equal(("POST", "auth.corvane.invalid", "/accounts"), (creation.Method, creation.Host, creation.Target));
        Assert.Equal($$"""{"tenantId":"corvane:production","id":"{{id}}","accountData":{{data}}}""", creation.Body);
        Assert.Equal(
            [
                "Bundle-Id=com.vellmarstudios.corvane",
                "Runtime-Platform=Android",
                "SDK-Version=1.27.0",
                "Tenant-Id=corvane:production",
            ],
            creation
                .Headers.Where(header => header.Key.StartsWith("Vellmar-Platform-", StringComparison.Ordinal))
                .Select(header => $"{header.Key["Vellmar-Platform-".Length..]}={header.Value}")
                .Order()
        );
        // The account as the service answered it: this one came without its data.
        var none =
            """{"fiu":null,"bundleId":null,"platform":null,"buildNumber":null,"deviceType":null,"clientVersion":null,"language":null,"osVersion":null,"region":null}""";
        Assert.Equal(Stored(none), StoredAccount(first));
        Assert.Equal(
            ["platform_account_manager.json", "platform_identification.json", "player_data.json"],
            Directory.GetFiles(Path.GetDirectoryName(first.StoredFile(AccountFile))!).Select(Path.GetFileName).Order()
        );

        using var second = first.Restart();
        new FakeDevice().PlugInto(second.Host);
        second.Server.On("POST", "/accounts:authenticate", Reply.Ok("the body does not matter"));
        var account = second.Start(LogEverything).Account;

        var authentication = Assert.Single(second.Server.Requests);
        Assert.Equal("/accounts:authenticate", authentication.Target);
        Assert.Equal(
            $$"""{"tenantId":"corvane:production","accountId":"{{id}}","securityToken":"{{PlatformFixture.Token}}","accountData":{{data}}}""",
            authentication.Body
        );
        Assert.DoesNotContain(
            authentication.Headers,
            header => header.Key.StartsWith("Vellmar-Platform-Player", StringComparison.Ordinal)
        );
        Assert.Equal(AuthenticationStatus.Authenticated, account.AuthenticationStatus);
        Assert.Equal("Slab 3", account.Account?.AccountData?.DeviceType);
        Assert.Equal(Stored(data), StoredAccount(second));
        Leaks.AssertNone(second, PlatformFixture.Token);

        string Stored(string accountData)
        {
            var never = "0001-01-01T00:00:00";
            return $$"""{"tenantId":"corvane:production","id":"{{id}}","securityToken":"{{PlatformFixture.Token}}","bannedUntil":"{{never}}","banReason":null,"lastLogin":"{{never}}","createdAt":"{{never}}","updatedAt":"{{never}}","accountData":{{accountData}}}""";
        }

        static void LogEverything(VellmarPlatformBuilder builder) =>
            builder.WithLoggerOptions(new(PlatformLogLevel.Trace));
    }

    [Fact]
    public void A_success_stores_then_sets_the_headers_then_calls_the_handlers_then_raises_the_event()
    {
        using var app = new PlatformFixture();
        List<string> steps = [];
        var account = app.Build(builder =>
            builder
                .WithAuthenticationResultHandler((_, result) => Note($"handler of {result.Player?.AccountId}"))
                .WithAuthenticationResultHandler((_, _) => Note("second handler"))
        ).Account;
        account.OnAuthenticated += () => Note("event");
        account.OnPlayerAccountDataReceived += _ =>
        {
            Assert.True(File.Exists(app.StoredFile(AccountFile)));
            var headers = app.Platform.NetworkClient.GetPlatformHeaders();
            Note(headers["vellmar-platform-player-token"].Value!);
        };

        app.Settle();
        account.CreateOrAuthenticate(result => Note($"again, {result.Error?.Message ?? "fine"}"));

        Assert.Equal(
            [
                $"{PlatformFixture.Token}: Authenticating",
                $"handler of {app.AccountId}: Authenticating",
                "second handler: Authenticating",
                "event: Authenticated",
                "again, fine: Authenticated",
            ],
            steps
        );
        Assert.Single(app.Server.Requests);

        void Note(string step) => steps.Add($"{step}: {app.Platform.Account.AuthenticationStatus}");
    }

    [Theory]
    [InlineData(500, "", 2, 500, " (500)")]
    [InlineData(409, "", 1, 409, " (409)")]
    [InlineData(200, "<html>", 1, 500, Undecodable)]
    [InlineData(200, "", 1, 500, Undecodable)]
    [InlineData(200, "{}", 1, 500, Undecodable)]
    [InlineData(200, """{"account":{}}""", 1, 500, Undecodable)]
    public void A_failed_creation_is_reported_and_stores_nothing(
        int status,
        string body,
        int attempts,
        int code,
        string ending
    )
    {
        using var app = new PlatformFixture();
        app.Server.On("POST", "/accounts", new Reply(status, body));

        var error = FailedStart(app);

        Assert.Equal(code, error.Code);
        Assert.EndsWith(ending, error.Message);
        Assert.Equal(attempts, app.Server.Requests.Count);
        Assert.False(File.Exists(app.StoredFile(AccountFile)));
    }

    [Fact]
    public void A_refused_authentication_keeps_the_account_for_the_next_try()
    {
        using var first = new PlatformFixture();
        first.Start();
        var stored = File.ReadAllBytes(first.StoredFile(AccountFile));
        using var app = first.Restart();
        app.Server.On("POST", "/accounts:authenticate", new Reply(401), Reply.Ok());

        Assert.Equal(401, FailedStart(app).Code);
        Assert.Equal(stored, File.ReadAllBytes(app.StoredFile(AccountFile)));

        app.Platform.Account.CreateOrAuthenticate();
        app.Settle();
        Assert.Equal(AuthenticationStatus.Authenticated, app.Platform.Account.AuthenticationStatus);
        Assert.Empty(app.Server.RequestsTo("/accounts"));
    }

    [Fact]
    public void Authenticating_without_a_stored_account_fails_without_a_request()
    {
        using var app = new PlatformFixture();
        var account = app.Start(options: new(shouldSkipAuthentication: true, "corvane")).Account;

        var error = app.Call<IAuthenticateResponse, IPlatformAccountAuthenticationError>(account.Authenticate).Error;

        Assert.Equal(400, error.Code);
        Assert.Equal(AuthenticationStatus.Unauthenticated, account.AuthenticationStatus);
        Assert.Empty(app.Server.Requests);
    }

    /// <summary>The account file as the key store reveals it.</summary>
    private static string StoredAccount(PlatformFixture app)
    {
        var text = File.ReadAllText(app.StoredFile(AccountFile));
        Assert.StartsWith("protected:", text);
        var encrypted = Convert.FromBase64String(text["protected:".Length..]);
        return Encoding.UTF8.GetString(app.Host.Seams.Get<IKeyStore>().Decrypt(encrypted));
    }

    /// <summary>Starts the platform, and gives the one error that both the handler and the event reported.</summary>
    internal static IPlatformAccountError FailedStart(PlatformFixture app)
    {
        List<IPlatformAccountError?> errors = [];
        app.Build(builder => builder.WithAuthenticationResultHandler((_, result) => errors.Add(result.Error)));
        app.Platform.Account.OnFailedToAuthenticate += errors.Add;

        app.RunUntil(() => app.Platform.Account.AuthenticationStatus == AuthenticationStatus.Unauthenticated);

        Assert.Equal(2, errors.Count);
        Assert.Same(errors[0], errors[1]);
        return errors[0]!;
    }
}
