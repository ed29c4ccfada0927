/*
 * Pictures the screens that have to be provoked from code. StartUp uses a new game for each case,
 * because each depends on how the game was started. Interruptions shares one game, so each screen
 * is cleared away before the next is brought up.
 */
using Corvane.Headless;
using Corvane.StandIns.Notifications;
using Game.Scripts.Widgets;
using Vellmar.Persistency;
using Vellmar.Platform.Account;

namespace Corvane.Tools.Screens;

/// <summary>The screens that no tap leads to: the start-up's and the stand-ins'.</summary>
internal static class SideScreens
{
    public static void Take(Album album)
    {
        StartUp(album);
        Interruptions(album);
    }

    private static void StartUp(Album album)
    {
        // Added directly rather than through Shoot, whose one second of play could carry the game
        // past the loading screen.
        using (var game = HeadlessGame.Launch())
            album.Add("start-loading", game);

        // A document without cards is rejected, and a first start has no cached one to fall back on.
        using (var game = HeadlessGame.Launch(options: new() { Document = new() }))
        {
            // The rejection is expected to log an error, so it has to be allowed before the game
            // runs on to the failure screen.
            game.Console.AllowError("");
            game.RunUntil(() => game.Shows("failure"));
            Shoot(album, "start-failed", game);
        }

        // Asks for a version far above the game's own, which brings up the call to update.
        var newer = TestDocument.Small.WithGlobal(config => config with { MinimumVersion = "99.0.0" });
        using (var game = HeadlessGame.Start(options: new() { Document = newer }))
            Shoot(album, "start-new-version", game);
    }

    private static void Interruptions(Album album)
    {
        using var game = HeadlessGame.Start();
        Wireframe.Instance.BlockLoading();
        Shoot(album, "system-waiting", game);
        // Lifted again, or the waiting screen would cover the pictures that follow.
        Wireframe.Instance.UnblockLoading();

        var banner = NotificationBanner.Show(
            game.Host,
            "A notification",
            "Its text may well run to a second line, as this one does."
        );
        Shoot(album, "system-notification", game);
        banner.Node.Destroy();

        var logins = new FilePersistency(Path.Combine(game.Host.DataFolder, "login.json"), new JsonSerializer());
        // The callbacks do nothing, as only the login screen itself is wanted. It stays open, so
        // this step comes last.
        new DummyProvider(logins).Login(_ => { }, _ => { });
        Shoot(album, "system-login", game);
    }

    /// <summary>
    /// Gives a screen one second to settle before its picture is taken.
    /// </summary>
    private static void Shoot(Album album, string name, StageHost host)
    {
        host.Advance(1);
        album.Add(name, host);
    }
}
