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
        foreach (var region in fresh.Where(region => !region.IsShared))
            Bake(region.Size, [(region, SKRectI.Create(region.Size))]);

        if (fresh.Exists(region => region.IsShared))
        {
            var (size, places) = Pack([.. kept, .. fresh.Where(region => region.IsShared)]);
            Shared = Bake(size, places);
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

    private Texture Bake(SKSizeI size, List<(AtlasRegion Region, SKRectI Pixels)> places)
    {
        using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            foreach (var (region, pixels) in places)
            {
                // Art that cannot be painted is reported once and stays blank.
                console.Guard(() => Paint(canvas, region, pixels));
                canvas.RestoreToCount(1);
            }
        }

        // An image made from an immutable bitmap shares its pixels.
        bitmap.SetImmutable();
        var texture = new Texture(SKImage.FromBitmap(bitmap));
        Placements.AddRange(places.Select(place => (place.Region, texture, place.Pixels)));
        return texture;
    }

    private void Paint(SKCanvas canvas, AtlasRegion region, SKRectI pixels)
    {
        if (region.Texture is { } earlier)
            canvas.DrawImage(earlier.Image, region.Pixels, pixels, SKSamplingOptions.Default);
        else
            region.Artwork.PaintOver(pixels, canvas, parser);
    }
}
