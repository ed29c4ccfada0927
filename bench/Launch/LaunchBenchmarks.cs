/*
 * Compares the launch time and peak memory of the game with those of an empty window, and of the
 * full game with those of a copy cut down to its first set of ages. Run installs the three
 * programs in a temporary folder, launches each once a round on one virtual display, and only then
 * yields its figures. Launched does the timing and the clicking, SavedGame supplies the data
 * folder, the expected menu and the places to click, and Samples reduces the rounds to medians.
 */
using System.Diagnostics;
using Corvane.Engine.Storage;
using Corvane.Headless;
using Game.Scripts.Art;
using static Corvane.Bench.Figure;

namespace Corvane.Bench.Launch;

/// <summary>The published game, copied out of the checkout, beside an empty window that was published the same way.</summary>
internal static class LaunchBenchmarks
{
    private const int Rounds = 11;

    private static readonly TimeSpan BattleLength = TimeSpan.FromSeconds(30);

    public static IEnumerable<Figure> Run()
    {
        using var folder = new TempFolder();
        var emptyWindow = Install("bench/empty-window", folder["empty"], "empty-window");
        var game = Install("bench/corvane", folder["whole"], "corvane");
        var smallGame = Install("bench/corvane", folder["small"], "corvane");
        KeepFirstSetOfAges(folder["small/content"]);

        using var display = new VirtualDisplay(hasWindowManager: false);
        using var player = new SavedGame(Veteran.Save);
        Samples empty = new(),
            whole = new(),
            small = new();
        // The three take turns within a round, so a slow spell of the machine falls on all of
        // them. Each is disposed before the next starts, because they share the display. The
        // median of 11 rounds is the sixth in order.
        for (var round = 0; round < Rounds; round++)
        {
            using (var launched = new Launched(display, [emptyWindow], Screenful.White))
            {
                // The launch time was fixed when the window turned white, so this pause does not
                // lengthen it. It only gives the process time to settle before Add reads its peak
                // memory.
                Thread.Sleep(250);
                empty.Add(launched);
            }
            OpenMenu(game, whole);
            OpenMenu(smallGame, small);
        }

        yield return new Figure(
            "launch to a menu that takes a click against an empty window",
            whole.Milliseconds / empty.Milliseconds,
            Budget: 5,
            "x",
            $"{whole.Milliseconds:0} ms against {empty.Milliseconds:0} ms, the medians of {Rounds} rounds"
        )
        {
            Goal = 3,
        };

        // This is a single run, not a median, and it is set against the empty window's median.
        var peak = PeakInBattle();
        yield return new Figure(
            "peak memory in a battle against that window's",
            peak / empty.Megabytes,
            Budget: 3,
            "x",
            $"{peak:0} MB against {empty.Megabytes:0} MB, after {BattleLength.TotalSeconds} s of summoning"
        )
        {
            Goal = 2.3,
        };

        // Both copies run the same program, so a ratio near 1 means that ages which are not on
        // show add little to a launch.
        yield return new Figure(
            "launch with 18 ages against 6",
            whole.Milliseconds / small.Milliseconds,
            Budget: 1.1,
            "x",
            $"{whole.Milliseconds:0} ms against {small.Milliseconds:0} ms"
        );
        yield return new Figure(
            "memory with 18 ages against 6",
            whole.Megabytes / small.Megabytes,
            Budget: 1.05,
            "x",
            $"{whole.Megabytes:0.0} MB against {small.Megabytes:0.0} MB as a battle starts"
        );

        // Both games are awaited with the same picture of the menu, so cutting the ages must not
        // change what the first screen shows in the compared rows.
        Launched Start(string program) => new(display, [program, "--data-dir", player.Folder], player.Menu);

        // One click only: a menu that was on the screen but not yet listening would fail the run.
        void StartBattle(Launched launched)
        {
            launched.Click(player.Battle);
            launched.WaitForLine("BattleStarted");
        }

        // Memory is read after the battle has started, but the launch time ends at the menu, so
        // the click and the wait for the line do not count towards it.
        void OpenMenu(string program, Samples samples)
        {
            using var launched = Start(program);
            StartBattle(launched);
            samples.Add(launched);
        }

        double PeakInBattle()
        {
            using var launched = Start(game);
            StartBattle(launched);
            var clock = Stopwatch.StartNew();
            // The clicks go round the summon buttons in order: with three, they fall on 0, 1, 2, 0
            // and so on. The peak never drops, so one reading at the end is enough.
            for (var click = 0; clock.Elapsed < BattleLength; click++)
                launched.Click(player.Summons[click % player.Summons.Count]);
            return launched.PeakMegabytes;
        }
    }

    private static string Install(string build, string folder, string program)
    {
        // The target folder must not exist yet: cp would otherwise put the build inside it, and
        // the returned path would be wrong.
        ChildProcess.Run(["cp", "-r", Path.Combine(Repository.Root, "artifacts", build), folder]);
        return Path.Combine(folder, program);
    }

    /// <summary>The art of the other ages is deleted, so a game that so much as opened it would fail.</summary>
    private static void KeepFirstSetOfAges(string content)
    {
        foreach (var age in Ages.All.Where(age => age.Set > 1))
        {
            Directory.Delete(Path.Combine(content, "art", "ages", age.Id), recursive: true);
            Directory.Delete(Path.Combine(content, "art", "units", age.Id), recursive: true);
        }

        // The rows of the deleted ages have to leave the configuration too, or the game could
        // still be led to their missing art. Only the installed copy is overwritten.
        var all = Veteran.Document;
        var document = all with
        {
            AgeStats = [.. all.AgeStats.Where(row => IsKept(row.AgeName))],
            AgeUnitStats = [.. all.AgeUnitStats.Where(row => IsKept(row.AgeName))],
            TimelineStats = [.. all.TimelineStats.Where(row => IsKept(row.AgeName))],
        };
        File.WriteAllText(Path.Combine(content, "config.json"), Json.Write(document));

        static bool IsKept(string age) => Ages.Named(age).Set == 1;
    }

    private sealed class Samples
    {
        private readonly List<double> _milliseconds = [];
        private readonly List<double> _megabytes = [];

        public double Milliseconds => Median(_milliseconds);
        public double Megabytes => Median(_megabytes);

        public void Add(Launched launched)
        {
            _milliseconds.Add(launched.Milliseconds);
            _megabytes.Add(launched.PeakMegabytes);
        }
    }
}
