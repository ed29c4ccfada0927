/*
 * Serves the given document from a loopback server and blocks until ConfigService has loaded it,
 * so a test can use Player at once. Player's initializer runs before the base constructor, hence
 * before any config exists. The server is disposed when the host stops.
 */
using Corvane.Engine.Storage;
using Game.Scripts.Config;
using Game.Scripts.Metagame;

namespace Corvane.Tests.Game.Player;

/// <summary>A new player and a loaded document, without a scene.</summary>
internal sealed class PlayerFixture : HeadlessHost
{
    private readonly LoopbackServer _server;

    public PlayerFixture(MetagameConfigData document)
        : this(document, new LoopbackServer()) { }

    private PlayerFixture(MetagameConfigData document, LoopbackServer server)
        : base(new() { Settings = [server.Endpoint] })
    {
        _server = server;
        server.On("GET", "/config.json", Reply.Ok(Json.Write(document)));
        Await(ConfigService.InitializeConfigs());
    }

    public MetagamePlayer Player { get; } = MetagamePlayer.CreateInstance();

    protected override void OnStopped() => _server.Dispose();
}
