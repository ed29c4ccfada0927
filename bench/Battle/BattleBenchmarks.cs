using Corvane.Engine;
using Corvane.Tests;
using Game.Scripts.Service;
using SkiaSharp;
using static Corvane.Bench.Figure;

namespace Corvane.Bench;

internal static class BattleBenchmarks
{
    /// <summary>
    /// A whole frame, simulation and drawing, against a replay of that frame's recorded draw calls: the same
    /// sprites and labels with no game or scene behind them. Both are rasterised in software. A quest saves its
    /// progress thirty times a second meanwhile, which no player's food reaches.
    /// </summary>
    public static Figure FrameAgainstBareDraw()
    {
        using var melee = new Melee(300, foodPerSecond: 20);
        var stage = Stage.Current;
        using var bitmap = stage.Render();
        using var canvas = new SKCanvas(bitmap);
        using var nowhere = new SKNoDrawCanvas(stage.Size.Width, stage.Size.Height);
        using var recorder = new SKPictureRecorder();
        List<double> steps = [],
            walks = [],
            frames = [],
            bareDraws = [];

        for (var frame = 0; frame < 60; frame++)
        {
            steps.Add(Milliseconds(() => melee.Step()));
            frames.Add(steps[^1] + Milliseconds(() => stage.Draw(canvas)));

            walks.Add(Milliseconds(() => stage.Draw(nowhere)));
            stage.Draw(recorder.BeginRecording(SKRect.Create(stage.Size)));
            using var calls = recorder.EndRecording();
            bareDraws.Add(Milliseconds(() => canvas.DrawPicture(calls)));
            melee.Game.Settle();
        }

        var (whole, bare) = (Median(frames), Median(bareDraws));
        return new Figure(
            "a 300-unit frame against a bare draw",
            whole / bare,
            Budget: 2,
            "x",
            $"{whole:0.00} ms, of which {Median(steps):0.00} ms simulate and {Median(walks):0.00} ms gather the sprites, against {bare:0.00} ms"
        );
    }

    public static Figure StepScaling()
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
    public static Figure Allocation()
    {
        const int Frames = 1200;
        using var melee = new Melee(300);
        var stage = Stage.Current;
        stage.Render().Dispose();
        using var canvas = new SKNoDrawCanvas(stage.Size.Width, stage.Size.Height);

        var (spawns, before) = (melee.Spawns, GC.GetAllocatedBytesForCurrentThread());
        for (var frame = 0; frame < Frames; frame++)
        {
            melee.Step();
            stage.Draw(canvas);
        }

        return new Figure(
            "allocation in a 300-unit frame",
            (GC.GetAllocatedBytesForCurrentThread() - before) / Frames,
            Budget: 2048,
            " bytes",
            $"the mean of {Frames} frames, in which {melee.Spawns - spawns} units fell and were replaced"
        );
    }

    /// <summary>Every spawn and coin asks for the sum, so the cards must not be converted anew for it.</summary>
    public static Figure CardBonuses()
    {
        const int Calls = 10_000;
        using var game = HeadlessGame.Start(options: new() { Document = null });
        foreach (var card in game.Player.GetCardNames())
            game.Player.SetCardLevelProgress(card, 1);
        var cards = new CardBoostService();
        cards.GetTotalOwnedBoost();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var milliseconds = Milliseconds(() =>
        {
            for (var call = 0; call < Calls; call++)
                cards.GetTotalOwnedBoost();
        });

        return new Figure(
            "allocation in summing the card bonuses",
            (GC.GetAllocatedBytesForCurrentThread() - before) / Calls,
            Budget: 0,
            " bytes",
            $"{milliseconds * 1000 / Calls:0.00} µs a sum, with all {game.Document.CardStats.Count} cards owned"
        );
    }

    // A sample spans two seconds of the battle, in which every unit chooses its target once.
    private static double StepMilliseconds(int units, int seed)
    {
        const int StepsPerSample = 100;
        using var melee = new Melee(units, seed);
        var step = melee.Game.Host.Time.FixedStep;
        var samples = Enumerable.Range(0, 7).Select(_ => Milliseconds(RunSample) / StepsPerSample);
        return Median([.. samples]);

        void RunSample()
        {
            for (var i = 0; i < StepsPerSample; i++)
                melee.Step(step);
        }
    }
}
