using static FreshCoat.Game.BuildingBlock;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Content;

// Doors, frames and windows go in as the game's own placers put them: a doorway's lintel first, then the door in it and a room of
// its own behind it; a window in the cells of an outer wall, which it swaps for the blocks of its opening.
public static partial class HouseWorkshop
{
    const string InteriorDoor = "door_interior_01_a", ExteriorDoor = "door_exterior_01_a";
    const string DefaultFrame = "wall_frame_01_single_a", DefaultWindow = "window_single_02_a";

    /// <summary>How clean a pane of a dirty window is: grimy all over, with the view still showing through.</summary>
    const float DirtyPane = 0.15f;

    static readonly string[] CurtainWidths = ["a", "b", "c"];

    static string ProductOf(HousePlan plan, Opening opening) => opening.Product.Length > 0 ? opening.Product : opening.Kind switch
    {
        OpeningKind.Door => IsInOuterWall(plan, opening) ? ExteriorDoor : InteriorDoor,
        OpeningKind.Frame => DefaultFrame,
        _ => DefaultWindow,
    };

    static bool IsInOuterWall(HousePlan plan, Opening opening)
    {
        var (before, after) = opening.Cells;
        return !plan.HasFloor(opening.Storey, before.X, before.Z) || !plan.HasFloor(opening.Storey, after.X, after.Z);
    }

    /// <summary>How many metres of wall an opening takes: a double door two, a garage door or a triple window three.</summary>
    static int WidthOf(HousePlan plan, Opening opening)
    {
        if (opening.Kind == OpeningKind.Arch || LoadKeptTemplate(ProductOf(plan, opening)) is not { } template)
            return 1;
        if (opening.Kind == OpeningKind.Window)
            return Math.Max(1, Window.GetWindowLengthByTag(template));
        if (Window.HasGarageDoorTag(template))
            return 3;
        return template.Get<DoorBounding>()?.doorType is Door.Type.DoubleInterior or Door.Type.DoubleExterior ? 2 : 1;
    }

    /// <summary>The metres of an opening, from its first on along its axis.</summary>
    static IEnumerable<Opening> Metres(HousePlan plan, Opening opening) =>
        Enumerable.Range(0, WidthOf(plan, opening))
            .Select(i => opening with { X = opening.AlongX ? opening.X + i : opening.X, Z = opening.AlongX ? opening.Z : opening.Z + i });

    /// <summary>The metres inside the house that get a lintel and no wall: arches, and the doorways of doors and frames.</summary>
    static HashSet<(int Storey, int X, int Z, bool AlongX)> Doorways(HousePlan plan) =>
    [
        .. plan.Openings.Where(opening => opening.Kind != OpeningKind.Window && !IsInOuterWall(plan, opening))
            .SelectMany(opening => Metres(plan, opening)).Select(metre => (metre.Storey, metre.X, metre.Z, metre.AlongX)),
    ];

    static void FitOpenings(HousePlan plan)
    {
        foreach (var opening in plan.Openings)
        {
            switch (opening.Kind)
            {
                case OpeningKind.Window:
                    FitWindow(plan, opening);
                    break;
                case OpeningKind.Door when IsInOuterWall(plan, opening):
                    OpenOuterWall(plan, opening);
                    FitDoor(plan, opening);
                    break;
                case OpeningKind.Door:
                    FitDoor(plan, opening);
                    break;
                case OpeningKind.Frame:
                    FitFrame(plan, opening);
                    break;
            }
        }

        // Frames side by side show the pieces of one wide frame.
        foreach (var frame in Stage.FindAll<DoorBounding>().Where(bounding => bounding.isFrame).Select(bounding => bounding.Owner).ToList())
        {
            if (!frame.IsDoomed)
                Door.SetupWallFrameLineTypes(frame);
        }
    }

    /// <summary>Where an inside wall meets an outer one, the outer face is shorter, and so is the lintel that takes its place.</summary>
    static readonly Dictionary<Type, Type> LintelOf = new()
    {
        [Type.Wall] = Type.WallTop,
        [Type.Wall80] = Type.WallTop80,
        [Type.Wall90] = Type.WallTop90,
        [Type.WallLeft90] = Type.WallTopLeft90,
        [Type.Wall110] = Type.WallTop110,
        [Type.Wall120] = Type.WallTop120,
        [Type.WallLeft110] = Type.WallTopLeft110,
    };

    /// <summary>
    /// The face of an outer wall in a metre, on the room's side of the grid line. Beside an inside wall it is a little shorter; an
    /// opening there still takes the whole metre, and the inside wall hides its end.
    /// </summary>
    static BuildingBlock OuterFace(Opening metre)
    {
        var middle = metre.InsertionPoint + new Vector3(metre.AlongX ? -0.5f : 0, WALL_HEIGHT / 2, metre.AlongX ? 0 : -0.5f);
        return OverlapBoxForOneBlock(middle, new(0.2f, 0.5f, 0.2f), Quaternion.Identity, standardWallTypes)
            ?? throw new InvalidDataException($"There is no outer wall at ({metre.X}, {metre.Z}) for an opening.");
    }

    /// <summary>Turns each metre of an outer wall into a doorway lined through to the skin, as wide as the door.</summary>
    static void OpenOuterWall(HousePlan plan, Opening opening)
    {
        var faces = Metres(plan, opening).Select(OuterFace).ToList();
        foreach (var face in faces)
        {
            face.GetOutdoorWallFormExteriorWall()?.Discard();
            face.ReplaceWithBuildingBlock(LintelOf[face.type]).InsertExteriorWallsFromWallTop();
        }

        // Each metre lines its own two sides, but a wide doorway keeps only those at its two ends: none where two metres meet.
        var farEnds = faces.Select(face => face.At(Vector3.Back)).ToList();
        foreach (var joint in faces.Select(face => face.Owner.Position).Where(end => farEnds.Exists(far => Vector3.Distance(far, end) < 0.01f)))
        {
            var middle = joint + Vector3.Up * (DOORWAY_HEIGHT / 2);
            foreach (var jamb in OverlapBox(middle, new(0.12f, 0.5f, 0.12f), Quaternion.Identity, Type.WallFillerOutsideLeft, Type.WallFillerOutsideRight))
                jamb.Discard();
        }
    }

    /// <summary>A door in its doorway, its pivot where the game's door placer would put it.</summary>
    static void FitDoor(HousePlan plan, Opening opening)
    {
        var template = LoadKeptTemplate(ProductOf(plan, opening))!;
        var width = WidthOf(plan, opening);
        var towardsGreater = IsInOuterWall(plan, opening) ? plan.HasFloor(opening.Storey, opening.Cells.After.X, opening.Cells.After.Z) : !opening.SwingsBack;
        var (yaw, pivot) = (opening.AlongX, towardsGreater) switch
        {
            (true, true) => (0f, new Vector3(opening.X + width, 0, opening.Z)),
            (true, false) => (180f, new Vector3(opening.X, 0, opening.Z)),
            (false, true) => (90f, new Vector3(opening.X, 0, opening.Z)),
            (false, false) => (270f, new Vector3(opening.X, 0, opening.Z + width)),
        };
        pivot.Y = opening.Storey * STOREY_HEIGHT;
        var rotation = Quaternion.Yaw(yaw);
        var door = PrefabLookup.Instantiate(template, pivot - rotation * DoorBounding.insertionBias, rotation);
        door.SetParent(House.doorsRoot);
        if (IsInOuterWall(plan, opening))
            DoorBounding.AdjustDoorsZOffset(door);
        else
            SplitAt(plan, opening);
    }

    static void FitFrame(HousePlan plan, Opening opening)
    {
        var frame = PrefabLookup.Instantiate(LoadKeptTemplate(ProductOf(plan, opening))!, House.doorsRoot);
        Door.SetupWallFrameTransform(frame, opening.InsertionPoint, opening.AlongX);
        SplitAt(plan, opening);
    }

    static void SplitAt(HousePlan plan, Opening opening)
    {
        foreach (var metre in Metres(plan, opening))
            RoomsBuilder.SplitRoomIfNecessary(metre.InsertionPoint, metre.AlongX);
    }

    /// <summary>A window in the cells of an outer wall, with its blinds and its curtains, or an empty rail for them.</summary>
    static void FitWindow(HousePlan plan, Opening opening)
    {
        var template = LoadKeptTemplate(ProductOf(plan, opening))!;
        var cells = Window.SortWallsLeftToRight(Metres(plan, opening).Select(OuterFace));
        var room = cells[0].room ?? throw new InvalidDataException($"The window at ({opening.X}, {opening.Z}) is in no room.");
        var window = PrefabLookup.Instantiate(template, room.GetObjectsRoot());
        window.SetPose(cells[0].Owner.Position, cells[0].Owner.Rotation * Quaternion.Yaw(-90));

        WindowSnapper.ReplaceOutdoorWallsForWindowWalls(window, cells);
        Window.SwapBlocksWithWindowBuildingBlocks(cells, window);
        Window.ReplaceGlassMaterialsForOutdoor(window);
        Window.ReplaceRampColliderOnUpperFloors(window);
        Dress(window, opening.Dressing ?? new());
        if (opening.Dressing is { Dirty: true })
            window.GetAllInChildren<Window>(includeInactive: true).ForEach(pane => pane.SetCleanness(DirtyPane));
    }

    static void Dress(SceneObject window, Dressing dressing)
    {
        var width = Window.GetWindowLengthByTag(window);
        if (dressing.Blinds.Length > 0)
        {
            var (slots, panes) = (new SceneObject?[3], new Window[3]);
            var count = Window.GetWindowsAndBlindsFromWindowFurniture(window, slots, panes);
            for (var place = 0; place < count; place++)
            {
                var name = $"{panes[place].GetEmptyBlindPrefabName().Replace("_empty", "", StringComparison.Ordinal)}_{dressing.Blinds}";
                var blind = PrefabLookup.Instantiate(
                    LoadKeptTemplate(name) ?? throw new InvalidDataException($"There are no blinds called \"{name}\"."), panes[place].Owner);
                if (Window.GetEmptyBlind(panes[place].Owner) is { } slot)
                {
                    (blind.LocalPosition, blind.LocalRotation) = (slot.LocalPosition, slot.LocalRotation);
                    slot.Active = false;
                }
                var component = blind.Require<WindowBlind>();
                component.SetupRightMeshes(width, place);
                if (!dressing.BlindsDown)
                    component.OpenImmediately();
            }
        }

        if (dressing.Curtains.Length == 0)
        {
            Window.AddEmptyCurtainToWindow(window);
            return;
        }

        var product = $"curtains_{dressing.Curtains}_{CurtainWidths[width - 1]}";
        var curtain = PrefabLookup.Instantiate(
            LoadKeptTemplate(product) ?? throw new InvalidDataException($"There are no curtains called \"{product}\"."),
            Window.GetCurtainPositionFromWindowAndLength(window, width), Window.GetCurtainRotationFromWindow(window));
        curtain.SetParent(window.Parent);
        if (dressing.CurtainsDrawn)
            curtain.Require<Curtains>().CloseImmediately();
    }
}
