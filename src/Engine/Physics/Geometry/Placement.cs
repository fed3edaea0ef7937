namespace FreshCoat.Engine;

/// <summary>A world pose with its scale, for a collider where it is or where it might go.</summary>
readonly struct Placement(Vector3 position, Quaternion rotation, Vector3 scale)
{
    public readonly Matrix4x4 ToWorld = Matrix4x4.Compose(position, rotation, scale);
    public readonly Quaternion Rotation = rotation;

    /// <summary>The scale without its signs.</summary>
    public readonly Vector3 Stretch = Vector3.Abs(scale);

    public readonly bool IsMirrored = scale.X * scale.Y * scale.Z < 0;

    public Vector3 Place(Vector3 local) => Vector3.Transform(local, ToWorld);
}
