using SkiaSharp;

namespace FreshCoat.Engine;

/// <summary>
/// The top of a tree of interface elements. On the screen, its world space is pixels from the bottom left.
/// A disabled canvas neither draws nor takes input, but its components run. Canvases nest.
/// </summary>
public sealed class Canvas : Component, IOverlay
{
    static readonly List<Canvas> running = [];

    /// <summary>Higher draws later and is hit first. A nested canvas without one draws in its place in the tree.</summary>
    public int? SortOrder { get; set; }

    /// <summary>With a camera, the canvas fills that camera's viewport and shows only while the camera runs.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Stands in the scene with its own pose and size, as <see cref="Camera"/> sees it. Nothing in the scene hides it.</summary>
    public bool IsInWorld { get; init; }

    /// <summary>Pixels for each canvas unit.</summary>
    public float ScaleFactor => Root.Owner.Get<CanvasScaler>()?.ScaleFor(Root.Area.Size) ?? 1;

    public Canvas Root => Above?.Root ?? this;

    public bool IsShown => IsRunning && (Camera is null || Camera.IsRunning) && (Above?.IsShown ?? true);

    float IOverlay.Order => DrawOrder;

    /// <summary>The canvases that are switched on, oldest first.</summary>
    internal static ListView<Canvas> Running => new(running);

    internal float DrawOrder => Root.Camera is { } camera ? camera.DrawOrder : Graphics.InterfaceOrder + (SortOrder ?? 0);

    /// <summary>Whether this is drawn and hit by itself, not as a part of the canvas above it.</summary>
    internal bool IsLayer => SortOrder is not null || Above is null;

    /// <summary>The canvas that draws this one: itself, or the nearest layer above it.</summary>
    internal Canvas Layer => IsLayer ? this : Above!.Layer;

    /// <summary>The part of the screen that a root canvas has, in pixels.</summary>
    internal Rect Area => Camera is { Viewport: var view }
        ? Rect.FromCorners(view.Min * Screen.Size, view.Max * Screen.Size)
        : new(0, 0, Screen.Width, Screen.Height);

    Canvas? Above => Owner.Parent?.GetInParents<Canvas>(includeInactive: true);

    /// <summary>Lays out every canvas that shows. The frame does this just before it draws.</summary>
    public static void LayOutAll()
    {
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i] is { Above: null, IsShown: true } canvas)
                canvas.Guarded(static canvas => Layout.Rebuild(canvas.Owner.Require<UiRect>()));
        }
    }

    /// <summary>Paints every canvas in order onto any surface of the screen's size, with or without a window.</summary>
    public static void PaintAll(SKCanvas surface)
    {
        foreach (var canvas in running.OrderBy(canvas => canvas.DrawOrder))
            canvas.Paint(surface);
    }

    /// <summary>
    /// Lays out a root canvas that shows, as on the screen, and paints it at once over part of a picture (in its pixels, y down): the
    /// screen scaled to fit the part, in its middle.
    /// </summary>
    public void PaintOver(Texture picture, Rect part)
    {
        if (Above is not null || !IsShown)
            return;

        Guarded(static canvas => Layout.Rebuild(canvas.Owner.Require<UiRect>()));
        var scale = MathF.Min(part.Width / Screen.Width, part.Height / Screen.Height);
        picture.PaintOver(surface =>
        {
            surface.ClipRect(SKRect.Create(part.X, part.Y, part.Width, part.Height));
            surface.Translate(part.X + (part.Width - Screen.Width * scale) / 2, part.Y + (part.Height - Screen.Height * scale) / 2);
            surface.Scale(scale);
            Paint(surface);
        });
    }

    public void Paint(SKCanvas canvas)
    {
        if (IsLayer && IsShown)
            Painter.Paint(this, canvas);
    }

    internal void FitToScreen(UiRect rect)
    {
        var (area, scale) = (Area, ScaleFactor);
        Owner.LocalScale = new Vector3(scale);
        rect.Place(area.Min + area.Size * rect.Pivot, area.Size / scale);
    }

    protected override void OnEnable()
    {
        running.Add(this);
        Graphics.Overlays.Add(this);
    }

    protected override void OnDisable()
    {
        running.Remove(this);
        Graphics.Overlays.Remove(this);
    }
}
