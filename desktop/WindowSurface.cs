using Corvane.Engine;
using SkiaSharp;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>Draws the stage into the window's back buffer, with quiet bars where the window is another shape.</summary>
internal sealed class WindowSurface : IDisposable
{
    public const int StencilBits = 8;

    private const uint Rgba8Format = 0x8058;
    private const int UnusedTextureMilliseconds = 10_000;

    /// <summary>How far Skia's cache may grow past what it held after its last sweep of spare textures.</summary>
    private const long SpareTextureBytes = 1 << 20;

    private static readonly SKColor BarColor = new(0x17, 0x11, 0x22);

    private readonly Window _window;
    private readonly GRGlInterface _functions;
    private readonly GRContext _context;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private SKSizeI _size;
    private long _cachedBytes;

    /// <exception cref="StartupException">The OpenGL driver cannot be drawn with.</exception>
    public WindowSurface(Window window)
    {
        _window = window;

        // GLX answers for any name at all, and Skia would go on to call the EGL functions it was given.
        _functions =
            GRGlInterface.Create(name =>
                name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name)
            ) ?? throw Unusable();
        _context = GRContext.CreateGl(_functions) ?? throw Unusable();
        FitWindow();

        // The first screen takes a moment to build; until then the window would show whatever was in the buffer.
        Draw();
        window.Present();
    }

    public PlayArea PlayArea { get; private set; }

    /// <summary>Follows a change of the window's size, and passes it on to the stage.</summary>
    public void FitWindow()
    {
        var size = _window.PixelSize;
        if (size == _size)
            return;

        ReleaseSurface();
        _size = size;
        _target = new GRBackendRenderTarget(
            size.Width,
            size.Height,
            sampleCount: 0,
            StencilBits,
            new GRGlFramebufferInfo(0, Rgba8Format)
        );
        _surface =
            SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888) ?? throw Unusable();
        PlayArea = PlayArea.In(size);
        Stage.Current.Resize(PlayArea.Bounds.Width, PlayArea.Bounds.Height);
    }

    public void Draw() => Draw(static canvas => Stage.Current.Draw(canvas));

    public void Draw(Action<SKCanvas> paint)
    {
        var canvas = _surface!.Canvas;
        var area = PlayArea.Bounds;
        if (area.Size != _size)
            canvas.Clear(BarColor);
        canvas.Save();
        canvas.Translate(area.Left, area.Top);
        paint(canvas);
        canvas.Restore();
        _context.Flush();
        _context.PurgeUnusedResources(UnusedTextureMilliseconds);
        LetSpareTexturesGo();
    }

    public void Dispose()
    {
        ReleaseSurface();
        _context.AbandonContext(releaseResources: true);
        _context.Dispose();
        _functions.Dispose();
    }

    private static StartupException Unusable() => new("The OpenGL driver of this display cannot be drawn with.");

    /// <summary>
    /// A texture whose image is gone stays in the cache, to be used again for one of the same size. A repacked atlas
    /// page or a text picture never comes in the same size again, and software OpenGL keeps every texture in memory.
    /// </summary>
    private void LetSpareTexturesGo()
    {
        _context.GetResourceCacheUsage(out _, out var bytes);
        _cachedBytes = Math.Min(_cachedBytes, bytes);
        if (bytes <= _cachedBytes + SpareTextureBytes)
            return;
        _context.PurgeUnlockedResources(scratchResourcesOnly: true);
        _context.GetResourceCacheUsage(out _, out _cachedBytes);
    }

    private void ReleaseSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
