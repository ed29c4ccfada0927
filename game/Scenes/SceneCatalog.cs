using Corvane.Engine;

namespace Game.Scripts.Scenes;

/// <summary>A scene that the application can start in.</summary>
internal sealed record SceneEntry(string Name, Action<Host> Build)
{
    /// <summary>A development scene gets a throw-away data folder, so it cannot touch a player's progress.</summary>
    public bool IsForDevelopment { get; init; }

    /// <summary>Started before the window opens: work that needs no window, begun on a pool thread.</summary>
    public Action<Host>? Prepare { get; init; }
}

internal static class SceneCatalog
{
    /// <summary>The first is the default.</summary>
    public static IReadOnlyList<SceneEntry> All { get; } =
    [
        new("game", host => GameScene.Build(host.Scene)) { Prepare = GameScene.Prepare },
        DebugScene.Entry("inspector", InspectorScene.Build),
        DebugScene.Entry("lineup", LineUpScene.Build),
    ];
}
