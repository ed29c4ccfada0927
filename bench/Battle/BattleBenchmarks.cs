/*
 * Measures how the simulation scales with the number of units, what a frame and a card sum
 * allocate, and whether the heap grows over many battles. Run is lazy, so a game is started only
 * when its figure is asked for, and it is disposed before the next figure begins. Where frames are
 * drawn, they go to a canvas that discards them, which leaves the work of preparing them to be
 * measured and not the painting.
 */
using Corvane.Engine;
using Corvane.Headless;
using Game.Scripts.Metagame;
using Game.Scripts.Service;
using SkiaSharp;
using static Corvane.Bench.Figure;

namespace Corvane.Bench.Battle;

/// <summary>What can be measured without a window.</summary>
internal static class BattleBenchmarks
{
    public static IEnumerable<Figure> Run()
    {
        yield return StepScaling();
        yield return Allocation("a 300-unit frame", new Melee(300));
        yield return Allocation("that frame with a food quest", new Melee(300, withFoodQuest: true));
        yield return CardBonuses();
        yield return HeapGrowth();
    }

    /// <summary>
    /// Alternates the two sizes, with the same seed in each round, so that a slow spell of the
    /// machine touches both. Four times the units would cost 4x if the step were linear and 16x if
    /// it were quadratic; the budget of 6 leaves room only for something near the first.
    /// </summary>
    private static Figure StepScaling()
    {
        List<double> few = [],
            many = [];
        for (var round = 1; round <= 5; round++)
        {
            few.Add(StepMilliseconds(150, round));
            many.Add(StepMilliseconds(600, round));
        }

        return new Figure(
            "a simulation step at 600 units against one at 150",
            Median(many) / Median(few),
            Budget: 6,
            "x",
            $"{Median(many):0.000} ms against {Median(few):0.000} ms, at equal density"
        );
    }

    /// <summary>Counts the main thread's simulation and drawing, deaths, coins and new spawns included.</summary>
    private static Figure Allocation(string name, Melee battle)
    {
        const int Frames = 1200;
        using var melee = battle;
        var stage = Stage.Current;
        // One full render comes first, so that what is set up only once is not charged to the
        // counted frames.
        stage.Render().Dispose();
        using var canvas = new SKNoDrawCanvas(stage.Size.Width, stage.Size.Height);

        var (spawns, before) = (melee.Spawns, GC.GetAllocatedBytesForCurrentThread());
        for (var frame = 0; frame < Frames; frame++)
        {
            melee.Step();
            stage.Draw(canvas);
        }

        return new Figure(
            $"allocation in {name}",
            (GC.GetAllocatedBytesForCurrentThread() - before) / Frames,
            Budget: 2048,
            " bytes",
            $"the mean of {Frames} frames, in which {melee.Spawns - spawns} units fell and were replaced"
        );
    }

    /// <summary>Every spawn and coin asks for the sum, so the cards must not be converted anew for it.</summary>
    private static Figure CardBonuses()
    {
        const int Calls = 10_000;
        using var game = HeadlessGame.Start(options: new() { Document = null });
        foreach (var card in game.Player.GetCardNames())
            game.Player.SetCardLevelProgress(card, 1);
        var cards = new CardBoostService();
        // The first sum stays out of the count, since it may do work that later ones reuse.
        cards.GetTotalOwnedBoost();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var milliseconds = Milliseconds(() =>
        {
            for (var call = 0; call < Calls; call++)
                cards.GetTotalOwnedBoost();
        });

        // The integer division drops anything under 10,000 bytes in total, so the one delegate
        // made for the timing does not break a budget of zero, while a single object in each sum
        // would.
        return new Figure(
            "allocation in summing the card bonuses",
            (GC.GetAllocatedBytesForCurrentThread() - before) / Calls,
            Budget: 0,
            " bytes",
            $"{milliseconds * 1000 / Calls:0.00} µs a sum, with all {game.Document.CardStats.Count} cards owned"
        );
    }

    /// <summary>Real battles from the button to the credit, through all six ages, with a frame drawn in each.</summary>
    private static Figure HeapGrowth()
    {
        using var game = HeadlessGame.Start(options: new() { Document = null, Save = Veteran.Save });
        using var canvas = new SKNoDrawCanvas(Stage.Current.Size.Width, Stage.Current.Size.Height);
        // Both readings come from the same game, so the second is taken after 20 + 180 = 200
        // battles.
        var (early, late) = (HeapAfter(20), HeapAfter(180));
        return new Figure(
            "the managed heap after 200 battles against that after 20",
            (double)late / early,
            Budget: 1.1,
            "x",
            $"{Megabytes(late):0.00} MB against {Megabytes(early):0.00} MB"
        );

        long HeapAfter(int battles)
        {
            for (var battle = 0; battle < battles; battle++)
            {
                // The ages go round from 1: with six of them, battles 0, 5 and 6 select ages 1, 6
                // and 1.
                game.Player.BattleAgeSelected = battle % MetagamePlayer.AgesPerTimeline + 1;
                game.RunUntil(() => game.CanTap("battle"));
                game.Tap("battle");
                game.FightToTheEnd();
                Stage.Current.Draw(canvas);
                game.Tap("collect");
            }
            game.Advance(5);
            game.Settle();
            game.Console.Clear();
            // Objects with finalizers outlive the first collection, so another must follow once
            // those have run, or the reading would include what is no longer held.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            return GC.GetTotalMemory(forceFullCollection: true);
        }
    }

    // A sample spans two seconds of the battle, in which every unit chooses its target once.
    private static double StepMilliseconds(int units, int seed)
    {
        const int StepsPerSample = 100;
        using var melee = new Melee(units, seed);
        var step = melee.Game.Host.Time.FixedStep;
        var samples = Enumerable.Range(0, 7).Select(_ => Milliseconds(RunSample) / StepsPerSample);
        // The query is lazy, so the samples are taken here, while the melee is still alive. The
        // median is the fourth of the seven in order.
        return Median([.. samples]);

        void RunSample()
        {
            for (var i = 0; i < StepsPerSample; i++)
                melee.Step(step);
        }
    }
}
