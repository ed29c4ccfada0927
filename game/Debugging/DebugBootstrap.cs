using Corvane.Engine;
using Game.Scripts.Analytics;
using Game.Scripts.Gameplay;
using Game.Scripts.Metagame;

namespace Game.Scripts.Debugging;

/// <summary>The start-up of a development scene: the game's singletons without the platform, and no sound.</summary>
internal sealed class DebugBootstrap : Component
{
    protected override void OnCreate()
    {
        GameAnalytics.CreateInstance();
        MetagamePlayer.CreateInstance();
        GameplayState.CreateInstance();
        NotificationController.CreateInstance();
        PlayerSettingsStorage.Sfx = false;
        PlayerSettingsStorage.Music = false;
    }
}
