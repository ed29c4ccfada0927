using SkiaSharp;

namespace Corvane.Engine.Graphics;

/// <summary>The texture that small art shares, kept with the surface it was put together on, to be drawn on again.</summary>
internal sealed class AtlasPage : IDisposable
{
    private readonly SKSurface _surface;

    /// <param name="gpu">Given, the page lives on the graphics card alone.</param>
    private AtlasPage(AtlasLayout layout, GRContext? gpu)
    {
        var info = new SKImageInfo(layout.Size.Width, layout.Size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _surface = (gpu is null ? null : SKSurface.Create(gpu, budgeted: true, info)) ?? SKSurface.Create(info);
        _surface.Canvas.Clear();
        Layout = layout;
        Texture = new Texture(_surface.Snapshot());
    }

    public AtlasLayout Layout { get; }
    public Texture Texture { get; }

    /// <summary>The art painted just now, and the art kept from the page before, on a new page.</summary>
    public static AtlasPage Compose(
        AtlasLayout layout,
        List<(AtlasRegion Region, SKRectI Pixels)> places,
        Dictionary<AtlasRegion, SKBitmap> painted,
        GRContext? gpu
    )
    {
        var page = new AtlasPage(layout, gpu);
        page.Draw(places, painted, gpu);
        return page;
    }

    /// <summary>Draws art into room that nothing on the page has used.</summary>
    public void Draw(
        List<(AtlasRegion Region, SKRectI Pixels)> places,
        Dictionary<AtlasRegion, SKBitmap> painted,
        GRContext? gpu
    )
    {
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        Texture.Redraw(
            _surface,
            canvas =>
            {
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
        );
        gpu?.Flush();
    }

    public void Dispose()
    {
        Texture.Dispose();
        _surface.Dispose();
    }
}
