namespace FreshCoat.Game;

/// <summary>How the product window first shows a product.</summary>
public sealed class FurniturePose(float zoomFactor, float turn, float pitch, float offsetX, float offsetY, float offsetZ)
{
    public float zoomFactor { get; } = zoomFactor;

    /// <summary>Degrees: x turns about the vertical, y pitches.</summary>
    public Vector2 direction { get; } = new(turn, pitch);

    public Vector3 centerOffset { get; } = new(offsetX, offsetY, offsetZ);

    float[] numbers => [zoomFactor, direction.X, direction.Y, centerOffset.X, centerOffset.Y, centerOffset.Z];

    public bool Equals(FurniturePose? other) => other is not null && numbers.Zip(other.numbers, Maths.Nearly).All(same => same);
}
