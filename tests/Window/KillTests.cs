using System.Globalization;
using Corvane.Engine.Storage;
using SkiaSharp;

namespace Corvane.Tests.Window;

public sealed class KillTests(ITestOutputHelper output)
{
    /// <summary>One round of each kind, unless KILL_ROUNDS asks for more.</summary>
    private static readonly int Rounds = int.Parse(
        Environment.GetEnvironmentVariable("KILL_ROUNDS") ?? "4",
        CultureInfo.InvariantCulture
    );

    [Fact]
    public void Killed_while_it_starts_earns_or_spends_the_game_starts_again_with_nothing_half_applied()
    {
        using var server = new LoopbackServer();
        server.On("GET", "/config.json", Reply.Ok(Json.Write(Ledger.Document)));
        using var display = new VirtualDisplay();
        using var home = new TempFolder();
        File.WriteAllText(
            home["settings.json"],
            $$"""{ "Endpoints": { "content.corvane.invalid": "{{server.Address}}" } }"""
        );
        var save = home[$"corvane/{Preferences.FileName}"];
        var pastimes = Rehearse(save);
        var ledger = Ledger.Audit(save);

        for (var round = 0; round < Rounds; round++)
        {
            using var game = Launch();
            if (pastimes[round % pastimes.Length] is { } pastime)
            {
                AssertStarts(game);
                var before = ledger;
                game.WaitUntil(() => Play(game, pastime) != before, "something to be earned or spent");
                game.KillAfter(Random.Shared.NextDouble() * pastime.Seconds);
                while (!game.HasExited)
                    Play(game, pastime);
            }
            else
            {
                game.WaitForLine("");
                game.KillAfter(Random.Shared.NextDouble() / 2);
            }

            Assert.Equal(ChildProcess.KilledExitCode, game.WaitForExit());
            Assert.Empty(game.Errors);
            output.WriteLine($"Round {round + 1}: {Audit()}");
        }

        using var last = Launch();
        AssertStarts(last);
        Assert.Empty(last.Errors);
        Assert.Empty(Directory.GetFiles(home.Path, "*.damaged*", SearchOption.AllDirectories));

        AppProcess Launch() => AppProcess.Game(display, home, ["--settings", home["settings.json"]]);

        void AssertStarts(AppProcess game)
        {
            Assert.Contains(
                $"GoldBalance: {ledger.Coins}, GemsBalance: {ledger.Gems},",
                game.WaitForLine("[ANALYTICS]StartSession")
            );
            game.WaitForLine("Successfully loaded remote config");
            game.WaitForLine("StoreContentUpdated");
        }

        // Whatever is on the disk between two clicks is what a kill would have left there, so that is audited too.
        Ledger Play(AppProcess game, Pastime pastime)
        {
            foreach (var point in pastime.Clicks)
            {
                game.Click(point.X, point.Y);
                Audit();
            }
            return ledger;
        }

        Ledger Audit()
        {
            var now = Ledger.Audit(save);
            Assert.True(now.Includes(ledger), $"{ledger} fell back to {now}");
            return ledger = now;
        }
    }

    /// <summary>Writes the opening save, and finds out without a window where there is to click.</summary>
    /// <returns>What each round does. None stands for a kill during the start, and so the first one is cut short.</returns>
    private static Pastime?[] Rehearse(string save)
    {
        using var game = HeadlessGame.Start(options: new() { Document = Ledger.Document, Save = Ledger.Open });
        game.Host.Saves.Flush();
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        File.Copy(Path.Combine(game.Host.DataFolder, Preferences.FileName), save);

        return
        [
            null,
            new([Tap("battle"), Tap("collect")], Seconds: 4),
            new([Tap("tab-upgrades"), .. Enumerable.Repeat(Tap("buy-health"), 10)], Seconds: 1),
            new([Tap("tab-cards"), Tap("summon-one")], Seconds: 3),
        ];

        SKPointI Tap(string id)
        {
            game.RunUntil(() => game.CanTap(id), what: id);
            game.Advance(1);
            var centre = game.Find(id).WorldBounds.Centre;
            game.Tap(id);
            return new((int)centre.X / 2, (1920 - (int)centre.Y) / 2);
        }
    }

    /// <param name="Clicks">Repeated blindly, so each must be harmless wherever the others lead.</param>
    /// <param name="Seconds">The kill falls within this time, which is long enough for another turn.</param>
    private sealed record Pastime(SKPointI[] Clicks, double Seconds);
}
