using SkiaSharp;

namespace Corvane.Engine.Graphics;

/// <summary>Premultiplied pixels, ready to be sampled.</summary>
internal sealed class Texture(SKImage image) : IDisposable
{
    private SKShader? _shader;

    public SKImage Image { get; private set; } = image;

    /// <summary>Made when first drawn with, so that pixels uploaded before then never have one for their copy in memory.</summary>
    public SKShader Shader => _shader ??= ShaderOf(Image);

    /// <summary>Keeps the pixels on the graphics card alone. Only pixels that are never painted into another texture may go.</summary>
    public void Upload(GRContext context)
    {
        var image = Image;
        if (!MoveToCard(ref image, context))
            return;
        _shader?.Dispose();
        (Image, _shader) = (image, null);
    }

    /// <summary>
    /// Draws on the surface that the picture was taken of. The picture is let go first: while it is held, the surface
    /// would copy its pixels before it is drawn on, to keep the picture as it was.
    /// </summary>
    public void Redraw(SKSurface surface, Action<SKCanvas> draw)
    {
        _shader?.Dispose();
        _shader = null;
        Image.Dispose();
        draw(surface.Canvas);
        Image = surface.Snapshot();
    }

    /// <summary>
    /// Replaces a picture in memory with its copy on the graphics card. Software OpenGL keeps a texture in memory,
    /// where the picture it was uploaded from would hold the same pixels twice.
    /// </summary>
    /// <returns>Whether it was replaced; a picture already on the card, or one the card refuses, is kept.</returns>
    public static bool MoveToCard(ref SKImage image, GRContext context)
    {
        if (image.IsTextureBacked || image.ToTextureImage(context) is not { } uploaded)
            return false;
        image.Dispose();
        image = uploaded;
        return true;
    }

    public void Dispose()
    {
        _shader?.Dispose();
        Image.Dispose();
    }

    private static SKShader ShaderOf(SKImage image) =>
        image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
}

/// <summary>One artwork at one size: wished for at first, then baked into a texture.</summary>
/// <param name="scale">In pixels per unit.</param>
internal sealed class AtlasRegion(Artwork artwork, float scale)
{
    public const int LevelsPerDoubling = 12;

    private const int LongestSide = 4096;

    /// <summary>Anything larger has a texture to itself, so that repacking the shared one stays cheap.</summary>
    private const int LongestSharedSide = 320;

    /// <summary>Small art moves, turns and lies between pixels, where it would blur if baked pixel for pixel.</summary>
    private const float Oversampling = 1.5f;

    public Artwork Artwork => artwork;
    public int Level { get; } = LevelOf(scale);
    public SKSizeI Size { get; } = new(Side(artwork.Bounds.Width * scale), Side(artwork.Bounds.Height * scale));
    public bool IsShared => Math.Max(Size.Width, Size.Height) <= LongestSharedSide;

    public double UsedAt { get; set; }
    public long WishedInFrame { get; set; } = -1;

    /// <summary>Since when it has been wished for in every frame.</summary>
    public double WishedSince { get; set; }

    /// <summary>Nothing can stand in for it, or only something visibly blurred.</summary>
    public bool IsUrgent { get; set; }

    public Texture? Texture { get; set; }
    public SKRectI Pixels { get; set; }

    /// <summary>What to sample. Plain white keeps off its edges, which would blend with the padding.</summary>
    public SKRect Source => IsPlain(artwork) ? SKRect.Inflate(Pixels, -1, -1) : Pixels;

    /// <summary>The scale to bake at, for art that is drawn at some scale.</summary>
    public static float BakingScale(Artwork artwork, float scale)
    {
        if (artwork.IsInPixels)
            return 1;
        var side = Math.Max(artwork.Bounds.Width, artwork.Bounds.Height);
        var oversampled = Math.Min(scale * Oversampling, LongestSharedSide / side);
        return IsPlain(artwork) ? 4 : Math.Clamp(Math.Max(scale, oversampled), 8 / side, LongestSide / side);
    }

    /// <summary>Scales that the eye cannot tell apart share a level.</summary>
    public static int LevelOf(float scale) => (int)MathF.Round(MathF.Log2(scale) * LevelsPerDoubling);

    private static bool IsPlain(Artwork artwork) => artwork == Sprite.White.Artwork;

    private static int Side(float pixels) => Math.Clamp((int)MathF.Round(pixels), 1, LongestSide);
}
