using Core.Services.Ads;
using Corvane.Engine.Audio;
using Corvane.StandIns;
using Corvane.StandIns.Ads;
using Game.Scripts.Analytics;
using Game.Scripts.Audio;
using Game.Scripts.Metagame;
using Game.Scripts.Scenes;
using Game.Scripts.Startup;

namespace Corvane.Tests.Game.Widgets;

/// <summary>What every widget stands on, without the game around it: a player, the sound player and the overlay.</summary>
internal sealed class WidgetHost : StageHost
{
    public WidgetHost(HeadlessHostOptions? options = null)
        : base(options)
    {
        DesktopStandIns.PlugInto(Host);
        GameAnalytics.CreateInstance();
        MetagamePlayer.CreateInstance();
        Host.Scene.Attach(new AudioPlayerController());
        OverlayScene.Build(Host.Scene);
        Mixer.Current.Played += clip => Heard.Add(clip.Name);
    }

    public List<string> Heard { get; } = [];

    /// <summary>Adds the platform, which analytics events need. Its start-up is over and off the console.</summary>
    public WidgetHost WithPlatform()
    {
        StoreCache.CreateInstance();
        _ = new GameInitializer();
        Advance(1);
        Settle();
        Console.Clear();
        // The start-up has used the ad SDK; a test begins with an untouched one.
        Host.Seams.Plug<IAdMediation>(new AdMediationStandIn(Host));
        return this;
    }

    /// <summary>The toast on the screen, if any.</summary>
    public string? Toast => Shows("toast") ? TextOf("toast") : null;
}
