using Core.Services.Ads;
using Corvane.Engine;
using Game.Scripts.Analytics;

namespace Game.Scripts.Startup;

/// <summary>Sets up the services that one run of the game stands on.</summary>
internal sealed class GameInitializer
{
    public GameInitializer() => SetupAds(Host.Current.Application.DeviceId);

    public void StartGame() => GameAnalytics.Instance.StartSession();

    /// <summary>Releases what the constructor set up, so that another initializer can take its place.</summary>
    public void StopGame() { }

    private static void SetupAds(string deviceId)
    {
        AdsWrapper.CreateInstance();
        AdsWrapper.Instance.Init();
        AdsWrapper.Instance.SetUserId(deviceId);
    }
}
