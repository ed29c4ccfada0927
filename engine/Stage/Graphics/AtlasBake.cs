using SkiaSharp;

namespace Corvane.Engine.Graphics;

/// <summary>
/// One round of baking, fit for any thread. Large art gets a texture each. Small art goes into the room left on the
/// shared page, so a crowd of any mix is one draw call; when it does not fit, a new page holds it together with what
/// the old one still holds.
/// </summary>
/// <param name="page">The shared page to add to; none when a new one is due.</param>
/// <param name="onCard">
/// The shared page lives on a graphics card alone, so a new one is put together there, by <see cref="Finish"/> on
/// the card's thread. In memory, a page of art and its texture would hold the same pixels twice, and while it is
/// repacked, four times.
/// </param>
internal sealed class AtlasBake(
    List<AtlasRegion> fresh,
    List<AtlasRegion> kept,
    AtlasPage? page,
    SvgParser parser,
    EngineConsole console,
    bool onCard = false
)
{
    /// <summary>Enough to paint a screen's art in a fraction of a frame; every thread would keep memory of its own.</summary>
    private const int PaintingThreads = 4;

    private (AtlasLayout? Layout, List<(AtlasRegion, SKRectI)> Places, Dictionary<AtlasRegion, SKBitmap> Painted)? _due;

    public List<(AtlasRegion Region, Texture Texture, SKRectI Pixels)> Placements { get; } = [];

    /// <summary>The new shared page; none when the old one still serves.</summary>
    public AtlasPage? NewPage { get; private set; }

    public AtlasBake Run()
    {
        var painted = PaintEach(fresh);
        foreach (var region in fresh.Where(region => !region.IsShared))
            Placements.Add((region, ToTexture(painted[region]), SKRectI.Create(region.Size)));

        var shared = fresh.FindAll(region => region.IsShared);
        if (shared.Count == 0)
            return this;
        if (page?.Layout.TryPlace(shared) is { } room)
        {
            // The page is being drawn from, so it is drawn on only between frames.
            _due = (null, room, painted);
            return this;
        }

        var (layout, places) = AtlasLayout.Pack([.. kept, .. shared]);
        if (onCard)
            _due = (layout, places, painted);
        else
            Place(places, (NewPage = AtlasPage.Compose(layout, places, painted, gpu: null)).Texture);
        return this;
    }

    /// <summary>On the thread that draws the frames: puts on a page what was left to that thread.</summary>
    public void Finish(GRContext? gpu)
    {
        if (_due is not { } due)
            return;
        _due = null;
        if (due.Layout is { } layout)
            NewPage = AtlasPage.Compose(layout, due.Places, due.Painted, gpu);
        else
            page!.Draw(due.Places, due.Painted, gpu);
        Place(due.Places, (NewPage ?? page!).Texture);
    }

    private void Place(List<(AtlasRegion Region, SKRectI Pixels)> places, Texture texture) =>
        Placements.AddRange(places.Select(place => (place.Region, texture, place.Pixels)));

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
