using System.Numerics;
using Corvane.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>The native window and its OpenGL context.</summary>
internal sealed class Window : IDisposable
{
    private const int OpeningHeight = 960;
    private const int LeastHeight = 320;

    /// <summary>The share of a small display's height to take, leaving room for the title bar.</summary>
    private const float DisplayShare = 0.92f;

    private readonly unsafe SDL_Window* _handle;
    private readonly unsafe SDL_GLContextState* _context;

    /// <exception cref="StartupException">There is no display, or no OpenGL on it.</exception>
    public unsafe Window()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, DesktopApplication.Name);
        SDL_SetHint(SDL_HINT_APP_ID, DesktopApplication.Identifier);

        // With XInput 2, a window manager that replays clicks makes a quick one arrive twice.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Trying Wayland where there is none makes its library print an error of its own.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // Without a display SDL may settle for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupException("There is no display to open a window on.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, WindowSurface.StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        var height = HeightOnThisDisplay();
        _handle = SDL_CreateWindow(
            DesktopApplication.Name,
            PlayArea.WidthFor(height),
            height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL
                | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
        _context = _handle is null ? null : SDL_GL_CreateContext(_handle);
        if (_context is null)
            throw new StartupException($"OpenGL 3.3 is needed, and this display does not offer it. ({SDL_GetError()})");

        SDL_SetWindowMinimumSize(_handle, PlayArea.WidthFor(LeastHeight), LeastHeight);
        SDL_GL_SetSwapInterval(1);
    }

    public unsafe SKSizeI PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(_handle, &width, &height);
            return new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>While it is on, key presses arrive as text too.</summary>
    public unsafe bool TakesText
    {
        get;
        set
        {
            if (field != value)
                _ = value ? SDL_StartTextInput(_handle) : SDL_StopTextInput(_handle);
            field = value;
        }
    }

    public bool KeepsDisplayAwake
    {
        get;
        set
        {
            if (field != value)
                _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
            field = value;
        }
    }

    /// <summary>Pointer events come in the system's points, which are more than a pixel on a dense display.</summary>
    public unsafe Vector2 ToPixels(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(_handle);

    public unsafe void Minimise() => SDL_MinimizeWindow(_handle);

    public unsafe void Present() => SDL_GL_SwapWindow(_handle);

    public async Task SetIconAsync(Task<SKBitmap> baking)
    {
        using var icon = await baking;
        SetIcon(icon);
    }

    public unsafe void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_handle);
        SDL_Quit();
    }

    private static unsafe int HeightOnThisDisplay()
    {
        var display = SDL_GetPrimaryDisplay();
        var height = OpeningHeight * Math.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
            height = Math.Min(height, usable.h * DisplayShare);
        return (int)height;
    }

    private unsafe void SetIcon(SKBitmap icon)
    {
        var pixels = SDL_CreateSurfaceFrom(
            icon.Width,
            icon.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            icon.GetPixels(),
            icon.RowBytes
        );
        SDL_SetWindowIcon(_handle, pixels);
        SDL_DestroySurface(pixels);
    }
}
