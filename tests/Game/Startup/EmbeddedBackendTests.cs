/*
 * Checks the accounts and store services that DesktopStandIns plugs into a host, by sending HTTP
 * requests through the host's own client. Start binds an app to a data folder, so two apps started
 * one after the other on the same folder act as a restart. Send turns each exchange into a status
 * and a body, which the tests compare.
 */
using Corvane.Engine.Storage;
using Corvane.StandIns;
using Vellmar.Platform.Networking;

namespace Corvane.Tests.Game.Startup;

public class EmbeddedBackendTests
{
    private const string Accounts = "https://auth.corvane.invalid/accounts";

    [Fact]
    public void A_token_opens_only_its_own_account_also_after_a_restart_and_is_kept_nowhere()
    {
        using var folder = new TempFolder();
        string token;
        // The first app is disposed at the end of this block, so the second has only the folder to
        // go by.
        using (var first = Start(folder))
            token = (string)
                Json.Parse(Send(first, Accounts, """{"tenantId":"t","id":"ann"}""").Body)!["account"]![
                    "securityToken"
                ]!;
        // Looks for the token's text in the files directly inside the folder, after the first app
        // has shut down.
        Assert.DoesNotContain(Directory.GetFiles(folder.Path), file => File.ReadAllText(file).Contains(token));
        using var app = Start(folder);

        // Each pair holds the status of the authentication call, which carries the credentials in
        // its body, and of the catalogue call, which carries them in headers. Both have to judge a
        // token alike.
        Assert.Equal((200, 200), Try("t", "ann", token));
        // The same token with another account or another tenant is refused, so it is bound to both
        // names.
        Assert.Equal((401, 401), Try("t", "bob", token));
        Assert.Equal((401, 401), Try("other", "ann", token));
        // Covers an empty token, one that is malformed, one short of its first four characters,
        // and one with those four moved to the end, which keeps the length and the characters but
        // not their order.
        Assert.All(
            ["", "not a token!", token[4..], token[4..] + token[..4]],
            forged => Assert.Equal((401, 401), Try("t", "ann", forged))
        );

        (int Authentication, int Catalogue) Try(string tenantId, string accountId, string securityToken) =>
            (
                Send(
                    app,
                    $"{Accounts}:authenticate",
                    Json.Write(
                        new
                        {
                            tenantId,
                            accountId,
                            securityToken,
                        }
                    )
                ).Status,
                Send(
                    app,
                    "https://store.corvane.invalid/v1/store-content",
                    body: null,
                    (PlatformServices.TenantIdHeader, tenantId),
                    (PlatformServices.PlayerIdHeader, accountId),
                    (PlatformServices.PlayerTokenHeader, securityToken)
                ).Status
            );
    }

    /// <summary>
    /// Creating an account with broken or incomplete JSON gives 400, missing credentials give 401,
    /// and paths that are not served give 404. A null body makes the request a GET.
    /// </summary>
    [Theory]
    [InlineData(Accounts, "{", 400)]
    [InlineData(Accounts, """{"tenantId":"t"}""", 400)]
    [InlineData($"{Accounts}:authenticate", "{}", 401)]
    [InlineData("https://store.corvane.invalid/v1/store-content", null, 401)]
    [InlineData("https://store.corvane.invalid/config.json", null, 404)]
    [InlineData("https://store.corvane.invalid/v1/products/buy", "{}", 404)]
    public void Anything_else_is_refused(string address, string? body, int status)
    {
        using var folder = new TempFolder();
        using var app = Start(folder);

        Assert.Equal(status, Send(app, address, body).Status);
    }

    private static HeadlessHost Start(TempFolder folder)
    {
        var app = new HeadlessHost(new() { DataFolder = folder.Path });
        DesktopStandIns.PlugInto(app.Host);
        return app;
    }

    private static (int Status, string Body) Send(
        HeadlessHost app,
        string address,
        string? body,
        params (string Name, string Value)[] headers
    ) =>
        app.Await(
            app.Host.MainThread.Offload(async () =>
            {
                // The body alone decides the method: null sends a GET without content, while any
                // text, even an empty one, is sent as a POST.
                using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, address);
                request.Content = body is null ? null : new StringContent(body);
                foreach (var (name, value) in headers)
                    request.Headers.Add(name, value);
                // Runs inside Offload while Await holds the test until the result is there, so
                // callers can treat Send as a plain call.
                using var response = await app.Host.Http.SendAsync(request);
                return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
            })
        );
}
