using SkiaSharp;

namespace Corvane.Engine.Graphics;

/// <summary>
/// One round of baking, fit for any thread. Large art gets a texture each. Small art is packed anew into one shared
/// texture together with what that already holds, so a crowd of any mix is one draw call.
/// </summary>
internal sealed class AtlasBake(
    List<AtlasRegion> fresh,
    List<AtlasRegion> kept,
    SvgParser parser,
    EngineConsole console
)
{
    private const int Padding = 2;

    public List<(AtlasRegion Region, Texture Texture, SKRectI Pixels)> Placements { get; } = [];

    /// <summary>The new shared texture; none when the old one still serves.</summary>
    public Texture? Shared { get; private set; }

    public AtlasBake Run()
    {
        var painted = PaintEach(fresh);
        foreach (var region in fresh.Where(region => !region.IsShared))
            Placements.Add((region, ToTexture(painted[region]), SKRectI.Create(region.Size)));

        if (fresh.Exists(region => region.IsShared))
        {
            var (size, places) = Pack([.. kept, .. fresh.Where(region => region.IsShared)]);
            Shared = Compose(size, places, painted);
        }
        return this;
    }

    /// <summary>Shelves, tallest first, on a page that comes out roughly square.</summary>
    private static (SKSizeI, List<(AtlasRegion, SKRectI)>) Pack(List<AtlasRegion> regions)
    {
        var area = regions.Sum(region => (double)(region.Size.Width + Padding) * (region.Size.Height + Padding));
        var width = Math.Max((int)Math.Sqrt(area * 1.1), regions.Max(region => region.Size.Width)) + 2 * Padding;

        var places = new List<(AtlasRegion, SKRectI)>();
        var (x, y, bottom) = (Padding, Padding, Padding);
        foreach (var region in regions.OrderByDescending(region => region.Size.Height))
        {
            if (x + region.Size.Width + Padding > width)
                (x, y) = (Padding, bottom);
            places.Add((region, SKRectI.Create(new SKPointI(x, y), region.Size)));
            x += region.Size.Width + Padding;
            bottom = Math.Max(bottom, y + region.Size.Height + Padding);
        }
        return (new SKSizeI(width, bottom), places);
    }

    /// <summary>Each piece of art on a thread of its own, largest first; only the parsing of documents takes turns.</summary>
    private Dictionary<AtlasRegion, SKBitmap> PaintEach(List<AtlasRegion> regions)
    {
        var bitmaps = new SKBitmap[regions.Count];
        var order = Enumerable.Range(0, regions.Count).OrderByDescending(i => Area(regions[i].Size));
        Parallel.ForEach(order, i => bitmaps[i] = Paint(regions[i]));
        return regions.Zip(bitmaps).ToDictionary();

        static long Area(SKSizeI size) => (long)size.Width * size.Height;
    }

    private SKBitmap Paint(AtlasRegion region)
    {
        var bitmap = new SKBitmap(region.Size.Width, region.Size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Art that cannot be painted is reported once and stays blank.
        console.Guard(() => region.Artwork.PaintOver(SKRect.Create(region.Size), canvas, parser));
        return bitmap;
    }

    /// <summary>The art painted just now, and the art kept from the shared texture before, on one page.</summary>
    private Texture Compose(
        SKSizeI size,
        List<(AtlasRegion Region, SKRectI Pixels)> places,
        Dictionary<AtlasRegion, SKBitmap> painted
    )
    {
        var page = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(page))
        using (var copy = new SKPaint { BlendMode = SKBlendMode.Src })
        {
            canvas.Clear();
            foreach (var (region, pixels) in places)
            {
                if (painted.Remove(region, out var bitmap))
                {
                    canvas.DrawBitmap(bitmap, pixels.Location, SKSamplingOptions.Default, copy);
                    bitmap.Dispose();
                }
                else
                {
                    canvas.DrawImage(region.Texture!.Image, region.Pixels, pixels, SKSamplingOptions.Default);
                }
            }
        }

        var texture = ToTexture(page);
        Placements.AddRange(places.Select(place => (place.Region, texture, place.Pixels)));
        return texture;
    }

    private static Texture ToTexture(SKBitmap bitmap)
    {
        // An image made from an immutable bitmap shares its pixels.
        using (bitmap)
        {
            bitmap.SetImmutable();
            return new Texture(SKImage.FromBitmap(bitmap));
        }
    }
}
