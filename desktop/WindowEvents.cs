/*
 * Empties SDL's event queue once a frame and turns each event into a call on the UI input, the
 * host or the quit request. Pump drives it, Handle picks the call, and pointer positions go
 * through ToCanvas first. The frame loop pumps before it refits the surface, so positions are
 * measured against the play area of the picture last drawn.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>Hands the window's events on, each one and in order, so a press and release in one frame is a click.</summary>
internal sealed class WindowEvents(Host host, Window window, WindowSurface surface, QuitRequest quit)
{
    private readonly UiInput _input = UiInput.Current;

    public unsafe void Pump()
    {
        // Set before polling, so a text field focused in the last frame gets its typing from this
        // one.
        window.TakesText = _input.WantsText;
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    /// <summary>
    /// Null means that the key does no editing. A plain V gives null and reaches the field as text;
    /// with Ctrl or the GUI key it pastes.
    /// </summary>
    private static EditKey? EditKeyOf(in SDL_KeyboardEvent key) =>
        key.key switch
        {
            SDL_Keycode.SDLK_BACKSPACE => EditKey.Backspace,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => EditKey.Enter,
            SDL_Keycode.SDLK_V when (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 =>
                EditKey.Paste,
            _ => null,
        };

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                quit.Make();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                // The press in progress is dropped, since its release may never reach this window.
                _input.Cancel();
                host.SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                host.SetPaused(false);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                _input.Cancel();
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                PressInPlayArea(ToCanvas(e.button.x, e.button.y));
                break;
            // Unlike a press, a release is passed on wherever it lands, so a drag that ends over
            // the bars still ends.
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                _input.Release(ToCanvas(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                _input.Move(ToCanvas(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                _input.Wheel(ToCanvas(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
            case SDL_EVENT_TEXT_INPUT:
                _input.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_KEY_DOWN when EditKeyOf(e.key) is { } key:
                _input.Press(key);
                break;
        }
    }

    /// <summary>A page that has slid off the play area lies under the bars, and must not be pressed through them.</summary>
    private void PressInPlayArea(Vector2 point)
    {
        // Clamping leaves a point unchanged only if it is inside or on the edge: (-5, 40) becomes
        // (0, 40), differs, and is ignored.
        if (point == Vector2.Clamp(point, Vector2.Zero, Stage.Current.CanvasSize))
            _input.Press(point);
    }

    private Vector2 ToCanvas(float x, float y) => surface.PlayArea.ToCanvas(window.ToPixels(x, y));
}
