namespace FreshCoat.Game;

/// <summary>The root of a door or a wall frame: links the opening to the rooms on its two sides.</summary>
public sealed partial class DoorBounding : Component
{
    public List<RoomBounding> rooms { get; } = new(2);

    /// <summary>An open wall frame rather than a door.</summary>
    public bool isFrame { get; init; }

    public bool opened { get; set; } = true;

    public RoomBounding? frontRoom { get; set; }

    public RoomBounding? backRoom { get; set; }

    // TODO: centre the door in its opening.
    public static void AdjustDoorsZOffset(SceneObject door) { }

    // TODO: link the rooms in front and behind.
    public void DetectRooms() { }

    // TODO: hide the door when none of its rooms is shown.
    public void CullIfSeparated() { }

    // TODO: show the door.
    public void Show() { }

    /// <summary>The first leaf at or below an object.</summary>
    public static SceneObject? FindDoorTransformFromTransform(SceneObject root) =>
        root.SelfAndDescendants().Find(member => member.Layer == PhysicsMasks.Doors);
}
