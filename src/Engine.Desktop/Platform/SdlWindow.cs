using SDL;
using static SDL.SDL3;

namespace FreshCoat.Engine.Desktop;

/// <summary>A resizable window with an OpenGL 3.3 context.</summary>
sealed unsafe class SdlWindow : IDisposable
{
    const int SmallestWidth = 640;
    const int SmallestHeight = 360;

    readonly SDL_Window* handle;
    readonly SDL_GLContextState* context;
    bool captured;
    bool typing;

    public SdlWindow(int width, int height)
    {
        // Left to itself, SDL falls back to a driver that draws nowhere.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartException($"{Application.Name} needs a display to open its window on, and found none.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        handle = SDL_CreateWindow(Application.Name, width, height, flags);
        context = handle is null ? null : SDL_GL_CreateContext(handle);
        if (context is null)
            throw new StartException($"{Application.Name} needs OpenGL 3.3, which this display does not offer ({SDL_GetError()}).");

        SDL_SetWindowMinimumSize(handle, SmallestWidth, SmallestHeight);
        SDL_DisableScreenSaver();
        ReportSize();
    }

    /// <summary>Pixels for each of the units that the system measures the cursor in.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(handle);

    public static nint FindGlFunction(string name) => SDL_GL_GetProcAddress(name);

    public void ReportSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(handle, &width, &height);
        Screen.Dpi = Screen.PlainDpi * SDL_GetWindowDisplayScale(handle);
        Screen.SafeInsets = SafeInsets();
        Screen.SetSize(width, height);
    }

    // The system gives the clear area in the units of the window's size, not in pixels.
    Insets SafeInsets()
    {
        SDL_Rect clear;
        int width, height;
        if (!SDL_GetWindowSafeArea(handle, &clear) || !SDL_GetWindowSize(handle, &width, &height))
            return default;

        var density = PixelDensity;
        return new Insets(clear.x * density, clear.y * density, (width - clear.x - clear.w) * density, (height - clear.y - clear.h) * density);
    }

    public void Resize(int width, int height)
    {
        SDL_SetWindowSize(handle, width, height);
        SDL_SyncWindow(handle);
        ReportSize();
    }

    /// <summary>Captures or frees the cursor and switches the system's text input, as the game now wants them.</summary>
    /// <returns>Whether the cursor has just been freed.</returns>
    public bool FollowInputMode()
    {
        var freed = false;
        if (captured != MouseLook.IsActive)
        {
            captured = !captured;
            freed = !captured;
            SDL_SetWindowRelativeMouseMode(handle, captured);
        }

        if (typing != TextEntry.IsActive)
        {
            typing = !typing;
            _ = typing ? SDL_StartTextInput(handle) : SDL_StopTextInput(handle);
        }
        return freed;
    }

    public void Present() => SDL_GL_SwapWindow(handle);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(handle);
    }
}
