/*
 * Checks the way from launch to a playable game: starting balances, a missing config document, the
 * minimum version, a restart in place, and the session records and log files. HeadlessGame.Launch
 * returns while the game is still loading, which suits tests of that phase, whereas Start is used
 * where the game should already be open. Restart carries the saved state into a new run, so
 * effects that must happen once can be checked across two starts.
 */
using Corvane.Engine.Storage;
using Corvane.StandIns.Diagnostics;
using Game.Scripts.Metagame;
using Game.Scripts.Service;
using Game.Scripts.Startup;

namespace Corvane.Tests.Game.Startup;

public class BootstrapTests
{
    [Fact]
    public void A_new_player_gets_the_starting_balances_once()
    {
        using var first = HeadlessGame.Launch();
        Assert.True(first.Shows("loading"));
        Assert.False(first.CanTap("battle"));
        first.Open();
        Assert.Equal(
            (7, 100, 3),
            ((int)first.Player.SoftCurrencies, first.Player.HardCurrencies, CardProgressService.MaxLevel)
        );
        Assert.Single(first.Events("StartSession"));
        // Spends the grant, so that a second grant would show as 7 and not go unnoticed.
        first.Player.SoftCurrencies = 0;

        using var second = first.Restart();

        Assert.Equal(0, second.Player.SoftCurrencies);
        Assert.True(second.CanTap("battle"));
    }

    /// <summary>
    /// The 200 reply is valid JSON but holds nothing of the config document, so a successful status
    /// alone must not count as a loaded document.
    /// </summary>
    [Theory]
    [InlineData(404)]
    [InlineData(200)]
    public void A_first_start_without_its_document_says_so_and_the_next_still_grants_the_balances(int status)
    {
        using var server = new LoopbackServer();
        server.On("GET", "*", new Reply(status, """{"message":"Down for maintenance"}"""));
        using var failed = HeadlessGame.Launch(
            options: new() { Host = new() { Settings = [("Endpoints:content.corvane.invalid", server.Address)] } }
        );
        // Allowed and not expected, because the row with status 200 gives no cause for an error
        // that names 404.
        failed.Console.AllowError("404");
        failed.Console.AllowError("remote config");
        failed.RunUntil(() => failed.Shows("failure"));
        Assert.Contains("could not be loaded", failed.TextOf("failure"));
        Assert.Empty(failed.TextFaults());
        Assert.False(failed.CanTap("battle"));
        // The player no longer counts as new although nothing was granted, so the grant on the
        // next start cannot depend on this flag alone.
        Assert.False(PlayerSettingsStorage.IsNewUser);

        // Dropping the setting ends the redirection to the failing server, while the saved state
        // is kept.
        using var next = failed.Restart(change: options => options with { Host = options.Host with { Settings = [] } });

        Assert.Equal((7, 100), ((int)next.Player.SoftCurrencies, next.Player.HardCurrencies));
    }

    /// <summary>
    /// Numbers are compared as numbers, so 1.9 is below 1.10, which text order would reverse. A
    /// fourth number is ignored, and 1.3 against 1.2.5 is settled by the second number before the
    /// missing third matters.
    /// </summary>
    [Theory]
    [InlineData("1.9.0", "1.10.0", true)]
    [InlineData("1.2.3", "1.2.4", true)]
    [InlineData("1.2.3", "1.2.3.9", false)]
    [InlineData("2.0.0", "1.9.9", false)]
    [InlineData("1.3", "1.2.5", false)]
    public void Versions_compare_by_their_first_three_numbers(string current, string minimum, bool isLower) =>
        Assert.Equal(isLower, Bootstrap.VersionIsLower(current, minimum));

    [Theory]
    [InlineData("1.0.1", true)]
    [InlineData("1.0", false)]
    public void The_game_opens_whatever_the_minimum_version_and_asks_for_an_update_when_below_it(
        string minimum,
        bool asks
    )
    {
        var document = TestDocument.Small.WithGlobal(global => global with { MinimumVersion = minimum });
        using var game = HeadlessGame.Start(options: new() { Document = document });

        // A minimum of "1.0" cannot be read and logs a FormatException. The game must then open
        // without asking for an update.
        if (!asks)
            game.Console.ExpectError(nameof(FormatException));
        Assert.False(game.Shows("loading"));
        Assert.Equal(asks, game.Host.Scene.Find<Bootstrap>()!.NewVersionScreen.Active);
    }

    [Fact]
    public void A_restart_in_place_starts_two_sessions_and_still_plays()
    {
        using var game = HeadlessGame.Start();

        game.Host.Scene.Find<Bootstrap>()!.RestartGame();
        game.Tap("battle");
        game.FightToTheEnd();

        // One session comes from the first start and two from the restart.
        Assert.Equal(3, game.Events("StartSession").Count);
    }

    [Fact]
    public void The_crash_report_follows_a_session_from_start_to_quit()
    {
        using var folder = new TempFolder();
        // The inner block disposes the game before the report is read, so what is written on
        // quitting is in the file too.
        using (var game = HeadlessGame.Start(options: new() { Host = new() { DataFolder = folder.Path } }))
        {
            game.Console.AllowError("A fault");
            game.Host.Console.Error("A fault");
        }

        Assert.Equal(
            ["start", "property", "user", "startup", "error", "breadcrumb"],
            File.ReadLines(folder[FileCrashReporter.FileName]).Select(line => (string?)Json.Parse(line)!["kind"])
        );
    }

    [Fact]
    public void A_log_file_keeps_its_newest_lines_whole_within_its_bound()
    {
        using var folder = new TempFolder();
        var log = new JsonLinesFile(folder["log"], maxBytes: 10);

        // Each number takes 5 bytes with its line break, so two fill a file of 10. 1002 moves the
        // first pair to the older file, and 1004 replaces that pair with 1002 and 1003.
        for (var number = 1000; number < 1005; number++)
            Assert.True(log.Append(number));
        // A line that can never fit is refused and must leave both files as they are.
        Assert.False(log.Append("longer than a file"));

        Assert.Equal("1002\n1003\n1004\n", File.ReadAllText(log.OlderPath) + File.ReadAllText(folder["log"]));
    }
}
