/*
 * Plays one whole battle in the real window by clicking fixed points, then restarts the game to
 * see that the winnings were saved. A loopback server supplies a configuration tuned for a quick
 * victory, and both launches use the same home folder. Progress is read from the analytics lines
 * on the game's output and from the preferences file, never from the picture.
 */
using System.Runtime.Versioning;
using Corvane.Engine.Storage;

namespace Corvane.Tests.Window;

[SupportedOSPlatform("linux")]
public class BattleTests
{
    [Fact]
    public void A_battle_is_won_by_mouse_and_its_coins_are_there_after_a_restart()
    {
        // The battle runs in real time, so its units are swift and nobody stands in their way.
        var document = TestDocument.Small.WithScript("") with
        {
            AgeUnitStats =
            [
                .. TestDocument.Small.AgeUnitStats.Select(age =>
                    age with
                    {
                        Unit1MoveSpeed = 50,
                        Unit1AttackPower = 40,
                    }
                ),
            ],
        };
        using var server = new LoopbackServer();
        server.On("GET", "/config.json", Reply.Ok(Json.Write(document)));
        using var display = new VirtualDisplay();
        using var home = new TempFolder();
        File.WriteAllText(
            home["settings.json"],
            $$"""{ "Endpoints": { "content.corvane.invalid": "{{server.Address}}" } }"""
        );

        // The block disposes of the first process before a second one opens the same home folder.
        using (var game = Start())
        {
            game.WaitForLine("Successfully loaded remote config");
            ClickUntil(game, 270, 755, () => HasSent(game, "BattleStarted"));
            ClickUntil(game, 102, 845, () => HasSent(game, "BattleEnded"));
            // Waiting for the battle count to appear in the file proves that the result is on disk
            // before the game is closed.
            ClickUntil(
                game,
                372,
                632,
                () => File.ReadAllText(home["corvane/preferences.json"]).Contains("battle_count")
            );
            game.Close();
            Assert.Equal(0, game.WaitForExit());
        }

        using var restarted = Start();
        Assert.Contains(
            "GoldBalance: 47, GemsBalance: 100, CurrentTimeline: 1, CurrentBattle: 2,",
            restarted.WaitForLine("[ANALYTICS]StartSession")
        );

        AppProcess Start() => AppProcess.Game(display, home, ["--settings", home["settings.json"]]);
    }

    private static bool HasSent(AppProcess game, string name) =>
        game.Output.Any(line => line.Contains($"[ANALYTICS]{name}", StringComparison.Ordinal));

    /// <summary>
    /// The condition is tested before each click, so once a click has worked no further one lands
    /// on whatever screen came up next.
    /// </summary>
    private static void ClickUntil(AppProcess game, int x, int y, Func<bool> hasWorked) =>
        game.WaitUntil(() =>
        {
            if (hasWorked())
                return true;
            game.Click(x, y);
            return false;
        });
}
