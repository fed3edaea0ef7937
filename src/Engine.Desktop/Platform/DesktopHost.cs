/*
 * Runs the engine in an SDL window with an OpenGL context. A step handles the waiting events, lets
 * the base class run the frame, then shows the picture and waits for the next frame.
 * StepAndCapture does the same but takes the picture before it is shown. A scripted host has no
 * input or audio, and the rest of the code tells it by its null input.
 */
using System.Globalization;
using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace FreshCoat.Engine.Desktop;

/// <summary>Runs the engine in a window, with the keyboard, the mouse, controllers and sound.</summary>
public sealed unsafe class DesktopHost : Host
{
    const int PausedPollMilliseconds = 100;

    readonly SdlWindow window;
    readonly GL gl;
    readonly GlRenderer renderer;
    readonly FramePacer pacer = new();

    // A scripted window has neither.
    readonly SdlInput? input;
    readonly SdlAudio? audio;

    /// <param name="scripted">The window only shows: it is silent, takes no input and runs as fast as it can.</param>
    /// <exception cref="StartException">There is no display, or no OpenGL 3.3.</exception>
    public DesktopHost(int width, int height, bool scripted = false)
    {
        window = new SdlWindow(width, height);
        // The window comes first, since GL functions can be looked up and called only with a
        // current context.
        gl = GL.GetApi(SdlWindow.FindGlFunction);
        Device.GraphicsName = gl.GetStringS(StringName.Renderer);
        // An interval of 1 waits for the display's refresh at each swap, and 0 does not wait.
        SDL_GL_SetSwapInterval(scripted ? 0 : 1);
        Graphics.Device = renderer = new GlRenderer(gl, SdlWindow.FindGlFunction);
        Sprite.WarmUp();
        if (scripted)
            return;

        Device.MemoryMegabytes = SDL_GetSystemRAM();
        Device.Locale = CultureInfo.CurrentUICulture;
        input = new SdlInput(window);
        audio = new SdlAudio();
    }

    public override string ClipboardText
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public override void Step()
    {
        RunFrame();
        Present();
    }

    /// <summary>Runs one frame and returns its picture.</summary>
    public SKBitmap StepAndCapture()
    {
        Graphics.WantPicture();
        RunFrame();
        // Taken before Present, because swapping leaves the back buffer's contents undefined.
        var picture = Screenshot.Take(gl);
        Present();
        return picture;
    }

    public override void Resize(int width, int height) => window.Resize(width, height);

    public override void OpenLink(string address)
    {
        if (!SDL_OpenURL(address))
            Log.Warning($"Could not open {address}: {SDL_GetError()}");
    }

    public override void Dispose()
    {
        audio?.Dispose();
        // The device is withdrawn before it is disposed of, so that nothing reaches it afterwards.
        // The renderer needs the window's context to delete its objects, so the window goes later,
        // and SDL itself after both.
        Graphics.Device = null;
        renderer.Dispose();
        window.Dispose();
        SDL_Quit();
        base.Dispose();
    }

    void RunFrame()
    {
        // While paused, this sleeps until an event comes or 100 ms pass, so the loop does not
        // spin. Given null, SDL leaves the event in the queue for the loop below.
        if (Application.IsPaused && input is not null)
            SDL_WaitEventTimeout(null, PausedPollMilliseconds);

        // The queue is emptied before the frame runs, so the frame sees all the input that has
        // arrived.
        for (SDL_Event happening; SDL_PollEvent(&happening);)
            Handle(happening);

        base.Step();
    }

    void Present()
    {
        // With no new picture, swapping could show an undefined back buffer, so the window keeps
        // what it has.
        if (!Application.IsPaused && Graphics.IsPictureDrawn)
            window.Present();

        // A scripted host leaves here, so the pacer does not hold it back.
        if (input is null)
            return;

        // The cursor comes back where it was left, and the interface must know it before it moves.
        if (window.FollowInputMode())
            input.ReportCursor();
        pacer.WaitForNextFrame();
    }

    void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_QUIT:
                Application.Quit();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED or SDL_EVENT_WINDOW_SAFE_AREA_CHANGED:
                window.ReportSize();
                break;
            // This catches all that is left for a scripted host, which thus heeds only quitting
            // and changes of size. The cases below may rely on input being there, so they must
            // stay after it.
            case var _ when input is null:
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                // Being restored and being maximised both end the pause.
                Application.IsPaused = happening.Type == SDL_EVENT_WINDOW_MINIMIZED;
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                Application.HasFocus = happening.Type == SDL_EVENT_WINDOW_FOCUS_GAINED;
                break;
            default:
                input.Handle(happening);
                break;
        }
    }
}
