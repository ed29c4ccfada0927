/*
 * Checks the documentation against the code and runs its example for real. The first two tests
 * compare pages under docs with the example's sources, its assembly references, the package list
 * and the file tree. The other two run the example against the loopback server that Backend
 * scripts, first through the launcher alone and then in a headless host with a game server, where
 * the shop must open before anything is bought.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Corvane.StandIns;
using Corvane.Tests.Platform.Economy;
using Corvane.Tests.Platform.Metagame;
using ExampleGame;

namespace Corvane.Tests.Platform.Guide;

public sealed class GuideTests
{
    private static readonly string Docs = Path.Combine(Repository.Root, "docs");

    [Fact]
    public void The_guides_code_is_the_examples_and_that_sees_no_internals_and_nothing_of_the_game()
    {
        // The piece before the first fence is prose and is skipped; what follows the closing fence
        // in the other pieces is cut off below.
        var blocks = Read(Path.Combine(Docs, "platform-client.md")).Split("```csharp\n").Skip(1);
        var sources = Directory.GetFiles(Path.Combine(Docs, "example"), "*.cs").Select(Read);

        // Compares what follows the namespace line, so using directives stay out. Both sides are
        // sorted: the guide may show the files in any order, but each exactly once.
        Assert.Equal(
            sources.Select(source => source.Split("namespace ExampleGame;\n\n")[1]).Order(),
            blocks.Select(block => block.Split("```")[0]).Order()
        );
        var example = typeof(Launcher).Assembly;
        var used = ReferencesOf(example).ToList();
        Assert.DoesNotContain(used, assembly => assembly.GetName().Name is "Corvane.Game" or "Corvane.Engine.Stage");
        // An assembly that opened its internals to the example would let it compile code that a
        // reader of the guide could not.
        Assert.DoesNotContain(
            used.SelectMany(assembly => assembly.GetCustomAttributes<InternalsVisibleToAttribute>()),
            friend => friend.AssemblyName == example.GetName().Name
        );

        // Makes the comparison independent of how the checkout ends its lines.
        static string Read(string path) => File.ReadAllText(path).ReplaceLineEndings("\n");
    }

    [Fact]
    public void Every_package_is_listed_with_a_licence_and_every_linked_file_is_there()
    {
        var page = File.ReadAllText(Path.Combine(Docs, "dependencies.md"));
        var rows = page.Split('\n').Where(line => line.StartsWith('|')).ToList();
        var packages = XDocument
            .Load(Path.Combine(Repository.Root, "Directory.Packages.props"))
            .Descendants("PackageVersion")
            .Select(package => (string)package.Attribute("Include")!);

        // The lookarounds keep a package from being found inside a longer name: A.B does not match
        // a row for A.B.C. The licence is the last cell, which must not be blank.
        Assert.All(
            packages,
            package =>
                Assert.Contains(
                    rows,
                    row =>
                        Regex.IsMatch(row, $@"(?<![\w.]){Regex.Escape(package)}(?![\w.])")
                        && row.Trim().Trim('|').Split('|')[^1].Trim().Length > 0
                )
        );
        // Only links that start with ../ are checked, relative to the docs folder.
        Assert.All(
            Regex.Matches(page, @"\]\((\.\./[^)]+)\)").Select(link => link.Groups[1].Value),
            link => Assert.True(File.Exists(Path.Combine(Docs, link)), link)
        );
    }

    [Fact]
    public void The_launcher_needs_no_more_than_the_platforms_stand_ins_to_get_an_account()
    {
        using var folder = new TempFolder();
        using var server = Backend();
        var settings = Path.Combine(folder.Path, "settings.json");
        File.WriteAllText(settings, $$"""{ "Endpoints": { "*": "{{server.Address}}" } }""");
        // The callback answers whether to go on, so the run ends once the shop is open or, failing
        // that, after about a minute.
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        string? id = null;

        Launcher.Run(
            folder.Path,
            settings,
            online =>
            {
                id = online.Account.Id;
                return !online.Shop.IsOpen && !patience.IsCancellationRequested;
            }
        );

        Assert.Equal((string?)Assert.Single(server.RequestsTo("/accounts")).BodyJson["id"], id);
        Assert.Contains("PlatformSDKInitialized", File.ReadAllText(Path.Combine(folder.Path, "analytics.jsonl")));
    }

    [Fact]
    public void The_example_buys_ranks_and_duels()
    {
        using var server = Backend();
        using var gameServer = new GameServer();
        gameServer.OnRequest = (peer, request) => peer.Respond(request, """{"opponent_name":"Ann"}""");
        using var app = new HeadlessHost(
            new()
            {
                Settings =
                [
                    server.Endpoint,
                    ("GameServer:Host", GameServer.Address),
                    ("GameServer:Port", $"{gameServer.Port}"),
                ],
            }
        );
        PlatformStandIns.PlugInto(app.Host);
        using var online = new Online(app.Host.Settings);
        var (platform, shop) = (online.Platform, online.Shop);
        app.RunUntil(() => shop.IsOpen);

        long? gems = null;
        shop.Buy(shop.Products.Single());
        app.Settle();
        shop.ShowGems(amount => gems = amount);
        app.RunUntil(() => gems is not null);
        // The balance starts at 60; the hat costs 10 and its content gives 3 back, which leaves
        // 53.
        Assert.Equal(("hat", 53), (Assert.Single(shop.Inventory), gems));

        Assert.Equal("ann", Assert.Single(app.Await(Rankings.TopTen(platform.Leaderboards!))).id);

        Duel? challenge = null;
        Duels.OnChallenge(platform.MetagameConnection!, duel => challenge = duel);
        var found = Duels.Find(platform.MetagameConnection!);
        app.WaitUntil(() => found.IsCompleted);
        // The push comes after the answered search, which shows that the client is connected, and
        // after OnChallenge, so that someone is listening.
        gameServer.Client.Push("duels.challenge", """{"opponent_name":"Bo"}""");
        app.WaitUntil(() => challenge is not null);
        Assert.Equal((new Duel("Ann"), new Duel("Bo")), (found.Result, challenge));
    }

    /// <summary>
    /// Scripts what the example asks for: an account, a catalogue of one product, a balance, a
    /// purchase and a ranking. The caller disposes the server.
    /// </summary>
    private static LoopbackServer Backend()
    {
        // Serves twice, as the product in the catalogue and as the answer to the purchase, so what
        // is bought matches what was offered.
        const string Hat = """
            { "id": "hat", "price": { "currencies": { "gems": 10 } },
              "content": { "currencies": { "gems": 3 }, "items": [{ "itemInfoId": "hat" }] } }
            """;
        var server = new LoopbackServer();
        server.On(
            "POST",
            "/accounts",
            request => Reply.Ok(PlatformFixture.AccountAnswer((string)request.BodyJson["id"]!, PlatformFixture.Token))
        );
        server.On("GET", EconomyRig.CataloguePath, Reply.Ok($$"""{ "storeContent": { "products": [{{Hat}}] } }"""));
        server.On("GET", EconomyRig.InitPath, EconomyRig.Balance(gems: 60, gold: 0, walletConfigJson: "{}"));
        server.On("POST", EconomyRig.BuyPath, Reply.Ok(Hat));
        server.On("GET", "/l/*", Reply.Ok("""{ "members": [{ "publicID": "ann", "score": 7, "rank": 1 }] }"""));
        return server;
    }

    /// <summary>Those of this repository, direct or not.</summary>
    private static IEnumerable<Assembly> ReferencesOf(Assembly assembly) =>
        assembly
            .GetReferencedAssemblies()
            .Select(Assembly.Load)
            .Where(used => used.GetCustomAttribute<AssemblyProductAttribute>()?.Product == "Corvane")
            .SelectMany(used => ReferencesOf(used).Append(used));
}
