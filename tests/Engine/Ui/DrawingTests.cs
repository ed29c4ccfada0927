using Corvane.Engine;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Corvane.Tests.Engine.Ui;

public class DrawingTests
{
    private static readonly Color Red = new(1, 0, 0);

    [Fact]
    public void Fill_clip_fade_and_grey_reach_the_right_pixels()
    {
        using var host = new StageHost();
        Stage.Current.Background = Color.Black;
        var outlined = new BoxStyle(Red) { Outline = Color.White, OutlineWidth = 10 };
        host.Show(
            new Image(Sprite.White)
            {
                Place = Place.BottomLeft(200, 200),
                Color = Red,
                FillAmount = 0.5f,
                FillFrom = Edge.Bottom,
            },
            new Element { Place = Place.BottomLeft(100, 100, x: 300), Clips = true }.With(
                new Box(Red) { Place = Place.Fill(-50) }
            ),
            new Element { Place = Place.TopLeft(200, 200), Opacity = 0.5f }.With(new Box(outlined)),
            new Element { Place = Place.TopRight(200, 200), Greyed = true }.With(new Box(Red))
        );

        using var picture = Stage.Current.Render();

        Assert.Equal([SKColors.Red, SKColors.Black], [At(100, 80), At(100, 120)]);
        Assert.Equal([SKColors.Red, SKColors.Black], [At(380, 50), At(420, 50)]);
        Assert.True(At(100, 1820) is { Red: 127 or 128, Green: 0 }, "The outline must not show through a faded fill.");
        Assert.InRange(At(980, 1820).Red - At(980, 1820).Green, -8, 8);

        SKColor At(int x, int y) => picture.GetPixel(x / 2, (1920 - y) / 2);
    }

    [Fact]
    public void A_box_baked_into_the_atlas_looks_as_it_does_painted_at_any_length()
    {
        using var host = new StageHost();
        Stage.Current.Background = Color.Black;
        var blue = Color.Rgb(0x3a7bd5);
        BoxStyle[] styles =
        [
            new(blue, 24),
            new(blue with { A = 0.6f }, 30)
            {
                Outline = Color.White,
                OutlineWidth = 6,
                Shadow = Red,
                ShadowDrop = 10,
            },
            new(blue, 20)
            {
                FillBottom = Red,
                Outline = Color.Black,
                OutlineWidth = 4,
                Lip = Red,
                LipHeight = 12,
            },
            new(blue, 999)
            {
                Gloss = 0.4f,
                Outline = Color.White,
                OutlineWidth = 5,
            },
            new(blue, 6)
            {
                Outline = Color.White,
                OutlineWidth = 12,
                Lip = Red,
                LipHeight = 8,
            },
        ];
        SKSize[] sizes = [new(60, 50), new(240, 90), new(500, 260)];
        var place = 0;
        host.Show([
            .. styles.SelectMany(style =>
                sizes.Select(size => new Box(style)
                {
                    Place = Place.TopLeft(size.Width, size.Height, x: 20 + place % 2 * 530, y: -20 - place++ / 2 * 270),
                })
            ),
        ]);

        // Before anything is baked, boxes are painted on the canvas as they are drawn.
        using var painted = new SKBitmap(540, 960, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(painted))
            Stage.Current.Draw(canvas);
        using var baked = Stage.Current.Render();

        var lit = painted.Pixels.Count(pixel => pixel != SKColors.Black);
        var apart = painted.Pixels.Zip(baked.Pixels, Distance).ToList();
        Assert.InRange(lit, 100_000, 400_000);
        Assert.True(apart.Count(distance => distance > 32) < lit / 100, $"{apart.Count(d => d > 32)} pixels moved");
        Assert.InRange(apart.Average(), 0, 0.5);

        static int Distance(SKColor one, SKColor other) =>
            Math.Max(
                Math.Max(Math.Abs(one.Red - other.Red), Math.Abs(one.Green - other.Green)),
                Math.Max(Math.Abs(one.Blue - other.Blue), Math.Abs(one.Alpha - other.Alpha))
            );
    }

    [Fact]
    public void A_box_blown_up_far_past_its_size_is_painted_rather_than_baked_enormous()
    {
        using var host = new StageHost();
        Stage.Current.Background = Color.Black;
        host.Show(new Box(new BoxStyle(Red, 999)) { Place = Place.Centre(60, 60), LocalScale = new(30) });

        using var picture = Stage.Current.Render();

        Assert.Equal(SKColors.Red, picture.GetPixel(270, 480));
        Assert.InRange(Stage.Current.Atlas.PixelBytes, 0, 64 * 1024);
    }

    [Fact]
    public void Boxes_and_images_are_drawn_together_and_text_between_them_on_its_own()
    {
        using var host = new StageHost();
        var style = new BoxStyle(Red, 20) { Outline = Color.White, OutlineWidth = 4 };
        host.Show([
            .. Enumerable
                .Range(0, 8)
                .Select(row =>
                    new Box(style) { Place = Place.TopLeft(400, 100, y: -row * 120) }.With(
                        new Image(Sprite.Load(row % 2 == 0 ? "icons/coin" : "icons/gem"))
                        {
                            Place = Place.Left(80, 80),
                        },
                        new Label(row == 5 ? "5" : "") { Place = Place.Right(200, 80) }
                    )
                ),
        ]);
        using var picture = Stage.Current.Render();
        using var canvas = new SKCanvas(picture);

        var calls = Stage.Current.Batch.DrawCalls;
        Stage.Current.Draw(canvas);

        // The boxes and icons up to the label, then those after it; the label's picture is drawn between as an image.
        Assert.Equal(2, Stage.Current.Batch.DrawCalls - calls);
    }

    [Fact]
    public void A_label_is_painted_inside_its_text_bounds_and_again_when_it_changes()
    {
        using var host = new StageHost();
        Stage.Current.Background = Color.Black;
        var label = new Label("H")
        {
            Place = Place.TopLeft(600, 200),
            FontSize = 100,
            Align = Align.End,
        };
        host.Show(label);
        Stage.Current.Render().Dispose();

        (label.Text, label.Color) = ("HHH", Red);
        Stage.Current.Resize(1080, 1920);
        using var picture = Stage.Current.Render();

        var lit = picture.Pixels.Index().Where(pixel => pixel.Item.Red > 128).ToList();
        var text = label.ToWorld(label.TextBounds);
        Assert.All(lit, pixel => Assert.Equal(0, pixel.Item.Green));
        Assert.InRange(lit.Min(pixel => pixel.Index % 1080), text.X, text.X + 10);
        Assert.InRange(lit.Max(pixel => pixel.Index % 1080), 590, 600);
        Assert.InRange(lit.Average(pixel => pixel.Index / 1080), 96, 104);
    }

    [Fact]
    public void An_idle_screen_allocates_nothing_per_frame()
    {
        using var host = new StageHost();
        host.Screen.InlineIcons[1] = "icons/coin";
        var style = new BoxStyle(Red, 20)
        {
            FillBottom = Color.White,
            OutlineWidth = 4,
            Gloss = 0.2f,
        };
        var list = new Element
        {
            Layout = new Column(),
            Children =
            [
                new Label("<sprite=1>wrapped text") { Wraps = true, Style = new(Color.Black, 0.1f) },
                new Box(style)
                {
                    Place = Place.Sized(200, 100),
                    Opacity = 0.5f,
                    Components = [new Button()],
                },
                new Image(Sprite.Load("icons/gem"))
                {
                    Place = Place.Sized(99, 99),
                    Greyed = true,
                    FillAmount = 0.5f,
                },
            ],
        };
        host.Show(ScrollView.Around(list));
        using var picture = Stage.Current.Render();
        using var canvas = new SKCanvas(picture);
        RunFrames();

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void RunFrames()
        {
            for (var frame = 0; frame < 10; frame++)
            {
                host.Host.RunFrame(HeadlessHost.FrameSeconds);
                Stage.Current.Draw(canvas);
            }
        }
    }
}
