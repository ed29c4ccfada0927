/*
 * Checks sprites as they end up on the stage: composing, recolouring, slicing, silhouettes, and
 * when their art is parsed and baked. Each test starts a host, hands Show a drawing action that
 * runs again at every draw, and then either reads pixels from a rendered picture or watches the
 * state of the atlas. Render yields a finished picture at once, while Draw may leave a frame
 * incomplete until baking has caught up, so tests that use Draw repeat it while the host runs.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Graphics;
using SkiaSharp;

namespace Corvane.Tests.Engine.Graphics;

public sealed class SpriteTests
{
    /// <summary>Blue on the left, green on the right, standing on its origin.</summary>
    private static readonly Sprite Flag = Sprite.FromSvg(
        "flag",
        """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-10 -20 40 20">
          <rect x="-10" y="-20" width="20" height="20" fill="#0000FF"/>
          <rect x="10" y="-20" width="20" height="20" fill="#00ff00"/>
        </svg>
        """
    );

    [Fact]
    public void Composed_parts_are_placed_by_their_pivots_and_recoloured_together()
    {
        using var test = new HeadlessHost();
        // Mirrors the flag about its origin and then moves it by 20 both ways. Across, -10 to 30
        // maps onto itself with the colours swapped. Upwards, 0 to 20 becomes 20 to 40, so the
        // copy sits exactly on top of the first, and the pair is 40 by 40.
        var mirroredAbove = Matrix3x2.CreateScale(-1, 1) * Matrix3x2.CreateTranslation(20, 20);
        var pair = Sprite
            .Compose("pair", [new(Flag, Matrix3x2.Identity), new(Flag, mirroredAbove)])
            .Recoloured(new Palette((0x0000ff, 0xff0000)));
        Show(canvas => pair.Draw(canvas, SKRect.Create(100, 100), Color.White));

        using var picture = Stage.Current.Render();

        Assert.Equal((new Vector2(40, 40), new Vector2(0.25f, 0)), (pair.Size, pair.Pivot));
        // The samples go top left, top right, bottom left, bottom right. Blue has become red in
        // both parts, and the mirrored upper one shows it on the right.
        Assert.Equal(
            [SKColors.Lime, SKColors.Red, SKColors.Red, SKColors.Lime],
            [picture.GetPixel(5, 5), picture.GetPixel(95, 5), picture.GetPixel(5, 95), picture.GetPixel(95, 95)]
        );
    }

    [Fact]
    public void Slices_keep_their_edges_and_a_silhouette_takes_the_tint()
    {
        using var test = new HeadlessHost();
        Show(canvas =>
        {
            // The left edge of 25 keeps its size, so blue still gives way to green at 20.
            // Stretched evenly over 400, the change would come at 200 and the pixel at 23 would be
            // blue.
            Flag.DrawSliced(canvas, SKRect.Create(400, 20), Color.White, new SpriteBorder(25, 5, 5, 5));
            Flag.Silhouette.Draw(canvas, SKRect.Create(0, 50, 40, 20), new Color(1, 0, 0));
        });

        using var picture = Stage.Current.Render();

        Assert.Equal(
            [SKColors.Blue, SKColors.Lime, SKColors.Red],
            [picture.GetPixel(17, 10), picture.GetPixel(23, 10), picture.GetPixel(10, 60)]
        );
    }

    [Fact]
    public void Art_is_baked_off_the_main_thread_when_drawn_again_when_a_size_holds_and_let_go_when_unused()
    {
        using var test = new HeadlessHost();
        var stage = Stage.Current;
        var bakes = new List<bool>();
        // The painter notes for each bake whether it ran on the main thread, so the list gives
        // both the number of bakes and their thread.
        var art = Sprite.Painted("art", SKRect.Create(10, 10), _ => bakes.Add(test.Host.MainThread.IsCurrent));
        // The drawing action reads this variable at each draw, so assigning it changes the size on
        // screen.
        var side = 1280;
        Show(canvas => art.Draw(canvas, SKRect.Create(side, side), Color.White));
        // Takes drawing calls without making pixels, which is enough because only the atlas is
        // examined.
        using var screen = new SKNoDrawCanvas(540, 960);

        stage.Draw(screen);
        // The first draw only orders the bake and does not wait for it.
        Assert.False(stage.IsFrameComplete);
        DrawUntilBaked();
        Assert.Equal(1280 * 1280 * 4, stage.Atlas.PixelBytes);

        // The size changes in every frame, from 1200 down to 680, and the art baked at 1280 serves
        // throughout. The loop leaves the size at 640.
        for (side = 1200; side > 640; side -= 40)
            Play(HeadlessHost.FrameSeconds);
        Assert.Equal([false], bakes);

        // Now the size stays the same for a while, which brings on the second bake.
        Play(0.3);
        DrawUntilBaked();
        Play(30);
        Assert.Equal([false, false], bakes);
        // After 30 seconds the unused large art is gone and only the 640 version counts, at four
        // bytes a pixel.
        Assert.Equal(640 * 640 * 4, stage.Atlas.PixelBytes);

        void Play(double seconds)
        {
            // Drawn before and after the step, so a frame left incomplete by the passing of time
            // would be noticed.
            stage.Draw(screen);
            test.Step(seconds);
            stage.Draw(screen);
            Assert.True(stage.IsFrameComplete);
        }

        void DrawUntilBaked() =>
            test.WaitUntil(() =>
            {
                stage.Draw(screen);
                return stage.Atlas.IsSettled;
            });
    }

    [Fact]
    public void The_art_of_the_first_whole_frame_is_parsed_at_the_next_start_before_it_is_drawn()
    {
        using var folder = new TempFolder();
        var list = Path.Combine(folder.Path, OpeningArt.FileName);
        string[] shown = ["icons/coin", "icons/gem"];

        using (var first = new HeadlessHost(new() { DataFolder = folder.Path }))
        {
            var stage = Stage.Current;
            stage.ParseOpeningArtAhead();
            Show(canvas =>
            {
                foreach (var (path, i) in shown.Select((path, i) => (path, i)))
                    Sprite.Load(path).Draw(canvas, SKRect.Create(i * 100, 0, 100, 100), Color.White);
            });
            using var screen = new SKNoDrawCanvas(540, 960);
            // Only a whole frame yields the list, so the host must run until both icons are baked.
            first.WaitUntil(() =>
            {
                stage.Draw(screen);
                return stage.IsFrameComplete;
            });
        }
        // Read after the first host is disposed; the paths stand in the order in which they were
        // drawn.
        Assert.Equal(shown, File.ReadAllLines(list));

        // A list written by hand, or damaged, only ever names art in the library, and a list at all costs nothing.
        File.WriteAllText(
            list,
            "../art/icons/gem\n../../../../etc/passwd\nicons/coin\n\0\u00ff\nICONS/GEM\nicons/nothing\nicons/coin\n"
        );
        using var second = new HeadlessHost(new() { DataFolder = folder.Path });
        Stage.Current.ParseOpeningArtAhead();
        // Parsing runs in the background, and the count below is only final once it has ended.
        Stage.Current.OpeningArt!.Parsing.Wait();
        // Only "icons/coin" counts, and once although it is listed twice. The path with dots and
        // the one in capitals do not pass for "icons/gem".
        Assert.Equal(1, Stage.Current.Atlas.Parser.Count);
    }

    private static void Show(Action<SKCanvas> draw) => Stage.Current.AddLayer(0, new Layer(draw));

    private sealed class Layer(Action<SKCanvas> draw) : IStageLayer
    {
        public void Draw(SKCanvas canvas) => draw(canvas);
    }
}
