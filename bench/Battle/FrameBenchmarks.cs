/*
 * Times complete frames of a 300-unit battle in a real window on a virtual display and sets them
 * against a BareScene of the same battle. Run calls Measure twice, without and with the food
 * quest, and Measure alternates battle frames with bare draws so that both meet the machine in the
 * same state. Samples gathers the times and turns their medians into a figure. The display has to
 * be named in the environment before the window is created.
 */
using Corvane.Desktop;
using Corvane.Engine;
using Corvane.Headless;
using Game.Scripts.BattleScreen;
using SDL;
using static Corvane.Bench.Figure;

namespace Corvane.Bench.Battle;

/// <summary>Whole frames in the game's own window, from the simulation until the X server has the picture.</summary>
internal static class FrameBenchmarks
{
    private const int WarmUpFrames = 120;
    private const int Seconds = 20;

    public static IEnumerable<Figure> Run()
    {
        using var display = new VirtualDisplay(hasWindowManager: false);
        // .NET keeps its own copy of the environment, which Xlib would not see.
        _ = SDL3.SDL_setenv_unsafe("DISPLAY", display.Name, overwrite: 1);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        using var window = new Window();

        var plain = Measure(window, withFoodQuest: false);
        yield return plain.AgainstBare("a 300-unit frame against a bare draw");
        // With 20 × 60 = 1200 frames, the 99th percentile is the sorted element at index 1188, so
        // eleven samples lie beyond it.
        yield return new Figure(
            "the slowest of those frames in a hundred against their median",
            Percentile(plain.Frames, 99) / Median(plain.Frames),
            Budget: 2,
            "x",
            $"{Percentile(plain.Frames, 99):0.00} ms; for the bare draw, which shows the machine's own jitter, it is "
                + $"{Percentile(plain.BareDraws, 99) / Median(plain.BareDraws):0.00}x"
        );
        yield return Measure(window, withFoodQuest: true)
            .AgainstBare("that frame with a food quest against a bare draw");
    }

    private static Samples Measure(Window window, bool withFoodQuest)
    {
        using var melee = new Melee(300, withFoodQuest: withFoodQuest);
        using var surface = new WindowSurface(window);
        Stage.Current.Render().Dispose();
        for (var frame = 0; frame < WarmUpFrames; frame++)
        {
            melee.Step();
            Show(Stage.Current.Draw);
        }

        var samples = new Samples();
        for (var second = 0; second < Seconds; second++)
        {
            // The bare scene is a still, so it is taken anew each second to keep up with the
            // battle. Its first draw is left untimed.
            using var bare = new BareScene();
            Show(bare.Draw);
            for (var frame = 0; frame < 60; frame++)
            {
                samples.Steps.Add(Milliseconds(() => melee.Step()));
                // A frame is the step timed just before plus its drawing and presenting.
                samples.Frames.Add(samples.Steps[^1] + Milliseconds(() => Show(Stage.Current.Draw)));
                samples.BareDraws.Add(Milliseconds(() => Show(bare.Draw)));
            }
            samples.Scene =
                $"{bare.Sprites} sprites, {bare.Labels} labels, {FoodProgress.CurrentRate():0.#} food a second";
        }
        return samples;

        void Show(Action<SkiaSharp.SKCanvas> paint)
        {
            surface.Draw(paint);
            window.Present();
        }
    }

    private sealed class Samples
    {
        public List<double> Steps { get; } = [];
        public List<double> Frames { get; } = [];
        public List<double> BareDraws { get; } = [];
        public string Scene { get; set; } = "";

        /// <summary>
        /// Only the budget decides whether the figure passes: 6 ms against 4 ms is 1.5x, which is
        /// within it but misses the goal. Each median comes from its own list, so the step and the
        /// frame quoted need not belong together.
        /// </summary>
        public Figure AgainstBare(string name) =>
            new(
                name,
                Median(Frames) / Median(BareDraws),
                Budget: 2,
                "x",
                $"{Median(Frames):0.00} ms, of which {Median(Steps):0.00} ms simulate, against {Median(BareDraws):0.00} ms; {Scene}"
            )
            {
                Goal = 1.3,
            };
    }
}
