/*
 * Checks how art is packed onto atlas pages, first on the layout alone and then through a stage
 * that draws real sprites. The layout tests work on bare rectangles and compare positions. The
 * stage test changes the list its layer draws from, renders again, and asks the atlas which
 * texture each sprite ended up on. Pixels are read as well, since art could sit on the right page
 * and still be drawn wrongly.
 */
using Corvane.Engine;
using Corvane.Engine.Graphics;
using SkiaSharp;

namespace Corvane.Tests.Engine.Graphics;

public sealed class AtlasTests
{
    [Fact]
    public void New_art_goes_into_the_room_left_on_the_page_and_art_that_does_not_all_fit_takes_none_of_it()
    {
        var (layout, places) = AtlasLayout.Pack(Regions((100, 60), (80, 60), (40, 30), (40, 20), (200, 10), (30, 30)));
        // A second layout with the same contents, which is spared the request that fails below.
        // Packing gives equal input equal places, so any later difference comes from that request.
        var (twin, _) = AtlasLayout.Pack(Regions((100, 60), (80, 60), (40, 30), (40, 20), (200, 10), (30, 30)));
        AssertApart(places, layout.Size);

        var room = layout.TryPlace(Regions((30, 20), (20, 20), (60, 12)));
        twin.TryPlace(Regions((30, 20), (20, 20), (60, 12)));
        Assert.NotNull(room);
        AssertApart([.. places, .. room], layout.Size);

        // The first piece would fit, but one as wide as the whole page has no room for its
        // padding. The request must fail as a whole and give back anything it had set aside for
        // the first piece.
        var tooWide = Regions((20, 20), (layout.Size.Width, 8));
        Assert.Null(layout.TryPlace(tooWide));
        var next = Regions((25, 15), (30, 8));
        // Equal places for the next pieces show that the failed request left no trace.
        Assert.Equal(Rects(twin.TryPlace(next)), Rects(layout.TryPlace(next)));

        static SKRectI[] Rects(List<(AtlasRegion, SKRectI Pixels)>? places) =>
            [.. places!.Select(place => place.Pixels)];
    }

    [Fact]
    public void Small_art_drawn_later_joins_the_page_in_use_which_is_made_anew_once_most_of_its_art_has_gone()
    {
        using var test = new HeadlessHost();
        var stage = Stage.Current;
        var (large, small, later) = (
            Square("large", SKColors.Blue),
            Square("small", SKColors.Red),
            Square("later", SKColors.Lime)
        );
        // The layer holds this same list, so adding or removing an entry changes what the next
        // render draws.
        List<(Sprite Sprite, SKRect Place)> shown = [(large, SKRect.Create(200, 200))];
        stage.AddLayer(0, new Layer(shown));

        using (stage.Render()) { }
        // The sprite is one unit wide and drawn 200 wide, so its art is kept at scale 200. The
        // small squares are looked up at 20 for the same reason.
        var first = TextureOf(large, 200);

        shown.Add((small, SKRect.Create(250, 0, 20, 20)));
        using (var picture = stage.Render())
        {
            Assert.True(first == TextureOf(small, 20), "The small art has a page of its own.");
            Assert.Equal([SKColors.Blue, SKColors.Red], [picture.GetPixel(100, 100), picture.GetPixel(260, 10)]);
        }

        shown.RemoveAt(0);
        // Lets the large art go unused long enough to be given up. It filled most of the page, so
        // the next render moves the small art to a new page, together with the later one.
        test.Step(30);
        shown.Add((later, SKRect.Create(300, 0, 20, 20)));
        using (var picture = stage.Render())
        {
            Assert.True(first != TextureOf(small, 20), "The page was kept.");
            Assert.True(TextureOf(small, 20) == TextureOf(later, 20), "The art is on two pages.");
            Assert.Equal([SKColors.Red, SKColors.Lime], [picture.GetPixel(260, 10), picture.GetPixel(310, 10)]);
        }

        // Compared by reference: the failure message of an assertion would read the pixels of a page let go.
        static Texture? TextureOf(Sprite sprite, float scale) =>
            Stage.Current.Atlas.Find(sprite.Artwork, scale)?.Texture;
    }

    private static Sprite Square(string name, SKColor colour) =>
        Sprite.Painted(name, SKRect.Create(1, 1), canvas => canvas.DrawColor(colour));

    /// <summary>
    /// At scale 1 a region has as many pixels as its sprite has units, so the sizes given here are
    /// the sizes packed.
    /// </summary>
    private static List<AtlasRegion> Regions(params (int Width, int Height)[] sizes) =>
        [
            .. sizes.Select(size => new AtlasRegion(
                Sprite.Painted("piece", SKRect.Create(size.Width, size.Height), _ => { }).Artwork,
                1
            )),
        ];

    /// <summary>Every piece lies within the page, with the padding between it and the page's edge and every other piece.</summary>
    private static void AssertApart(List<(AtlasRegion Region, SKRectI Pixels)> places, SKSizeI page)
    {
        var inner = SKRectI.Create(page);
        // A negative inflation shrinks the page on all sides, which leaves the area where art may
        // lie.
        inner.Inflate(-AtlasLayout.Padding, -AtlasLayout.Padding);
        foreach (var (region, pixels) in places)
        {
            Assert.Equal(region.Size, pixels.Size);
            Assert.True(inner.Contains(pixels), $"{pixels} lies outside {inner}");
            // Only one of the two rectangles is widened, so neighbours need one padding between
            // them, not two. Touching edges do not count as an intersection.
            var padded = SKRectI.Inflate(pixels, AtlasLayout.Padding, AtlasLayout.Padding);
            Assert.DoesNotContain(places, other => other.Pixels != pixels && other.Pixels.IntersectsWith(padded));
        }
    }

    private sealed class Layer(List<(Sprite Sprite, SKRect Place)> shown) : IStageLayer
    {
        public void Draw(SKCanvas canvas)
        {
            foreach (var (sprite, place) in shown)
                sprite.Draw(canvas, place, Color.White);
        }
    }
}
