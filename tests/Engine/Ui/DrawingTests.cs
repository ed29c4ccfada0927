/*
 * Renders small screens off-window and checks their pixels, draw calls, atlas size and
 * allocations. The stage is 1080 by 1920 units with y pointing up, while the picture is by default
 * 540 by 960 pixels with y pointing down, so coordinates are halved and flipped between the two.
 * Several tests compare two ways of drawing the same content: Stage.Draw on a plain canvas before
 * anything is baked, then Stage.Render, which bakes. That order matters, since a Render first
 * would leave nothing painted to compare with. Distance measures how far two pixels differ.
 */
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
        // The four elements sit apart, so each effect can be sampled alone: a half fill at the
        // bottom left, a clip beside it, a fade at the top left and a greyed box at the top right.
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

        // The image is 200 high and half filled from the bottom, so red ends at y 100, between the
        // two samples.
        Assert.Equal([SKColors.Red, SKColors.Black], [At(100, 80), At(100, 120)]);
        // The clipping element spans x 300 to 400. Its child reaches 50 further on each side, so x
        // 420 would be red without the clip.
        Assert.Equal([SKColors.Red, SKColors.Black], [At(380, 50), At(420, 50)]);
        // Red at half opacity over black gives 127 or 128. Any green here would come from the
        // white outline, which lies under the fill if the two are faded separately instead of as
        // one.
        Assert.True(At(100, 1820) is { Red: 127 or 128, Green: 0 }, "The outline must not show through a faded fill.");
        Assert.InRange(At(980, 1820).Red - At(980, 1820).Green, -8, 8);

        // Turns stage units into a pixel: (100, 80) becomes column 50, row 920.
        SKColor At(int x, int y) => picture.GetPixel(x / 2, (1920 - y) / 2);
    }

    [Fact]
    public void Art_greyed_in_the_batch_looks_as_it_does_greyed_as_a_layer()
    {
        using var host = new StageHost();
        Stage.Current.Background = Color.Rgb(0x3a7bd5);
        // Builds the same greyed art twice, so that the two ways of greying can be compared pixel
        // by pixel. The parts overlap and some are half clear, because greying each part and then
        // blending must give what blending and then greying gives.
        Element Doll(float x, bool asLayer)
        {
            // Overlapping, half clear and on the backdrop, as a summon button's unit is. A clip, however empty, keeps
            // the element from the batch and makes it a layer.
            var doll = new Element { Place = Place.TopLeft(400, 400, x: x, y: -100), Greyed = true };
            doll.Add(new Image(Sprite.Load("icons/coin")) { Place = Place.Fill() });
            doll.Add(new Image(Sprite.Load("icons/gem")) { Place = Place.Fill(100), Opacity = 0.6f });
            doll.Add(new Image(Sprite.White) { Place = Place.TopLeft(150, 150), Color = Red with { A = 0.5f } });
            if (asLayer)
                doll.Add(new Element { Place = Place.Sized(1, 1), Clips = true });
            return doll;
        }
        host.Show(Doll(60, asLayer: false), Doll(600, asLayer: true));

        // DrawCalls keeps counting from one drawing to the next, so the test takes the difference.
        var calls = Stage.Current.Batch.DrawCalls;
        using var picture = Stage.Current.Render();

        var worst = 0;
        // A doll 400 units wide at x 60 and 100 below the top covers columns 30 to 229 and rows 50
        // to 249. The other stands 540 units to the right, which is 270 pixels.
        for (var y = 50; y < 250; y++)
        {
            for (var x = 30; x < 230; x++)
                worst = Math.Max(worst, Distance(picture.GetPixel(x, y), picture.GetPixel(x + 270, y)));
        }
        Assert.InRange(worst, 0, 2);

        // The coin's gold, beside the gem, has gone grey.
        var coin = picture.GetPixel(60, 150);
        // Pixel (60, 150) is 60 units in from the doll's left and 200 down: left of the gem, which
        // is inset by 100, and below the 150-unit white square. Nearly equal channels mean grey.
        Assert.True(Math.Abs(coin.Red - coin.Blue) < 24 && Math.Abs(coin.Red - coin.Green) < 24, $"{coin}");
        // At least one call shows that the batch took part; the upper bound catches art that is
        // broken into many calls.
        Assert.InRange(Stage.Current.Batch.DrawCalls - calls, 1, 8);
    }

    [Fact]
    public void A_box_baked_into_the_atlas_looks_as_it_does_painted_at_any_length()
    {
        using var host = new StageHost();
        Stage.Current.Background = Color.Black;
        var blue = Color.Rgb(0x3a7bd5);
        // The styles cover a half-clear fill over a shadow, a two-colour fill with a lip, a second
        // argument of 999 that exceeds the sides of all the boxes, and an outline of 12 that is
        // wider than the 6 it goes with.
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
        // The boxes go into two columns, 530 apart, with rows 270 apart. Arguments are evaluated
        // from left to right, so x reads place before y increments it: place 3 gives x 550 and y
        // -290, then becomes 4. The query must be enumerated just once, as it is here, or the
        // boxes would move on.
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

        // Guards the comparison, since two blank pictures would match perfectly. The picture has
        // 518,400 pixels, so the upper bound also rejects one that is lit all over.
        var lit = painted.Pixels.Count(pixel => pixel != SKColors.Black);
        var apart = painted.Pixels.Zip(baked.Pixels, Distance).ToList();
        Assert.InRange(lit, 100_000, 400_000);
        // Edges may land slightly differently, so up to about one lit pixel in a hundred may be
        // far off: with 200,000 lit, fewer than 2,000. The average below catches a slight shift of
        // colour spread over the whole picture, which this count would miss.
        Assert.True(apart.Count(distance => distance > 32) < lit / 100, $"{apart.Count(d => d > 32)} pixels moved");
        Assert.InRange(apart.Average(), 0, 0.5);
    }

    [Fact]
    public void A_box_blown_up_far_past_its_size_is_painted_rather_than_baked_enormous()
    {
        using var host = new StageHost();
        Stage.Current.Background = Color.Black;
        // 60 units scaled by 30 make 1800, or 900 pixels a side. Baked at that size the box would
        // need 810,000 bytes even at one byte a pixel, far above the 64 KB allowed below.
        host.Show(new Box(new BoxStyle(Red, 999)) { Place = Place.Centre(60, 60), LocalScale = new(30) });

        using var picture = Stage.Current.Render();

        Assert.Equal(SKColors.Red, picture.GetPixel(270, 480));
        Assert.InRange(Stage.Current.Atlas.PixelBytes, 0, 64 * 1024);
    }

    [Fact]
    public void Boxes_images_and_text_are_drawn_together_and_a_changing_number_makes_no_new_pixels()
    {
        using var host = new StageHost();
        var style = new BoxStyle(Red, 20) { Outline = Color.White, OutlineWidth = 4 };
        // Rows alternate between two icons, so boxes, two different images and text are
        // interleaved. A batch that had to stop at each change of source would need many calls.
        var shown = host.Show([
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
        // The other labels are empty, so the text "5" identifies the one in row 5.
        var number = shown.SelfAndDescendants().OfType<Label>().Single(label => label.Text == "5");
        using var picture = Stage.Current.Render();
        using var canvas = new SKCanvas(picture);
        // The strings are made beforehand, and 100 to 159 use all ten digits, so the first pass
        // meets each glyph that the second one needs.
        string[] numbers = [.. Enumerable.Range(100, 60).Select(value => $"{value}")];
        foreach (var text in numbers)
        {
            number.Text = text;
            Stage.Current.Render().Dispose();
        }
        var pixels = Stage.Current.Atlas.PixelBytes;

        // Once its glyphs are baked, a number that changes at every frame is drawn with the art around it, in one
        // call, and adds nothing to the atlas.
        foreach (var text in numbers)
        {
            number.Text = text;
            // Read afresh for each number, so that one frame with an extra call fails even if the
            // others are right.
            var calls = Stage.Current.Batch.DrawCalls;

            Stage.Current.Draw(canvas);
            Assert.Equal(1, Stage.Current.Batch.DrawCalls - calls);
            Assert.True(Stage.Current.IsFrameComplete && Stage.Current.Atlas.IsSettled);
        }
        Assert.Equal(pixels, Stage.Current.Atlas.PixelBytes);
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
        // Makes one pixel equal one stage unit, so an index modulo 1080 is a column and an index
        // divided by 1080 is a row.
        Stage.Current.Resize(1080, 1920);
        using var picture = Stage.Current.Render();

        // A red channel above 128 selects both the new red text and any white left over from the
        // first "H"; the check for zero green then tells them apart.
        var lit = picture.Pixels.Index().Where(pixel => pixel.Item.Red > 128).ToList();
        var text = label.ToWorld(label.TextBounds);
        Assert.All(lit, pixel => Assert.Equal(0, pixel.Item.Green));
        Assert.InRange(lit.Min(pixel => pixel.Index % 1080), text.X, text.X + 10);
        // The label is 600 wide from the left edge and aligned to its end, so the ink must finish
        // just short of column 600. It is 200 high, which puts the average row near 100.
        Assert.InRange(lit.Max(pixel => pixel.Index % 1080), 590, 600);
        Assert.InRange(lit.Average(pixel => pixel.Index / 1080), 96, 104);
    }

    [Fact]
    public void Text_drawn_glyph_by_glyph_looks_as_its_painted_picture()
    {
        using var host = new StageHost();
        Stage.Current.Background = Color.Rgb(0x3a7bd5);
        var outlined = new TextStyle(Color.Rgb(0x231a33), 0.12f, Drop: 0.06f);
        (string Text, TextStyle Style, float Size)[] labels =
        [
            ("1234567890", outlined, 62),
            ("Wave 17/20, <color=#FF4F4F>-3</color> <size=140%>x1.5</size>", outlined, 37.3f),
            ("The quick brown fox jumps over the lazy dog", TextStyle.Plain, 31),
            ("102.32k", new TextStyle(Color.Black, 0.2f), 45.7f),
            ("ÀÉÎõü ¿?!", TextStyle.Plain, 83),
            ("<color=yellow>Popped</color> up", outlined, 50),
        ];
        // Fractional offsets and sizes put the glyphs at uneven pixel positions, where rounding
        // would show. The index also cycles the alignment through three values, tints label 2 and
        // enlarges label 5 by half.
        var shown = host.Show([
            .. labels.Select(
                (label, i) =>
                    new Label()
                    {
                        Place = Place.TopLeft(1000, 150, x: 20 + i * 0.37f, y: -40.3f - i * 170),
                        FontSize = label.Size,
                        Style = label.Style,
                        Align = (Align)(i % 3),
                        Color = i == 2 ? Color.Rgb(0xffe9a0) : Color.White,
                        LocalScale = new(i == 5 ? 1.5f : 1),
                    }
            ),
        ]);

        // Text that changes again and again is drawn glyph by glyph; before its glyphs are baked, as pictures, and the
        // window need not wait for them.
        foreach (var (label, text) in shown.Children.Cast<Label>().Zip(labels.Select(label => label.Text)))
            (label.Text, label.Text) = ("?", text);
        // At this point no glyph is baked, so this canvas receives the painted form; the Render
        // after it gives the lettered one.
        using var painted = new SKBitmap(540, 960, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(painted))
            Stage.Current.Draw(canvas);
        Assert.True(Stage.Current.IsFrameComplete);
        using var lettered = Stage.Current.Render();

        var apart = painted.Pixels.Zip(lettered.Pixels, Distance).ToList();
        var lit = painted.Pixels.Count(pixel => pixel != Stage.Current.Background.ToSkia());
        Assert.InRange(lit, 10_000, 200_000);
        // A single pixel more than 8 levels off in any channel fails the test, which is stricter
        // than the test for boxes.
        Assert.False(
            apart.Any(distance => distance > 8),
            $"{apart.Count(d => d > 8)} pixels moved, up to {apart.Max()}"
        );

        // And so they were: as glyphs, every label is drawn in one call.
        var calls = Stage.Current.Batch.DrawCalls;
        using (var canvas = new SKCanvas(lettered))
            Stage.Current.Draw(canvas);
        Assert.Equal(1, Stage.Current.Batch.DrawCalls - calls);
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
        // Gathers wrapped text with an inline icon, a faded box with a button, a greyed and partly
        // filled image and a scroll view, so that an allocation in the frame work of any of them
        // shows up.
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
        // Drawing over one existing picture keeps the creation of a new bitmap out of the measured
        // frames.
        using var canvas = new SKCanvas(picture);
        // The first run takes the one-off allocations of early frames, so the second measures the
        // steady state alone.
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

    /// <summary>
    /// Gives the largest difference in any one channel, alpha included: colours 10 apart in red and
    /// 4 in blue are 10 apart, not 14.
    /// </summary>
    private static int Distance(SKColor one, SKColor other) =>
        Math.Max(
            Math.Max(Math.Abs(one.Red - other.Red), Math.Abs(one.Green - other.Green)),
            Math.Max(Math.Abs(one.Blue - other.Blue), Math.Abs(one.Alpha - other.Alpha))
        );
}
