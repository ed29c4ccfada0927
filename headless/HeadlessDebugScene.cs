using Corvane.StandIns;
using Game.Scripts.Config;
using Game.Scripts.Scenes;

namespace Corvane.Headless;

/// <summary>A development scene of the catalogue, with the game's own document loaded.</summary>
internal sealed class HeadlessDebugScene : StageHost
{
    public HeadlessDebugScene(string name)
    {
        DesktopStandIns.PlugInto(Host);
        Entry = SceneCatalog.All.Single(entry => entry.Name == name);
        Entry.Build(Host);
        RunUntil(() => ConfigService.IsLoaded);
        Step();
    }

    public SceneEntry Entry { get; }
}
