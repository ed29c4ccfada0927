/*
 * Checks how configuration documents are fetched from a game server, cached on disk and handed to
 * a hook. Connect joins a real client to the local server and builds a configuration client that
 * knows the names rules and prices. Each test scripts the server's replies through OnRequest and
 * waits through the game until a fetch has ended. The folder, the server and the list of hook
 * calls are fields, and xunit makes a new instance for each test case, so they start out empty
 * every time.
 */
using Google.Protobuf;
using Protos.V1;
using Vellmar.Persistency;
using Vellmar.Platform;
using Vellmar.Platform.Metagame;
using Vellmar.Platform.Metagame.Configuration;
using Vellmar.Platform.Metagame.Configuration.Builders;
using Vellmar.Platform.Metagame.Hooks;

namespace Corvane.Tests.Platform.Metagame;

public sealed class ConfigurationTests : IDisposable
{
    /// <summary>
    /// Neither record has a property for Unknown, so reading must pass over it and still give a
    /// Gold of 5.
    /// </summary>
    private const string Document = """{"Gold":5,"Unknown":1}""";

    private readonly TempFolder _folder = new();
    private readonly GameServer _server = new();
    /// <summary>
    /// One entry for each call of the hook, with null for a document the client does not have.
    /// </summary>
    private readonly List<(Rules?, Prices?)> _hookCalls = [];

    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData("json")]
    [InlineData("protobuf")]
    public void Registered_documents_are_cached_hashed_and_handed_to_the_hooks(string serializer)
    {
        using var game = new PlatformFixture(
            new HeadlessHostOptions { Settings = [("Quenza:Serializer", serializer)] }
        );
        var client = Connect(game);
        // Encodes the replies and decodes the requests in the same format as the game's setting,
        // so both sides agree in either row.
        var format = new Quenza.ProtobufSerializer(
            serializer == "json" ? 0 : Quenza.ProtobufSerializer.SerializationFormat.Protobuf
        );
        // The second name was not registered. Its hash still reaches the caller, but no file may
        // be written for it.
        _server.OnRequest = (peer, request) => peer.Respond(request, format.Encode(Updates("prices", "../intruder")));

        var first = client.RequestConfigsAndHashes("player", "token");
        game.WaitUntil(() => first.IsCompleted);
        // This reply has no updates, so the prices in the second hook call must come from what the
        // first fetch stored.
        _server.OnRequest = (peer, request) => peer.Respond(request, format.Encode(Updates()));
        Fetch(game, client).AssertSucceeded();

        Assert.Equal(["hash of prices", "hash of ../intruder"], first.Result.Hashes!);
        // The search starts one level above the cache folder, so it would also find a file written
        // to "../intruder".
        Assert.Equal(
            ["prices"],
            Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories).Select(Path.GetFileName)
        );
        Assert.Equal([(null, new Prices(5)), (null, new Prices(5))], _hookCalls);
        // With nothing cached, the first request sends empty hashes. The second sends one for
        // prices that differs from the "hash of prices" in the reply, so the server's text is not
        // simply sent back.
        Assert.Equal(
            ["player token rules= prices=", "player token rules= prices=d4fa6850c5894509135ab33ccd326e0778046903"],
            _server
                .Requests.Select(request => format.Decode<GetConfigsArgs>(request.Payload))
                .Select(args =>
                    $"{args.Id} {args.SecurityToken}{string.Concat(args.Configs.Select(c => $" {c.Name}={c.Hash}"))}"
                )
        );
        Assert.Equal("metagame.configurationHandler.getConfigs", _server.Routes[0]);
    }

    [Fact]
    public void A_corrupt_cache_file_counts_as_absent_and_every_failure_reaches_the_callback()
    {
        using var game = new PlatformFixture();
        var client = Connect(game);
        // The two files are broken in different ways: one is a valid JSON string that is not
        // base64, the other is JSON cut short. Neither may stop a fetch or count as a document.
        Directory.CreateDirectory(_folder["cache"]);
        File.WriteAllText(_folder["cache/rules"], "\"not base64!\"");
        File.WriteAllText(_folder["cache/prices"], "{");

        _server.OnRequest = (peer, request) => peer.Fail(request, """{"code":"G-500"}""");
        Assert.Equal("G-500", Fetch(game, client).Error.Code);
        Assert.Empty(_hookCalls);

        // The text form of a protobuf message is JSON, which the client reads here without a
        // serializer setting.
        _server.OnRequest = (peer, request) => peer.Respond(request, Updates("prices").ToString());
        Fetch(game, client).AssertSucceeded();
        Assert.Equal(new Prices(5), client.GetCachedConfig<Prices>("prices"));

        // Now a Rules document arrives, so the listener throws, and its exception has to come out
        // through the failure callback with a code.
        _server.OnRequest = (peer, request) => peer.Respond(request, Updates("rules").ToString());
        Assert.Equal("QNZ-LIB-INT: the hook broke", Fetch(game, client).Error.ToString());
    }

    private static GetConfigsResponse Updates(params string[] names) =>
        new()
        {
            UpdatedConfigs =
            {
                names.Select(name => new Config
                {
                    Name = name,
                    Data = ByteString.CopyFromUtf8(Document),
                    Hash = $"hash of {name}",
                }),
            },
        };

    /// <summary>
    /// Turns the two callbacks into one outcome and waits through the game until either of them has
    /// been called.
    /// </summary>
    private static Outcome<bool, IMetagameError> Fetch(PlatformFixture game, MetagameConfigurationClient client)
    {
        var outcome = new Outcome<bool, IMetagameError>();
        client.RequestConfigs("player", "token", outcome.Succeed, outcome.Fail);
        game.WaitUntil(() => !outcome.IsPending);
        return outcome;
    }

    private MetagameConfigurationClient Connect(PlatformFixture game)
    {
        var platform = game.Start();
        var options = new MetagameConnectionOptions { Host = GameServer.Address, Port = _server.Port };
        var client = new MetagameClientBuilder(
            options.ToMetagameClientOptions(),
            platform.DeviceInfo,
            platform.Identification,
            platform.Logger,
            null
        ).Build();
        // The tests do not destroy the client themselves, so its end is tied to the host's.
        game.Host.Quitting += client.Destroy;
        client.Connect();
        game.WaitUntil(client.IsConnected);

        var hooks = new ConfigurationHooksBuilder(new HookJSONSerializer());
        // The hook is bound by method name, and the parameter types of OnConfigs match the types
        // registered below.
        hooks.AddGetConfigurationHook(new Hook(new Listener(_hookCalls), nameof(Listener.OnConfigs)));
        var files = new FilePersistency(_folder["cache"], new JsonSerializer());
        // The name rules is registered as Prices first and as Rules afterwards. The later entry
        // has to win, or the listener would get no Rules.
        return (MetagameConfigurationClient)
            new ConfigurationBuilder(
                new ConfigurationPool(platform.Logger),
                client,
                files,
                hooks,
                new Hasher(),
                platform.Threading,
                platform.Logger
            )
                .AddConfigs(new ConfigInfo("rules", typeof(Prices)), new ConfigInfo("prices", typeof(Prices)))
                .AddConfigs(new ConfigInfo("rules", typeof(Rules)))
                .Build();
    }

    private sealed record Rules(int Gold);

    private sealed record Prices(int Gold);

    /// <summary>
    /// Records a call while rules is absent and throws once it is present, so a test picks the
    /// outcome by the names its server sends.
    /// </summary>
    private sealed class Listener(List<(Rules?, Prices?)> calls)
    {
        public void OnConfigs(Rules? rules, Prices? prices) =>
            calls.Add(rules is null ? (rules, prices) : throw new InvalidOperationException("the hook broke"));
    }
}
