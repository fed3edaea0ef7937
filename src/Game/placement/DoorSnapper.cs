namespace FreshCoat.Game;

/// <summary>
/// Carries a door or a wall frame along the walls and sets it into an opening of the 1 m grid. Taking a door out of its opening
/// joins the two rooms it parted; setting it in may part a room in two.
/// </summary>
public sealed partial class DoorSnapper
{
    const float SNAPPING_RANGE = 3;
    const float EASING = 0.85f;
    const float FRAME_RATE = 60;
    const float GHOST_ALPHA_CAP = 0.6f;
    const float MOVED_SQUARED = 0.1f;
    const float SETTLED_SQUARED = 0.005f;
    const float SETTLED_DEGREES = 2;
    const float SAME_COLOR_SQUARED = 1e-10f;
    const int TARGET_MASK = PhysicsMasks.BuildingBlocksMask | PhysicsMasks.DoorBoundingsMask;

    public static readonly Color BUSY_TINT = new(1, 0.5f, 0.5f, 1);

    static readonly Vector3 framePivot = new(0, 0, 0.1f);
    static readonly Vector3 doorPivot = new(-0.029f, 0, 0.09f);
    static readonly Vector3 turnedDoorPivot = new(0.971f, 0, 0.093f);

    /// <summary>The door or frame being carried.</summary>
    public Furniture? snappedDoor { get; private set; }

    public string prefabName { get; private set; } = "";

    public bool isFromShop { get; private set; }

    /// <summary>The block whose metre of wall was last found; none until the carried door has been aimed at a wall.</summary>
    public BuildingBlock? targetBuildingBlock { get; private set; }

    /// <summary>The door is turned round: hinges and swing mirrored. Never for a frame.</summary>
    public bool rotated180d { get; private set; }

    /// <summary>Whether the wall in view takes the door.</summary>
    public bool canBePlaced { get; private set; }

    public Vector3 targetPosition { get; private set; }

    public Quaternion targetRotation { get; private set; } = Quaternion.Identity;

    public Vector3 doorInsertionPosition { get; private set; }

    public bool isDoorInsertionHorizontal { get; private set; }

    public Vector3 basePosition { get; private set; }

    public Quaternion baseRotation { get; private set; } = Quaternion.Identity;

    /// <summary>The tint last given to the carried door's materials.</summary>
    public Color currentColor { get; private set; } = Color.White;

    /// <summary>What stands in the way of the door at the wall in view.</summary>
    public SceneObject[] blockingObjects { get; private set; } = [];

    public int doorsWidth { get; private set; } = 1;

    SnappedObjectsGhost? doorGhost;
    Collider[] snappedDoorColliders = [];
    MeshRenderer[] meshRenderers = [];
    Material?[][] oldMaterials = [];
    Material[] materials = [];
    Color[] baseColors = [];

    public bool IsSnapping() => snappedDoor.Exists();

    public SnappedObjectsGhost? GetDoorGhost() => doorGhost;

    bool isFrame => snappedDoor is { } door && Door.HasWallFrameTag(door.Owner);

    public bool CatchObject(Furniture? furniture, bool fromShop, string templateName)
    {
        if (!furniture.Exists())
            return false;

        var obj = furniture.Owner;
        if (Door.HasWallFrameTag(obj))
        {
            obj = Door.SetWallFrameType(obj, Door.SINGLE);
            doorsWidth = 1;
        }
        else
            doorsWidth = obj.Get<BoxCollider>() is { } box ? (int)MathF.Round(box.Size.X, MidpointRounding.ToEven) : 1;
        if (obj.Get<DoorBounding>() is not { } bounding || obj.Get<Furniture>() is not { } held)
            return false;

        bounding.Open();
        (basePosition, baseRotation) = (obj.Position, obj.Rotation);
        // Until the player aims at a wall, the door keeps to its own metre rather than to the last door's.
        doorInsertionPosition = Door.HasWallFrameTag(obj) ? DoorBounding.GetDoorInsertionPositionFromWallFrame(obj) : DoorBounding.GetDoorInsertionPositionFromDoor(obj);
        isDoorInsertionHorizontal = DoorBounding.GetIsDoorInsertionHorizontalFromDoor(obj);
        foreach (var leaf in obj.GetAllInChildren<Door>())
            leaf.RawForcedClose();
        if (!fromShop)
            doorGhost = CreateGhost(obj);
        LeaveTheSolver(obj);

        obj.SetParent(null);
        targetBuildingBlock = null;
        (snappedDoor, prefabName, isFromShop, rotated180d, canBePlaced) = (held, templateName, fromShop, false, false);
        SetMaterials();
        snappedDoorColliders = [.. obj.GetAllInChildren<Collider>()];
        foreach (var collider in snappedDoorColliders)
        {
            if (collider.Owner.Layer == PhysicsMasks.DoorObstacles)
                collider.IsTrigger = true;
            else
                collider.Enabled = false;
        }
        EventManager.Publish(new DoorSnappingStartEvent(this));
        return true;
    }

    // Carried, the door is drawn wherever it is and is no portal; placing registers it again.
    static void LeaveTheSolver(SceneObject obj)
    {
        if (MainCamera.GetOCSolver() is not { } solver)
            return;
        solver.RemoveRenderable(obj, allowNoRenderers: true);
        foreach (var leaf in obj.GetAllInChildren<Door>(includeInactive: true))
        {
            if (leaf.doorId != NativeCPURasterisationBasedPortalSolver.NO_ID)
                solver.RemoveDoor(leaf);
        }
    }

    /// <summary>The copy left in the old place, which knows no rooms: the rooms keep their links to the carried door.</summary>
    public SnappedObjectsGhost CreateGhost(SceneObject ghostTemplate)
    {
        var copy = PrefabLookup.InstantiateWithChildren(ghostTemplate, ghostTemplate.Parent);
        copy.SetPose(ghostTemplate.Position, ghostTemplate.Rotation);
        foreach (var sound in copy.GetAllInChildren<AudioSource>(includeInactive: true))
            sound.Destroy();
        copy.Get<DoorBounding>()?.ForgetRooms();
        return copy.Add(new SnappedObjectsGhost());
    }

    public void RotateObject() => rotated180d = !rotated180d;

    /// <summary>There is nothing in the old place of a door that could keep it from going back but the player.</summary>
    public bool TestRevertPosition() => true;

    public void Update(PlayerHead playerHead) => Update(playerHead.Owner.Position, playerHead.Owner.Forward);

    public void Update(Vector3 position, Vector3 direction)
    {
        if (snappedDoor is not { } held || !held.Exists())
            return;

        held.Owner.Get<DoorBounding>()?.Open();
        if (AimedPoint(position, direction) is not var (block, point)
            || !ToolWallBuilder.GetWallInsertionPosition(block, point, out var insertion, out var horizontal))
        {
            SetDoorPlacement(doorInsertionPosition, isDoorInsertionHorizontal);
            return;
        }

        SetDoorPlacement(insertion, horizontal);
        targetBuildingBlock = block;
        TestOpening(held.Owner, insertion, horizontal);
    }

    // The wall or floor in view; past the reach, the floor under its end, held to the middle of the tile across the view.
    static (BuildingBlock, Vector3)? AimedPoint(Vector3 position, Vector3 direction)
    {
        if (Physics.Raycast(position, direction, SNAPPING_RANGE, TARGET_MASK, out var hit, Triggers.Ignore))
            return hit.Owner.Get<BuildingBlock>() is { } block ? (block, hit.Point) : null;
        if (!Physics.Raycast(position + SNAPPING_RANGE * direction, Vector3.Down, SNAPPING_RANGE, TARGET_MASK, out var down, Triggers.Ignore))
            return null;

        var centre = down.Collider.Bounds.Center;
        var point = MathF.Abs(direction.X) > MathF.Abs(direction.Z) ? down.Point with { Z = centre.Z } : down.Point with { X = centre.X };
        return down.Owner.Get<BuildingBlock>() is { } floor ? (floor, point) : null;
    }

    // Tried in the target pose, each metre must take a door, and every metre after the first must leave room to swing beside it.
    void TestOpening(SceneObject door, Vector3 insertion, bool horizontal)
    {
        var (position, rotation) = (door.Position, door.Rotation);
        door.SetPose(targetPosition, targetRotation);
        canBePlaced = true;
        var across = horizontal ? Vector3.Right : Vector3.Forward;
        var bounding = door.Get<DoorBounding>();
        for (var i = 0; i < doorsWidth && canBePlaced; i++)
        {
            var o = targetRotation * new Vector3(-i, 0, 0);
            if (rotated180d)
                o -= (doorsWidth - 1) * across;
            if (!ToolWallBuilder.CanDoorBePlacedInSelectedPosition(insertion + o, horizontal, out var blocking, bounding))
            {
                (blockingObjects, canBePlaced) = (blocking, false);
                break;
            }
            if (rotated180d)
                o -= across;
            if (i >= 1 && !IsPerpendicularSpaceFree(insertion + o, horizontal))
                (blockingObjects, canBePlaced) = ([], false);
        }
        SetColor(canBePlaced ? Color.White : BUSY_TINT);
        door.SetPose(position, rotation);
    }

    public static bool IsPerpendicularSpaceFree(Vector3 insertionPosition, bool isInsertionHorizontal)
    {
        var turn = isInsertionHorizontal ? Quaternion.Yaw(-90) : Quaternion.Identity;
        return RoomsBuilder.CanInternalDoorBeInserted(insertionPosition + turn * Vector3.Right, turn)
            && RoomsBuilder.CanInternalDoorBeInserted(insertionPosition, turn);
    }

    /// <summary>The pose for an insertion point, which the carried door eases towards.</summary>
    public void SetDoorPlacement(Vector3 wallInsertionPosition, bool isInsertionHorizontal)
    {
        if (snappedDoor is not { } held)
            return;

        var moved = Vector3.DistanceSquared(doorInsertionPosition, wallInsertionPosition) > MOVED_SQUARED
            || isDoorInsertionHorizontal != isInsertionHorizontal;
        (doorInsertionPosition, isDoorInsertionHorizontal) = (wallInsertionPosition, isInsertionHorizontal);
        var a = MathF.Pow(EASING, FRAME_RATE * Time.Delta);
        var w = Maths.Clamp01(a);
        rotated180d &= !isFrame;

        (targetPosition, targetRotation) = PoseFor(wallInsertionPosition, isInsertionHorizontal);
        var door = held.Owner;
        if (doorGhost.Exists())
            doorGhost.SetAlpha(MathF.Min(Vector3.DistanceSquared(doorGhost.Owner.Position, door.Position), GHOST_ALPHA_CAP), false);

        door.LocalScale = new Vector3(w * (door.LocalScale.X - 1) + 1);
        door.Position = targetPosition + w * (door.Position - targetPosition);
        door.Rotation = Quaternion.Mix(targetRotation, door.Rotation, a);

        if (!isFrame)
            return;
        if (moved)
            ClearWallFrameMergingPreview();
        else if (hiddenWallFrames is null && Vector3.DistanceSquared(door.Position, targetPosition) < SETTLED_SQUARED
            && Quaternion.Angle(door.Rotation, targetRotation) < SETTLED_DEGREES)
            SetWallFrameMergingPreview();
    }

    (Vector3, Quaternion) PoseFor(Vector3 insertion, bool horizontal)
    {
        var rotation = Quaternion.Yaw((horizontal ? 90 : 0) + (rotated180d ? 90 : -90));
        var position = insertion + rotation * Pivot();
        if (rotated180d)
            position += Quaternion.Yaw(horizontal ? 90 : 0) * new Vector3(0, 0, 1 - doorsWidth);
        return (position, rotation);
    }

    Vector3 Pivot() => isFrame ? framePivot : rotated180d ? turnedDoorPivot : doorPivot;

    /// <summary>Whether the player is clear of the old place, so that the door can go back into it.</summary>
    public bool CanSnappingBeCanceled()
    {
        if (!doorGhost.Exists())
            return true;

        foreach (var own in doorGhost.Owner.GetAll<Collider>())
        {
            var bounds = own.Bounds;
            foreach (var player in Physics.OverlapBox(bounds.Center, bounds.Extents, Quaternion.Identity, PhysicsMasks.PlayerMask, PhysicsExt.collidersStack1))
            {
                if (Physics.Penetration(own, own.Owner.Position, own.Owner.Rotation, player, player.Owner.Position, player.Owner.Rotation, out _))
                    return false;
            }
        }
        return true;
    }

    public void SetMaterials()
    {
        meshRenderers = [.. snappedDoor!.Owner.GetAllInChildren<MeshRenderer>()];
        oldMaterials = [.. meshRenderers.Select(renderer => renderer.SharedMaterials)];
        List<Material> copies = [];
        List<Color> colors = [];
        foreach (var (renderer, slots) in meshRenderers.Zip(oldMaterials))
        {
            var own = slots.Select(slot => slot is null ? null : new Material(slot)).ToArray();
            foreach (var copy in own.OfType<Material>())
            {
                copies.Add(copy);
                colors.Add(MaterialUtils.GetSecondaryColor(copy));
            }
            renderer.SharedMaterials = own;
        }
        (materials, baseColors) = ([.. copies], [.. colors]);
        // The copies are untinted, whatever the last door was left showing.
        currentColor = Color.White;
    }

    public void ResetMaterial()
    {
        foreach (var (renderer, slots) in meshRenderers.Zip(oldMaterials))
        {
            if (renderer.Exists())
                renderer.SharedMaterials = slots;
        }
    }

    public void SetColor(Color color)
    {
        var difference = new Vector4(color.R - currentColor.R, color.G - currentColor.G, color.B - currentColor.B, color.A - currentColor.A);
        if (difference.LengthSquared() < SAME_COLOR_SQUARED || materials.Length == 0)
            return;

        currentColor = color;
        for (var i = 0; i < materials.Length; i++)
        {
            var b = baseColors[i];
            MaterialUtils.SetSecondaryColor(materials[i], new Color(color.R * b.R, color.G * b.G, color.B * b.B, color.A * b.A));
        }
    }
}
