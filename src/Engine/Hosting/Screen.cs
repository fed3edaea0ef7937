namespace FreshCoat.Engine;

/// <summary>The window's drawing area, in pixels.</summary>
public static class Screen
{
    /// <summary>The density of a display that is not scaled.</summary>
    public const float PlainDpi = 96;

    public static event Action? Resized;

    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    public static float Dpi { get; set; } = PlainDpi;

    /// <summary>How far in from each edge the system keeps the window clear for a notch or rounded corners, in pixels.</summary>
    public static Insets SafeInsets { get; set; }

    public static Vector2 Size => new(Width, Height);

    /// <summary>Tells the engine the size that the window now has.</summary>
    public static void SetSize(int width, int height)
    {
        if (width > 0 && height > 0 && (width, height) != (Width, Height))
        {
            (Width, Height) = (width, height);
            Resized?.Invoke();
        }
    }
}
