namespace FreshCoat.Engine;

public enum ScreenMatch { WidthOrHeight, Expand, Shrink }

/// <summary>Scales a root canvas with the window, so that it is always about its reference size in units.</summary>
public sealed class CanvasScaler : Component
{
    public required Vector2 ReferenceSize { get; set; }

    public ScreenMatch Mode { get; set; }

    /// <summary>0 keeps the reference width, 1 the reference height.</summary>
    public float Match { get; set; }

    public float ScaleFor(Vector2 screenSize)
    {
        var ratio = Vector2.Max(screenSize, Vector2.One) / ReferenceSize;
        return Mode switch
        {
            ScreenMatch.WidthOrHeight => ratio.X * MathF.Pow(ratio.Y / ratio.X, Maths.Clamp01(Match)),
            ScreenMatch.Expand => MathF.Min(ratio.X, ratio.Y),
            ScreenMatch.Shrink => MathF.Max(ratio.X, ratio.Y),
            _ => 1,
        };
    }
}
