namespace FreshCoat.Game;

/// <summary>Carries a door along the walls and sets it into one.</summary>
public sealed class DoorSnapper
{
    /// <summary>The door being carried.</summary>
    public Furniture? snappedDoor { get; private set; }

    public string prefabName { get; private set; } = "";

    public bool isFromShop { get; private set; }

    /// <summary>Whether the wall in view takes the door.</summary>
    public bool canBePlaced { get; private set; }

    /// <summary>What stands in the way of the door at the wall in view.</summary>
    public SceneObject[] blockingObjects { get; private set; } = [];

    public Vector3 doorInsertionPosition { get; private set; }

    public bool isDoorInsertionHorizontal { get; private set; }

    public bool IsSnapping() => snappedDoor.Exists();

    // TODO: the door's ghost, taking it out of its wall and carrying it along the walls.
    public bool CatchObject(Furniture door, bool fromShop, string name) => false;

    // TODO: moving the carried door along the wall in view, and the tint of a busy place.
    public void Update(PlayerHead head) { }

    // TODO: flipping the carried door.
    public void RotateObject() { }

    // TODO: whether the door's old place is still free to take it back.
    public bool TestRevertPosition() => true;

    // TODO: setting the door into the wall in view, or sending it back on a revert.
    public bool ReleaseObject(bool revert) => !IsSnapping();

    public bool ReleaseObject(bool revert, out SceneObject? placedDoor)
    {
        placedDoor = null;
        return ReleaseObject(revert);
    }

    // TODO: forgetting the carried door's wall and ghost.
    public void Reset() { }
}
