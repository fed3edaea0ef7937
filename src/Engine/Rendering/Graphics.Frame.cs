using SkiaSharp;

namespace FreshCoat.Engine;

// Cameras and overlays take turns by their order. Cameras that follow each other share one view, which reaches the window
// when an overlay comes next: the first view replaces the window's picture, and later ones are laid over it.
public static partial class Graphics
{
    /// <summary>The order at which the screen's canvases begin.</summary>
    public const float InterfaceOrder = 1000;

    // What is drawn over the interface is small, and has a clear background that the edge filter cannot judge.
    const int SamplesOverInterface = 4;

    static readonly PropertyId CameraPositionId = "_CameraPosition";
    static readonly PropertyId ClipToWorldId = "_ClipToWorld";
    static readonly PropertyId TimeId = "_Time";
    static readonly List<(float Order, object Step)> Steps = [];
    static readonly Stack<DrawList> SpareLists = [];
    static RenderTexture? openView;
    static SKCanvas? openCanvas;
    static Material? layOver;
    static Material? smoothEdges;
    static bool windowIsDrawn;
    static bool isComposing;
    static bool isPictureWanted;

    public static List<IOverlay> Overlays { get; } = [];

    public static int FrameNumber { get; private set; }

    /// <summary>
    /// How many frames run for each one whose picture is drawn. The others raise every camera's hooks as a frame without a device
    /// does and leave the window as it was, for a script that looks at only a few of its frames.
    /// </summary>
    public static int FramesPerPicture { get; set; } = 1;

    /// <summary>Whether the last frame drew its picture.</summary>
    public static bool IsPictureDrawn { get; private set; } = true;

    /// <summary>
    /// While set, what a cover hides is drawn all the same and then covered, hooks and all, so that a load can draw the frames that
    /// will follow it unseen.
    /// </summary>
    public static bool DrawsUnderCover { get; set; }

    /// <summary>Counted since the last frame's drawing began.</summary>
    public static int DrawCalls { get; private set; }

    public static int Triangles { get; private set; }

    /// <summary>Draws every camera and overlay. The cameras' hooks are raised with or without a device.</summary>
    public static void DrawFrame()
    {
        FrameNumber++;
        DrawCalls = Triangles = 0;
        Shader.Globals.SetFloat(TimeId, Time.Now);
        IsPictureDrawn = isPictureWanted || FrameNumber % FramesPerPicture == 0;
        isPictureWanted = false;
        if (IsPictureDrawn)
            Compose();
        else
            ComposeUnseen();
        LooseMeshes.Clear();
        RenderTexture.ReleaseIdle();
    }

    /// <summary>Makes the next frame draw its picture, whatever <see cref="FramesPerPicture"/> says.</summary>
    public static void WantPicture() => isPictureWanted = true;

    /// <summary>The window's picture, interface included; black without a device.</summary>
    public static Texture CaptureScreen()
    {
        var pixels = new Color32[Screen.Width * Screen.Height];
        if (Device is { } device)
        {
            // What a window holds after it has been shown is undefined, so the picture is drawn anew.
            if (!isComposing)
                Compose();
            device.ReadPixels(null, Screen.Width, Screen.Height, pixels);
        }
        foreach (ref var pixel in pixels.AsSpan())
            pixel = pixel with { A = 255 };
        return new Texture("Screen", Screen.Width, Screen.Height, () => pixels)
        {
            Wrap = TextureWrap.Clamp,
            Filter = TextureFilter.Bilinear,
        };
    }

    internal static void Render(Camera camera)
    {
        var previous = Target;
        camera.RaiseBeforeRender();
        if (Device is { } device)
        {
            var list = SpareLists.TryPop(out var spare) ? spare : new DrawList();
            Guard(camera, (device, list), static (camera, with) => Draw(camera, with.list, with.device));
            SpareLists.Push(list);
        }
        Target = camera.Target;
        camera.RaisePostRender();
        Target = previous;
    }

    static void Compose()
    {
        (isComposing, windowIsDrawn, Target) = (true, false, null);
        ListSteps();
        var cover = ScreenCover.TopLayer();
        var firstSeen = DrawsUnderCover ? 0 : FirstSeenStep(cover);
        for (var index = 0; index < Steps.Count; index++)
        {
            var step = Steps[index].Step;
            if (index < firstSeen && !(step is Camera { Target: not null } offscreen && offscreen.DrawOrder >= cover!.DrawOrder))
                continue;
            if (step is Camera camera)
            {
                CloseCanvas();
                if (camera.IsRunning)
                    Render(camera);
            }
            else if (Device is { } device)
            {
                CloseView();
                Guard((IOverlay)step, openCanvas ??= device.BeginOverlay(), static (overlay, canvas) => overlay.Paint(canvas));
                openCanvas.RestoreToCount(1);
            }
        }
        CloseCanvas();
        CloseView();
        isComposing = false;
    }

    // The hooks see the same frame as one that is drawn, as they do in a game without a device.
    static void ComposeUnseen()
    {
        var device = Device;
        Device = null;
        try
        {
            Compose();
        }
        finally
        {
            Device = device;
        }
    }

    static void ListSteps()
    {
        Steps.Clear();
        foreach (var camera in Camera.All)
            InsertStep(camera.Target is null ? camera.DrawOrder : float.MinValue, camera);
        foreach (var overlay in Overlays)
            InsertStep(overlay.Order, overlay);
    }

    // Nothing under a cover is drawn, and cameras there are left as if they had stopped, hooks and all. A camera that draws into a
    // texture is under it by its own order, since its picture shows wherever the texture does.
    static int FirstSeenStep(Canvas? cover)
    {
        for (var index = cover is null ? 0 : Steps.Count - 1; index > 0; index--)
        {
            if (Steps[index].Step == cover)
                return index;
        }
        return 0;
    }

    static void InsertStep(float order, object step)
    {
        int index = Steps.Count;
        while (index > 0 && Steps[index - 1].Order > order)
            index--;
        Steps.Insert(index, (order, step));
    }

    static void Draw(Camera camera, DrawList list, IGraphicsDevice device)
    {
        list.Gather(camera, LooseMeshes);
        if (list.IsEmpty && camera.Clear is not CameraClear.Color && !camera.HasPostRender)
            return;

        Target = camera.Target;
        if (Target is null)
            OpenView(camera, device);
        Begin(new Sight(camera), device, clear: true);
        list.Sort();
        list.Draw(device);
    }

    static void Begin(in Sight sight, IGraphicsDevice device, bool clear)
    {
        LookThrough(sight.ViewProjection, sight.Position);
        Bind(sight.Viewport);
        if (clear && sight.Clear != CameraClear.Nothing)
            device.Clear(sight.Clear == CameraClear.Color ? sight.Background : null, depth: true);
    }

    static void LookThrough(Camera camera) => LookThrough(camera.ViewProjection, camera.Owner.Position);

    static void LookThrough(Matrix4x4 viewProjection, Vector3 eye)
    {
        Matrix4x4.Invert(viewProjection, out var clipToWorld);
        Shader.Globals.SetMatrix(ViewProjectionId, viewProjection);
        Shader.Globals.SetMatrix(ClipToWorldId, clipToWorld);
        Shader.Globals.SetVector(CameraPositionId, new Vector4(eye, 1));
    }

    static void OpenView(Camera first, IGraphicsDevice device)
    {
        if (openView is not null)
            return;

        float scale = first.DrawOrder > InterfaceOrder ? 1 : Quality.ResolutionScale;
        int samples = windowIsDrawn ? SamplesOverInterface : Quality.Samples;
        openView = RenderTexture.Rent((int)(Screen.Width * scale), (int)(Screen.Height * scale), depth: true, samples);
        bool coversAll = first.Clear is CameraClear.Sky or CameraClear.Color && first.Viewport == Rect.Unit;
        if (coversAll)
            return;

        Bind();
        device.Clear(windowIsDrawn ? Color.Clear : Color.Black, depth: true);
    }

    static void CloseView()
    {
        var view = openView;
        (openView, Target) = (null, null);
        if (view is null && !windowIsDrawn)
            Clear(Color.Black);
        else if (view is not null && windowIsDrawn)
            Blit(view, null, layOver ??= new Material(Shader.Find("Copy")), pass: 1);
        else if (view is { Samples: 1 })
            Blit(view, null, smoothEdges ??= new Material(Shader.Find("SmoothEdges")), pass: IsWindowSized(view) ? 0 : 1);
        else if (view is not null)
            Device?.Present(view);
        view?.Return();
        windowIsDrawn = true;
    }

    // The edge filter's first pass is for a view with a texel under each pixel of the window, and its second for a scaled one.
    static bool IsWindowSized(RenderTexture view) => (view.Width, view.Height) == (Screen.Width, Screen.Height);

    static void CloseCanvas()
    {
        if (openCanvas is not null)
            Device?.EndOverlay();
        openCanvas = null;
    }

    // One broken shader or canvas must not take the rest of the picture with it.
    static void Guard<TStep, TWith>(TStep step, TWith with, Action<TStep, TWith> draw)
    {
        try
        {
            draw(step, with);
        }
        catch (Exception error)
        {
            Log.Exception(error, step);
        }
    }
}
