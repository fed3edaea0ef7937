namespace FreshCoat.Content;

/// <summary>The hole that the window blocks leave in a wall, which every window's frame must fill.</summary>
public static class WindowOpening
{
    public const float SillHeight = 1.05f;
    public const float HeadHeight = 2.6f;

    /// <summary>The height at which a round top leaves its jambs.</summary>
    public const float SpringHeight = 2.1f;

    /// <summary>The height of a round top, half an ellipse, at a distance from the opening's left end.</summary>
    public static float ArchHeight(float along, float width)
    {
        var fromMiddle = 2 * along / width - 1;
        return SpringHeight + (HeadHeight - SpringHeight) * MathF.Sqrt(MathF.Max(0, 1 - fromMiddle * fromMiddle));
    }
}
