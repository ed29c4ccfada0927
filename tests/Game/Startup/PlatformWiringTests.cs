/*
 * Starts the whole game headless and checks that its start-up joins the game to the platform
 * services: accounts, store, analytics, notifications and the game server settings. A test starts
 * a HeadlessGame, acts on it through its host, then reads the events and console that it
 * collected. Tests about what survives a run call Restart on the first game, which keeps its
 * stored data. The platform and the settings are reached through statics, so what they return
 * belongs to the latest run.
 */
using Corvane.StandIns.Analytics;
using Corvane.StandIns.Device;
using Game.Scripts.Metagame;
using Game.Scripts.Startup;
using Quenza;
using Vellmar.Platform.Notifications;

namespace Corvane.Tests.Game.Startup;

public class PlatformWiringTests
{
    private const string CatalogueEvent = "catalog.modules.store.StoreContentUpdated";

    /// <summary>
    /// Read through the static platform, so the value must be copied to a local before a restart to
    /// be compared with the next run's.
    /// </summary>
    private static string AccountId => GameInitializer.Platform!.Identification.Player.AccountId;

    [Fact]
    public void An_ordinary_run_reaches_the_catalogue_and_the_analytics_library_without_a_complaint()
    {
        using var first = HeadlessGame.Start();
        var id = AccountId;
        // The trailing comma ends the list of modules, so the match fails if another module
        // follows Store.
        Assert.Contains(
            "Telemetry;Analytics;Notifications;Adjust;Store,",
            Assert.Single(first.Events("PlatformSDKInitialized"))
        );
        AssertOrdinaryRun(first);
        Assert.Contains("StartSession", File.ReadAllText(Path.Combine(first.Host.DataFolder, FileAnalytics.FileName)));

        using var second = first.Restart();

        AssertOrdinaryRun(second);
        Assert.Equal(id, AccountId);

        static void AssertOrdinaryRun(HeadlessGame game)
        {
            game.Host.SetPaused(true);
            game.Settle();
            game.Host.SetPaused(false);
            // Two catalogue events must list the product even after a pause and resume.
            Assert.Equal(2, game.Events(CatalogueEvent).Count(products => products.Contains("gem-pouch")));
            Assert.Empty(game.Console.Warnings);
        }
    }

    /// <summary>
    /// Each case damages one file and leaves the other as the first run wrote it.
    /// </summary>
    [Theory]
    [InlineData(FileKeyStore.FileName)]
    [InlineData("Production-Data/platform_account_manager.json")]
    public void A_player_whose_credentials_are_damaged_gets_the_same_account_again(string file)
    {
        using var first = HeadlessGame.Start();
        var id = AccountId;
        File.WriteAllText(Path.Combine(first.Host.DataFolder, file), "garbage");

        using var second = first.Restart();

        Assert.Equal(id, AccountId);
        Assert.Equal(2, second.Events(CatalogueEvent).Count);
    }

    [Theory]
    [InlineData("auth")]
    [InlineData("store")]
    public void The_game_plays_while_a_service_is_out_of_reach(string service)
    {
        using var server = new LoopbackServer();
        server.On("*", "*", Reply.HangUp);
        using var game = HeadlessGame.Start(
            options: new() { Host = new() { Settings = [($"Endpoints:{service}.corvane.invalid", server.Address)] } }
        );
        // Allowed for both services, though the message names only the store; allowing an error
        // doesn't require it to occur.
        game.Console.AllowError("Failed to initialize the Store service");

        game.Tap("battle");
        game.FightToTheEnd();

        // Proves that the game did call the redirected service; without this the test could pass
        // with the setting ignored.
        Assert.NotEmpty(server.Requests);
        Assert.Empty(game.Events(CatalogueEvent));
        Assert.Single(game.Events("BattleEnded"));
    }

    [Fact]
    public void The_food_notification_goes_to_the_general_channel_and_comes_when_due()
    {
        using var game = HeadlessGame.Start();
        var scheduler = game.Host.Seams.Get<INotificationScheduler>();
        List<NotificationIntent> received = [];
        scheduler.Received += received.Add;
        // Taken before scheduling and compared exactly below, so no frame may run in between.
        var due = game.Host.LocalNow.AddSeconds(3);

        NotificationController.Instance.ScheduleFoodAdsRewardNotification(TimeSpan.FromSeconds(3));
        game.RunUntil(() => received.Count > 0);

        var (_, channel, shown) = Assert.Single(received);
        Assert.Equal(
            ("general", "Food Rewards Ready", "Come and get your food!", due),
            (channel, shown.Title, shown.Text, shown.FireTime)
        );
        Assert.Equal(["general", "store", "news"], scheduler.Channels.Select(registered => registered.Id));
        Assert.True(game.Player.FoodRewardAdsNotificationScheduled);
    }

    [Fact]
    public void The_game_server_settings_are_read_once_a_run()
    {
        using var first = HeadlessGame.Start();
        // Both settings are changed while the first run is going, and that run must still report
        // its old values, Disable and Local.
        first.Host.Preferences.SetInt("quenza_log_level", 0);
        // Port 1 tells the saved environment apart from an untouched Prod.
        EnvironmentData.SaveEnv(EnvironmentData.Prod with { MetagamePort = 1 });
        Assert.Equal(
            (QuenzaLogLevel.Disable, EnvironmentData.Local),
            (Defines.QuenzaLogLevel, Defines.CurrentEnvironmentData)
        );

        using var second = first.Restart();

        // The stored 0 is read as Debug only now, in the second run.
        Assert.Equal(QuenzaLogLevel.Debug, Defines.QuenzaLogLevel);
        Assert.Equal(new("metagame.corvane.invalid", 1, "green-stack"), Defines.CurrentEnvironmentData);
    }
}
