namespace FreshCoat.Engine;

/// <summary>How an element is measured, and how a row or column treats it.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>This element's share of the room that the others leave. Its own size along the row or column is then disregarded.</summary>
    public float Grow { get; set; }

    /// <summary>With <see cref="Grow"/>, the share comes on top of the element's own size, so that what it holds always fits.</summary>
    public bool GrowsFromContent { get; set; }

    /// <summary>Left to its anchors, like a badge on a button.</summary>
    public bool Floats { get; set; }

    /// <summary>The limits of a size that is measured from content.</summary>
    public Vector2 MinSize { get; set; }

    public Vector2 MaxSize { get; set; } = new(float.PositiveInfinity);
}
