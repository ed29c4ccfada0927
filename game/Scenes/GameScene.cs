using System.Globalization;
using Corvane.Engine;
using Game.Scripts.Audio;
using Game.Scripts.Config;
using Game.Scripts.Gameplay;
using Game.Scripts.Metagame;
using Game.Scripts.Startup;

namespace Game.Scripts.Scenes;

/// <summary>The one scene that the game is played in.</summary>
internal static class GameScene
{
    public static void Build(Node scene)
    {
        if (BuildStartUp(scene).HasFailed)
            return;

        // The singletons exist from here on, but not yet the document. Nothing below is created until all of it has
        // been put together and joins the scene, in the order it was added.
        var screens = new Node("Screens") { Components = [new UnitDatabase(), new MetagameUnitDatabase()] };
        OverlayScene.Build(screens);
        var battle = BattleScene.Build(screens);
        MenuScene.Build(screens, battle);
        scene.Add(screens);
    }

    /// <summary>
    /// While the window opens, reads the designs of the loading screen's crows, and the cached copy of the document,
    /// which is thrown away: the JSON reader meets on pool threads the types that it would otherwise first meet on
    /// the main thread. The casing tables, which it first asks for as it names properties, are loaded too.
    /// </summary>
    public static void Prepare(Host host)
    {
        host.MainThread.Offload(() => char.ToLower('A', CultureInfo.InvariantCulture)).Forget();
        host.MainThread.Offload(LoadingScene.ReadAhead).Forget();
        host.MainThread.Offload(ConfigService.ReadCachedCopy).Forget();
    }

    private static Bootstrap BuildStartUp(Node scene)
    {
        var root = new Node("Start-up");
        var audio = new AudioPlayerController();
        var bootstrap = root.Attach(
            new Bootstrap
            {
                LoadingScreen = LoadingScene.Build(root),
                NewVersionScreen = NewVersionScene.Build(root),
                AudioPlayer = audio,
                MainMenuClipLoop = Sounds.MusicMenu,
                ReceivedCards = SummonScene.Build(root),
                CardDetail = CardDetailScene.Build(root),
            }
        );
        root.Attach(audio);
        scene.Add(root);
        return bootstrap;
    }
}
