using Corvane.Engine;
using Game.Scripts.Audio;
using Game.Scripts.Config;
using Game.Scripts.Debugging;
using Game.Scripts.Gameplay;

namespace Game.Scripts.Scenes;

/// <summary>What the development scenes share: a silent start-up, the document and the units' looks.</summary>
internal static class DebugScene
{
    /// <param name="build">Fills a node that joins the scene once the document has loaded.</param>
    public static SceneEntry Entry(string name, Action<Node> build) =>
        new(name, host => Open(host.Scene, build).Forget()) { IsForDevelopment = true };

    private static async Task Open(Node scene, Action<Node> build)
    {
        scene.Add(
            new Node("Start-up")
            {
                Components = [new DebugBootstrap(), new AudioPlayerController(), new UnitDatabase()],
            }
        );
        await ConfigService.InitializeConfigs();

        var content = new Node("Content");
        build(content);
        scene.Add(content);
    }
}
