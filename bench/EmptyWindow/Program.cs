using SDL;
using static SDL.SDL3;

// The least that a game can be: a window like the game's, cleared to white sixty times a second until it is ended.
unsafe
{
    const uint ColorBuffer = 0x4000;

    SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    var window = SDL_CreateWindow("Empty", 540, 960, SDL_WindowFlags.SDL_WINDOW_OPENGL);
    if (SDL_GL_CreateContext(window) is null)
        throw new InvalidOperationException(SDL_GetError());

    var setColor = (delegate* unmanaged<float, float, float, float, void>)SDL_GL_GetProcAddress("glClearColor");
    var clear = (delegate* unmanaged<uint, void>)SDL_GL_GetProcAddress("glClear");
    setColor(1, 1, 1, 1);
    for (; !SDL_HasEvent(SDL_EventType.SDL_EVENT_QUIT); SDL_PumpEvents())
    {
        clear(ColorBuffer);
        SDL_GL_SwapWindow(window);
        SDL_Delay(16);
    }
}
