using SkiaSharp;

namespace Corvane.Engine.Graphics;

/// <summary>
/// One round of baking, fit for any thread. Large art gets a texture each. Small art is packed anew into one shared
/// texture together with what that already holds, so a crowd of any mix is one draw call.
/// </summary>
/// <param name="onCard">
/// The shared texture lives on a graphics card alone, so the new one is put together there, by <see cref="Finish"/>
/// on the card's thread. In memory, a page of art and its texture would hold the same pixels twice, and while it is
/// repacked, four times.
/// </param>
internal sealed class AtlasBake(
    List<AtlasRegion> fresh,
    List<AtlasRegion> kept,
    SvgParser parser,
    EngineConsole console,
    bool onCard = false
)
{
    private const int Padding = 2;

    /// <summary>Enough to paint a screen's art in a fraction of a frame; every thread would keep memory of its own.</summary>
    private const int PaintingThreads = 4;

    private (SKSizeI Size, List<(AtlasRegion, SKRectI)> Places, Dictionary<AtlasRegion, SKBitmap> Painted)? _page;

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
            if (onCard)
                _page = (size, places, painted);
            else
                Shared = Compose(size, places, painted, gpu: null);
        }
        return this;
    }

    /// <summary>Puts together the shared texture that was left to the card, or, without one, in memory.</summary>
    public void Finish(GRContext? gpu)
    {
        if (_page is not { } page)
            return;
        _page = null;
        Shared = Compose(page.Size, page.Places, page.Painted, gpu);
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

    /// <summary>The pieces of art on several threads, largest first; only the parsing of documents takes turns.</summary>
    private Dictionary<AtlasRegion, SKBitmap> PaintEach(List<AtlasRegion> regions)
    {
        var bitmaps = new SKBitmap[regions.Count];
        var order = Enumerable.Range(0, regions.Count).OrderByDescending(i => Area(regions[i].Size));
        var threads = new ParallelOptions { MaxDegreeOfParallelism = PaintingThreads };
        Parallel.ForEach(order, threads, i => bitmaps[i] = Paint(regions[i]));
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
        Dictionary<AtlasRegion, SKBitmap> painted,
        GRContext? gpu
    )
    {
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var page = (gpu is null ? null : SKSurface.Create(gpu, budgeted: true, info)) ?? SKSurface.Create(info);
        using (var copy = new SKPaint { BlendMode = SKBlendMode.Src })
        {
            var canvas = page.Canvas;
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

        // The picture is the surface's own pixels, since nothing draws on it again.
        var texture = new Texture(page.Snapshot());
        gpu?.Flush();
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
