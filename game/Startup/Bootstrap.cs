using System.Globalization;
using Core.Services.Ads;
using Corvane.Engine;
using Corvane.Engine.Audio;
using Game.Scripts.Analytics;
using Game.Scripts.Audio;
using Game.Scripts.Cards;
using Game.Scripts.Config;
using Game.Scripts.Gameplay;
using Game.Scripts.Metagame;
using Game.Scripts.Service;
using Game.Scripts.Widgets;

namespace Game.Scripts.Startup;

/// <summary>
/// The root of the game: it makes the singletons, waits for the configuration document and opens the game. It must
/// be the first component of the scene, because it drops whoever subscribed to the document before it.
/// </summary>
internal sealed class Bootstrap : Component
{
    private const int VersionParts = 3;

    private GameInitializer? _gameInitializer;

    public required LoadingScreenView LoadingScreen { get; init; }
    public required Node NewVersionScreen { get; init; }
    public required AudioPlayerController AudioPlayer { get; init; }
    public required AudioClip MainMenuClipLoop { get; init; }
    public required ReceivedCardsView ReceivedCards { get; init; }
    public required CardDetailModalView CardDetail { get; init; }

    /// <summary>The game will not open, and the loading screen says why.</summary>
    public bool HasFailed { get; private set; }

    private static ICrashReporter Reporter => Host.Seams.Get<ICrashReporter>();

    /// <summary>Compares the first three numbers of two dotted versions; the first pair that differs decides.</summary>
    /// <exception cref="FormatException">A part that the comparison reaches is missing or no number.</exception>
    public static bool VersionIsLower(string current, string target)
    {
        for (var index = 0; index < VersionParts; index++)
        {
            if (NumberAt(current, index).CompareTo(NumberAt(target, index)) is not 0 and var order)
                return order < 0;
        }
        return false;

        static int NumberAt(string version, int index) =>
            int.TryParse(version.Split('.').ElementAtOrDefault(index), CultureInfo.InvariantCulture, out var number)
                ? number
                : throw new FormatException($"\"{version}\" is not a version of three numbers.");
    }

    public void RestartGame()
    {
        _gameInitializer?.StopGame();
        SetupGameInitializer().StartGame();
    }

    protected override void OnCreate() => StartUp().Forget();

    protected override void OnPause(bool paused) => AdsWrapper.Instance?.OnApplicationPause(paused);

    protected override void OnQuit() => Reporter.AddBreadcrumb("Application quit");

    protected override void OnDestroy() => _gameInitializer?.StopGame();

    private static void CreateUser(MetagameConfigData document)
    {
        MetagamePlayer.Instance.SoftCurrencies = document.GlobalConfig.InitialSC;
        MetagamePlayer.Instance.HardCurrencies = document.GlobalConfig.InitialHC;
    }

    /// <summary>Most tables are first read in play, long after a bad document has replaced the last good copy.</summary>
    private static void RejectHoles(MetagameConfigData document)
    {
        Require(document.AgeUnitStats);
        Require(document.TimelineStats);
        Require(document.AgeStats);
        Require(document.FoodProductionStats);
        Require(document.SpawnStats);
        Require(document.CardSummonStats);
        Require(document.CardProgressStats);

        static void Require<TRow>(IReadOnlyList<TRow> table)
        {
            if (table.Count == 0 || table.Any(row => row is null))
                throw new InvalidDataException($"The document's table of {typeof(TRow).Name} lacks rows.");
        }
    }

    private static void SetupDeviceDefaultConfigs()
    {
        Host.Display.TargetFrameRate = 60;
        Host.Display.Orientation = ScreenOrientation.Portrait;
        Host.Display.KeepAwake = true;
    }

    private async Task StartUp()
    {
        var trouble = "Something went wrong while the game was starting.\nPlease start it again.";
        try
        {
            // Asked before the id is first read, which stores it. A first start that never got its document has left
            // an id but no balances, and that player is still owed them.
            var isOwedBalances = PlayerSettingsStorage.IsNewUser || !MetagamePlayer.HasBalances;
            Prepare();
            trouble = "The game's data could not be loaded.\nCheck your connection and start the game again.";
            await ConfigService.InitializeConfigs();
            // Not as a subscriber: the balances are granted once, so never from a document that is then rejected.
            if (isOwedBalances)
                CreateUser(ConfigService.MetagameConfigData);
        }
        catch
        {
            HasFailed = true;
            LoadingScreen.ShowFailure(trouble);
            throw;
        }

        LoadingScreen.Node.Active = false;
        Reporter.EndAppStartup();
        AudioPlayer.PlayMusicLoop(MainMenuClipLoop, 0.2f);
        if (VersionIsLower(Host.Application.Version, ConfigService.MetagameConfigData.GlobalConfig.MinimumVersion))
            NewVersionScreen.Active = true;
    }

    private void Prepare()
    {
        ConfigService.OnLoad = null;
        Reporter.Start();
        Reporter.AddSessionProperty("did", Host.Application.DeviceId, permanent: false);
        Reporter.SetUserIdentifier(PlayerSettingsStorage.PlayerId.ToString());

        LoadingScreen.Node.Active = true;
        ReceivedCardsView.Instance = ReceivedCards;
        CardDetailModalView.Instance = CardDetail;
        SetupDeviceDefaultConfigs();
        SetupGameInitializer();
    }

    private GameInitializer SetupGameInitializer()
    {
        GameAnalytics.CreateInstance();
        MetagamePlayer.CreateInstance();
        GameplayState.CreateInstance();
        StoreCache.CreateInstance();
        NotificationController.CreateInstance();

        _gameInitializer = new GameInitializer { OnStoreInitialized = StoreCache.Instance.Setup };
        ConfigService.OnLoad += RejectHoles;
        ConfigService.OnLoad += static document =>
            CardProgressService.MaxLevel = document.CardProgressStats.Max(row => row.CardLevel);
        _gameInitializer.StartGame();
        return _gameInitializer;
    }
}
