namespace FreshCoat.Game;

/// <summary>One metre of a grid line: from <paramref name="position"/> towards -x if horizontal, else towards -z.</summary>
public readonly record struct WallSpan(Vector3 position, bool horizontal)
{
    /// <summary>The rotation that the free-space tests take for this span.</summary>
    public Quaternion rotation => horizontal ? Quaternion.Identity : Quaternion.Yaw(-90);

    public bool isFree => RoomsBuilder.CanInternalWallBeInserted(position, rotation);

    public Vector3 middle => At(0.5f);

    /// <summary>The direction in which the first face looks.</summary>
    public Vector3 front => horizontal ? Vector3.Back : Vector3.Right;

    public Vector3 firstFacePosition => At(1) + front * BuildingBlock.HALF_WALL_THICKNESS;

    public Quaternion firstFaceRotation => Quaternion.Yaw(horizontal ? 270 : 180);

    public Vector3 secondFacePosition => position - front * BuildingBlock.HALF_WALL_THICKNESS;

    public Quaternion secondFaceRotation => Quaternion.Yaw(horizontal ? 90 : 0);

    public Vector3 At(float distance) => position + (horizontal ? Vector3.Left : Vector3.Back) * distance;
}
