/*
 * Runs the built game twice against a loopback server and checks which requests it sends for its
 * account and its store catalogue. Both launches share one home folder, so what the first leaves
 * there makes the second authenticate rather than create an account. The local function Run does
 * one launch from start to clean exit and returns the account request, so that the test can
 * compare the identity sent in each.
 */
using Corvane.Engine.Storage;
using Vellmar.Platform.Networking;

namespace Corvane.Tests.Window;

public sealed class BackendTests
{
    private const string Catalogue = "/v1/store-content";

    [Fact]
    public void The_executable_creates_its_account_then_fetches_the_catalogue_twice_and_next_time_authenticates()
    {
        using var home = new TempFolder();
        using var display = new VirtualDisplay();
        using var server = new LoopbackServer();
        server.On("GET", "/config.json", Reply.Ok(File.ReadAllText(Path.Combine(Repository.Content, "config.json"))));
        server.On("GET", Catalogue, Reply.Ok("""{"storeContent":{}}"""));
        server.On(
            "POST",
            "/accounts",
            request =>
                Reply.Ok(Json.Write(new { account = new { id = request.BodyJson["id"], securityToken = "the-token" } }))
        );
        server.On("POST", "/accounts:authenticate", Reply.Ok("{}"));
        // The wildcard sends different hosts to one address, so Run tells requests apart by their
        // recorded Host.
        File.WriteAllText(home["settings.json"], $$"""{ "Endpoints": { "*": "{{server.Address}}" } }""");

        var creation = Run("/accounts");
        var authentication = Run("/accounts:authenticate");

        Assert.Equal((string?)creation.BodyJson["id"], (string?)authentication.BodyJson["accountId"]);
        Assert.Equal("the-token", (string?)authentication.BodyJson["securityToken"]);

        RecordedRequest Run(string accountRoute)
        {
            // Forgetting the earlier launch makes the first request kept below belong to this one.
            server.ForgetRequests();
            using var game = AppProcess.Game(display, home, ["--settings", home["settings.json"]]);
            game.WaitForLine("Successfully loaded remote config");
            game.WaitUntil(() => game.Output.Count(line => line.Contains("StoreContentUpdated")) == 2);
            game.Close();
            Assert.Equal(0, game.WaitForExit());
            Assert.Empty(game.Errors);

            var requests = server
                .Requests.Where(request => request.Host is "auth.corvane.invalid" or "store.corvane.invalid")
                .ToList();
            // The account comes first because the catalogue requests carry its token. On the
            // second launch the reply is an empty object, so the token must come from the home
            // folder.
            Assert.Equal([accountRoute, Catalogue, Catalogue], requests.Select(request => request.Path));
            Assert.All(
                requests[1..],
                request =>
                {
                    Assert.Equal(6, PlatformServices.Headers.Count(request.Headers.ContainsKey));
                    Assert.Equal("the-token", request.Headers[PlatformServices.PlayerTokenHeader]);
                }
            );
            return requests[0];
        }
    }
}
