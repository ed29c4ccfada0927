using SkiaSharp;

namespace Corvane.Engine.Graphics;

/// <summary>Premultiplied pixels, ready to be sampled.</summary>
internal sealed class Texture(SKImage image) : IDisposable
{
    public SKImage Image => image;

    public SKShader Shader { get; } =
        image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));

    public void Dispose()
    {
        Shader.Dispose();
        image.Dispose();
    }
}

/// <summary>One artwork at one size: wished for at first, then baked into a texture.</summary>
/// <param name="level">The scale, in steps of <see cref="LevelsPerDoubling"/> from one pixel per unit.</param>
internal sealed class AtlasRegion(Artwork artwork, int level, double wishedAt)
{
    public const int LevelsPerDoubling = 4;

    private const int LongestSide = 4096;

    /// <summary>Anything larger has a texture to itself, so that repacking the shared one stays cheap.</summary>
    private const int LongestSharedSide = 320;

    public Artwork Artwork => artwork;
    public int Level => level;
    public double WishedAt => wishedAt;
    public double UsedAt { get; set; }
    public long WishedInFrame { get; set; }

    /// <summary>Nothing can stand in for it, or only something visibly blurred.</summary>
    public bool IsUrgent { get; set; }

    public Texture? Texture { get; set; }
    public SKRectI Pixels { get; set; }

    /// <summary>What to sample. Plain white keeps off its edges, which would blend with the padding.</summary>
    public SKRect Source => IsPlain(artwork) ? SKRect.Inflate(Pixels, -1, -1) : Pixels;

    public SKSizeI Size { get; } = SizeAt(artwork.Bounds, MathF.Pow(2, (float)level / LevelsPerDoubling));
    public bool IsShared => Math.Max(Size.Width, Size.Height) <= LongestSharedSide;

    /// <summary>The lowest level that is sharp at a scale in pixels per unit.</summary>
    public static int LevelFor(Artwork artwork, float scale)
    {
        var side = Math.Max(artwork.Bounds.Width, artwork.Bounds.Height);
        scale = IsPlain(artwork) ? 4 : Math.Clamp(scale, 8 / side, LongestSide / side);
        return (int)MathF.Ceiling(MathF.Log2(scale) * LevelsPerDoubling - 0.05f);
    }

    private static bool IsPlain(Artwork artwork) => artwork == Sprite.White.Artwork;

    private static SKSizeI SizeAt(SKRect bounds, float scale) =>
        new(Side(bounds.Width * scale), Side(bounds.Height * scale));

    private static int Side(float pixels) => Math.Clamp((int)MathF.Round(pixels), 1, LongestSide);
}
