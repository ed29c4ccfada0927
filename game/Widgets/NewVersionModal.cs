using Corvane.Engine;
using Game.Scripts.Config;

namespace Game.Scripts.Widgets;

/// <summary>Shown when the installed version is older than the oldest that the configuration supports.</summary>
internal sealed class NewVersionModal : Component
{
    public void OpenStore() => Links.Open(ConfigService.MetagameConfigData.GlobalConfig.AndroidStoreLink);
}
