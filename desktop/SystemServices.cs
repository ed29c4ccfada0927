using Corvane.Engine;
using static SDL.SDL3;

namespace Corvane.Desktop;

internal sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}

/// <summary>SDL hands the address to the system's opener as one argument; no shell reads it.</summary>
internal sealed class SystemAddressOpener : IAddressOpener
{
    public bool Open(Uri address) => SDL_OpenURL(address.AbsoluteUri);
}

internal sealed class ApplicationWindow(Window window, QuitRequest quit) : IApplicationWindow
{
    public void Minimise() => window.Minimise();

    public void RequestQuit() => quit.Make();
}
