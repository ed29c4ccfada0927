using Corvane.Engine.Storage;
using Vellmar.Platform.Account;
using static Corvane.Tests.Platform.Account.AccountActions;

namespace Corvane.Tests.Platform.Account;

public sealed class LinkingTests
{
    [Fact]
    public void An_unknown_login_is_looked_up_linked_and_unlinked()
    {
        using var app = new PlatformFixture();
        var analytics = new RecordingAnalytics();
        var account = app.Start(analytics.ReplaceIn).Account;
        app.Server.ForgetRequests();
        app.Server.On("POST", DummyRoute, Reply.Ok(Json.Write(new { providers = new[] { DummyLogin } })));
        app.Server.On("PUT", DummyRoute, Reply.Ok());
        app.Clock.Advance(TimeSpan.FromSeconds(61.7));

        app.Link().AssertSucceeded();
        Assert.True(account.IsAssociated(ProviderType.Dummy));
        app.Unlink().AssertSucceeded();

        Assert.False(account.IsAssociated(ProviderType.Dummy));
        Assert.True(account.IsLogged(ProviderType.Dummy));
        var requests = app.Server.Requests;
        Assert.Equal(["GET", "POST", "PUT"], requests.Select(request => request.Method));
        Assert.Equal(
            ["providerUserId=ana&bo", $"providerUserToken={TypedToken}", "tenantId=corvane:production"],
            requests[0].Query.Split('&').Select(Uri.UnescapeDataString).Order()
        );
        Assert.Equal(
            $$"""{"tenantId":"corvane:production","providerUserId":"ana&bo","providerUserToken":"{{TypedToken}}","accountId":"{{app.AccountId}}"}""",
            requests[1].Body
        );
        Assert.Equal($$"""{"tenantId":"corvane:production","accountId":"{{app.AccountId}}"}""", requests[2].Body);
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["oldAccountId"] = app.AccountId,
                ["newAccountId"] = app.AccountId,
                ["associatedLoginProvider"] = "dummy",
                ["sessionLengthInSeconds"] = "62",
                ["isNewAccountCreation"] = "true",
                ["isEphemeralAccountIdDiscard"] = "false",
            },
            Assert.Single(analytics.Named("ChangeAccountId"))
        );
        Assert.Equal(["accounts_created", "associated_providers provider=dummy"], app.Counted());
    }

    [Fact]
    public void A_login_that_is_already_linked_to_this_account_needs_no_second_link()
    {
        using var app = new PlatformFixture();
        var account = app.Start().Account;
        app.Server.On("GET", DummyRoute, Reply.Ok(PlatformFixture.AccountAnswer(app.AccountId, "token", DummyLogin)));

        app.Link().AssertSucceeded();

        Assert.True(account.IsAssociated(ProviderType.Dummy));
        Assert.Single(app.Server.RequestsTo(DummyRoute));
    }

    [Theory]
    [InlineData(
        200,
        """{"account":{"id":"other"},"providers":[{"providerName":"dummy","providerUserId":"x"}]}""",
        1103,
        "This providers already has"
    )]
    [InlineData(200, "{}", 1101, "No Account found")]
    [InlineData(200, "", 200, "Failed to deserialize the server response")]
    [InlineData(403, "", 403, " (403)")]
    [InlineData(404, "", 409, " (409)")]
    public void A_failed_link_is_counted_and_leaves_flags_and_logins_as_they_were(
        int status,
        string lookup,
        int code,
        string message
    )
    {
        using var app = new PlatformFixture();
        var account = app.Start().Account;
        app.Server.On("GET", DummyRoute, new Reply(status, lookup));
        app.Server.On("POST", DummyRoute, new Reply(409));

        var error = app.Link().Error;

        Assert.Equal(code == 1103 ? 1103 : 1101, error.ErrorType.ToStatusCode());
        Assert.Contains(message, error.Message);
        Assert.Equal($"provider_association_failures error_code={code} provider=dummy", app.Counted()[^1]);
        Assert.True(account.IsLogged(ProviderType.Dummy));
        Assert.False(account.IsAssociated(ProviderType.Dummy));
    }

    [Theory]
    [InlineData(ProviderType.Facebook, "Facebook: Failed to log in. Social login is not available on the desktop")]
    [InlineData(
        ProviderType.GooglePlayGames,
        "GooglePlayGames: Failed to log in. Game services are not available on the desktop"
    )]
    [InlineData(ProviderType.GameCenter, "GameCenter: Failed to log in. Login not available for the current platform")]
    [InlineData(ProviderType.DeviceId, "Unable to retrieve provider. ")]
    public void A_provider_that_cannot_log_in_fails_the_link_without_a_request(ProviderType provider, string message)
    {
        using var app = new PlatformFixture();
        app.Console.AllowError($"{provider}Provider: ");
        app.Start();

        Assert.Equal(new(AccountAssociationErrorType.LoginWithProviderFailed, message), app.Link(provider).Error);
        Assert.Empty(app.Server.RequestsTo("/providers/*"));
    }

    [Fact]
    public void Without_a_stored_account_there_is_nothing_to_link_unlink_or_list()
    {
        using var app = new PlatformFixture();
        app.Server.On("POST", "/accounts", new Reply(403));
        app.Start();

        Assert.StartsWith("Player not authenticated with the Authentication Service yet", app.Link().Error.Message);
        Assert.StartsWith("Player not authenticated, you must", app.Unlink().Error.Message);
        Assert.StartsWith("Player not Authenticated with", app.ListProviders().Error.Message);
        Assert.Equal(
            [
                "account_creation_failures status_code=403",
                "provider_association_failures error_code=1101 provider=dummy",
            ],
            app.Counted()
        );
    }

    [Fact]
    public void An_unlink_needs_a_login_and_a_refused_one_keeps_the_link()
    {
        using var app = new PlatformFixture();
        var account = app.Start().Account;
        app.Server.On("POST", DummyRoute, Reply.Ok("{}"));
        app.Server.On("PUT", DummyRoute, new Reply(500), Reply.Ok("<html>"));
        Assert.Equal("Dummy not available for current platform.", app.Unlink().Error.Message);
        app.Link().AssertSucceeded();

        Assert.DoesNotContain("(500)", app.Unlink().Error.Message);
        Assert.Equal("Failed to deserialize the server response", app.Unlink().Error.Message);

        Assert.True(account.IsAssociated(ProviderType.Dummy));
    }

    [Theory]
    [InlineData("""{"providers":[{"providerName":"Dummy","providerUserId":"ana&bo"}]}""", "Dummy", true, true)]
    [InlineData(
        """{"providers":[{"providerName":"dummy","providerUserId":"ana&bo"},{"providerName":"dummy"}]}""",
        "Dummy Dummy",
        false,
        true
    )]
    [InlineData(
        """{"providers":[{"providerName":"googleplay"},{"providerName":"fax"},null,{"providerName":"deviceid"}]}""",
        "GooglePlayGames DeviceId",
        false,
        false
    )]
    [InlineData("{}", "", false, false)]
    public void The_local_logins_follow_the_listed_ones(string answer, string listed, bool isLogged, bool isAssociated)
    {
        using var app = new PlatformFixture();
        app.Console.AllowError("LoginController: Provider ");
        var account = app.Start().Account;
        app.Server.On("POST", DummyRoute, Reply.Ok("{}"));
        app.Server.On("GET", $"/accounts/{app.AccountId}/providers", Reply.Ok(answer));
        app.Link().AssertSucceeded();

        Assert.Equal(listed, string.Join(' ', app.ListProviders().Value));

        Assert.Equal(
            (isLogged, isAssociated),
            (account.IsLogged(ProviderType.Dummy), account.IsAssociated(ProviderType.Dummy))
        );
        Assert.Equal(isLogged, File.Exists(app.StoredFile("platform_dummy_provider.json")));
    }

    [Theory]
    [InlineData(
        "../a?b",
        "/accounts/..%2Fa%3Fb/providers",
        "Error=Failed to deserialize the server response. Error=Unexpected character"
    )]
    [InlineData("..", null, "is not a valid account id. (400)")]
    public void An_account_id_cannot_lead_to_another_route(string id, string? path, string message)
    {
        using var app = new PlatformFixture();
        app.Server.On("POST", "/accounts", Reply.Ok(PlatformFixture.AccountAnswer(id, "token")));
        app.Server.On("GET", "*", Reply.Ok("<html>"));
        app.Start();

        Assert.Contains(message, app.ListProviders().Error.Message);

        Assert.Equal(path, app.Server.Requests.SingleOrDefault(request => request.Method == "GET")?.Path);
    }
}
