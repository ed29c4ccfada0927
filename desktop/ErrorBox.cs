using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>A message box with the error icon and the game's name, which waits until the player dismisses it.</summary>
internal static class ErrorBox
{
    public static unsafe void Show(string sentence) =>
        SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, DesktopApplication.Name, sentence, null);
}
