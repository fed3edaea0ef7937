/*
 * Tidies a house by probing what stands in the scene, then destroying, copying or adding objects
 * there. The corner passes work on a list that the caller gives, while the door and curtain passes
 * search the stage themselves and start from RepairDoorsAndCurtains. Doors and curtains are
 * removed through RemoveUndesirable, which logs the house's name.
 */
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game;

// The passes that finish a freshly loaded house, and those that only the tools run.
public sealed partial class House
{
    /// <summary>
    /// Compared with a squared distance, so corners less than about 0.32 apart count as one.
    /// </summary>
    const float SAME_CORNER_SQUARED = 0.1f;
    const float UPPER_STOREY_PROBE_HEIGHT = 4.5f;

    /// <summary>
    /// An offset in the door's own space, turned with the door before the probe.
    /// </summary>
    static readonly Vector3 lintelOverDoor = new(-0.482f, 2.5f, 0.147f);
    static readonly Vector3 lintelProbe = new(0.05f, 0.05f, 0.4f);

    /// <summary>Half-extents of the look for the half wall over a corner trim.</summary>
    static readonly Vector3 HALF_WALL_PROBE = new(0.1f);

    public static bool IsCorner(SceneObject placed) =>
        placed.Name.StartsWith("corner_outside", StringComparison.Ordinal) || placed.Name.StartsWith("corner_inside", StringComparison.Ordinal);

    public static bool HasOutdoorHalfWallAbove(SceneObject corner, float height) =>
        BuildingBlock.OverlapBoxForOneBlock(
                corner.Position + Vector3.Up * height, HALF_WALL_PROBE, Quaternion.Identity, Type.WallOutdoor50Left, Type.WallOutdoor50)
            is not null;

    /// <summary>Switches on the volumes that keep furniture out of each door's swing.</summary>
    public static void ShowDoorObstacles() => Stage.FindAll<Door>().ForEach(door => door.furnitureObstacle?.Active = true);

    /// <summary>Of corner trims in one place, the first stays.</summary>
    public static void RemoveCornersDuplicates(List<SceneObject> corners)
    {
        for (var i = 0; i < corners.Count; i++)
        {
            // Runs backwards so that removing entry j shifts only entries already compared with
            // corner i.
            for (var j = corners.Count - 1; j > i; j--)
            {
                if (corners[i].Exists() && corners[j].Exists()
                    && Vector3.DistanceSquared(corners[i].Position, corners[j].Position) < SAME_CORNER_SQUARED)
                {
                    PrefabLookup.Destroy(corners[j]);
                    corners.RemoveAt(j);
                }
            }
        }
    }

    public static void DetectAndAddMissingHouseCorners(List<SceneObject> corners)
    {
        // The raised copies stay out of the list, because the filter is still reading it and a
        // change would make the loop throw.
        foreach (var corner in corners.Where(corner => corner.Exists() && HasOutdoorHalfWallAbove(corner, UPPER_STOREY_PROBE_HEIGHT)))
            PrefabLookup.Instantiate(corner, corner.Parent).Position += Vector3.Up * BuildingBlock.STOREY_HEIGHT;
    }

    /// <summary>
    /// Wrong curtains go before missing ones are looked for, so that a window stripped in the
    /// second step can get an empty curtain in the third.
    /// </summary>
    public void RepairDoorsAndCurtains()
    {
        DetectAndRemoveRedundantDoors();
        DetectAndRemoveUndesirableCurtains();
        DetectAndFixMissingCurtains();
    }

    static void DetectAndFixMissingCurtains()
    {
        // Inactive furniture is searched too, so a hidden window also gets its empty curtain.
        foreach (var piece in Stage.FindAll<Furniture>(includeInactive: true))
        {
            if (Window.HasWindowTag(piece.Owner) && Window.GetCurtainOfWindow(piece.Owner) is null)
                Window.AddEmptyCurtainToWindow(piece.Owner);
        }
    }

    void DetectAndRemoveRedundantDoors()
    {
        foreach (var door in Stage.FindAll<DoorBounding>().Where(door => !door.isFrame).Select(door => door.Owner))
        {
            var above = door.Position + door.Rotation * lintelOverDoor;
            // The door stays only if a wall top or window top block is found in the small box over
            // it.
            if (BuildingBlock.OverlapBoxForOneBlock(above, lintelProbe, door.Rotation, [Type.WallTop, .. BuildingBlock.wallWindowTopTypes]) is null)
                RemoveUndesirable(door, "door");
        }
    }

    void DetectAndRemoveUndesirableCurtains()
    {
        foreach (var curtain in Stage.FindAllTagged(ObjectTags.CURTAINS))
        {
            // A curtain stays only if it has a window and the length read from its name equals the
            // one read from the window's tag.
            if (Window.GetWindowOfCurtain(curtain) is not { } window
                || Window.GetWindowLengthByTag(window) != Window.GetCurtainLengthByName(curtain.Name))
            {
                RemoveUndesirable(curtain, "curtain");
            }
        }
    }

    void RemoveUndesirable(SceneObject placed, string kind)
    {
        PrefabLookup.Destroy(placed);
        Logger.Log($"Undesirable {kind} in {houseName} detected and removed!");
    }
}
