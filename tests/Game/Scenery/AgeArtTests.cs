/*
 * Checks the drawings of each age in two ways. The road is judged in a rendered frame of the whole
 * field, after SceneryFixture has selected the age, while props, bases and other pictures are
 * painted one by one into bitmaps by PixelsOf and searched for visible or coloured pixels.
 */
using Corvane.Engine;
using Corvane.Engine.Graphics;
using Game.Scripts.Art;
using Game.Scripts.Gameplay;
using SkiaSharp;

namespace Corvane.Tests.Game.Scenery;

public sealed class AgeArtTests
{
    private static readonly SKColor Blue = new(0xff2f9bff);
    private static readonly SKColor Red = new(0xffff4f4f);

    public static TheoryData<string> AgeNames => [.. Ages.All.Select(age => age.Name)];

    [Theory]
    [MemberData(nameof(AgeNames))]
    public void An_age_has_all_its_art_with_a_light_road_and_a_base_in_each_sides_colour(string name)
    {
        using var field = new SceneryFixture();
        var age = Ages.Named(name);
        field.Select(age);

        // Crows are dark, so all the road they can stand on has to be light.
        using var frame = Stage.Current.Render();
        foreach (var z in new[] { -Battlefield.RoadHalfDepth, 0, Battlefield.RoadHalfDepth })
        {
            // WorldToCanvas counts upwards in canvas units and bitmap rows count down from the
            // top, so the height is scaled to pixels and then subtracted.
            var row = frame.Height - (int)(field.Camera.WorldToCanvas(new(0, 0, z)).Y * Stage.Current.Scale);
            Assert.InRange(Enumerable.Range(0, frame.Width).Average(x => Brightness(frame.GetPixel(x, row))), 160, 255);
        }

        // A picture that paints nothing, or only faint pixels, fails here.
        foreach (var sprite in age.Props.Append(age.BaseFront).Append(age.Drift).Append(age.Picture))
            Assert.Contains(PixelsOf(sprite), pixel => pixel.Alpha > 128);

        // Colours are compared exactly, so blended edge pixels count as neither blue nor red.
        var (own, enemy) = (PixelsOf(age.Base), PixelsOf(age.EnemyBase));
        Assert.Contains(Blue, own);
        Assert.DoesNotContain(Red, own);
        Assert.Contains(Red, enemy);
        Assert.DoesNotContain(Blue, enemy);
    }

    /// <summary>
    /// Weighted luma; the weights add up to 1, so the result stays within 0 to 255.
    /// </summary>
    private static double Brightness(SKColor pixel) => 0.3 * pixel.Red + 0.59 * pixel.Green + 0.11 * pixel.Blue;

    private static SKColor[] PixelsOf(Sprite sprite)
    {
        using var bitmap = new SKBitmap((int)sprite.Size.X, (int)sprite.Size.Y);
        using var canvas = new SKCanvas(bitmap);
        using var parser = new SvgParser();
        canvas.Clear();
        // Moves the top left corner of the artwork to the origin, as its bounds need not start at
        // zero.
        canvas.Translate(-sprite.Artwork.Bounds.Left, -sprite.Artwork.Bounds.Top);
        sprite.Artwork.Paint(canvas, parser);
        return bitmap.Pixels;
    }
}
