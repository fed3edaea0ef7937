namespace FreshCoat.Game;

// Wall frames side by side form a line, and each shows the piece that fits its place in it: a lone frame its "single" piece, the ends
// their "left" and "right" ones, the rest "middle". Fitting one means swapping it for the template whose type word is right.
public sealed partial class Door
{
    public const string SINGLE = "single";
    public const string LEFT = "left";
    public const string MIDDLE = "middle";
    public const string RIGHT = "right";

    const float SAME_FACING = 0.0001f;

    // A frame piece's name reads "wall_frame_01_single_a": its kind in two words, its model, its type word and its variant letter.
    const int FRAME_MODEL_FIELD = 2;
    const int FEWEST_FRAME_FIELDS = 3;
    static readonly Index TYPE_WORD_FIELD = ^2;

    /// <summary>A wall frame stands this far along its own z from the grid point of its metre.</summary>
    public static readonly Vector3 WALL_FRAME_OFFSET = new(0, 0, 0.1f);

    static readonly Vector3 frameProbeExtents = new(0.1f);
    static readonly Vector3 frameProbeStart = new(-0.5f, 0, -0.1f);

    public static bool HasWallFrameTag(SceneObject? obj) => obj?.Tag == ObjectTags.WALL_FRAME;

    /// <summary>The frame that an object belongs to. A frame without a parent is not found through its children.</summary>
    public static SceneObject? GetWallFrameParent(SceneObject? obj)
    {
        for (var at = obj; at is not null; at = at.Parent)
        {
            if (HasWallFrameTag(at) && at.Parent is not null)
                return at;
        }
        return null;
    }

    public static bool IsPartOfWallFrame(SceneObject? obj) => GetWallFrameParent(obj) is not null;

    /// <summary>The frame, or else the door's root, that a probe meets.</summary>
    public static SceneObject? OverlapBoxForWallFrame(Vector3 center, Vector3 extents, Quaternion rotation)
    {
        foreach (var hit in PhysicsExt.OverlapBox(center, extents, rotation, PhysicsMasks.FurnitureMask | PhysicsMasks.DoorBoundingsMask))
        {
            if (GetWallFrameParent(hit.Owner) is { } frame)
                return frame;
            if (hit.Owner.Layer == PhysicsMasks.DoorBoundings)
                return hit.Owner;
        }
        return null;
    }

    public static SceneObject[] GetWallFramesLine(SceneObject frame) => GetWallFramesLine(frame, out _);

    /// <summary>
    /// The frames, and door roots, met a metre at a time along the frame's right axis and against it, from the far end against it.
    /// A double door takes an entry for each of its metres.
    /// </summary>
    public static SceneObject[] GetWallFramesLine(SceneObject frame, out int index)
    {
        var start = frame.Position + frame.Rotation * frameProbeStart;
        var right = frame.Right;
        var before = Walk(start, -right, exclude: null);
        before.Reverse();
        index = before.Count;
        return [.. before, frame, .. Walk(start, right, exclude: null)];
    }

    /// <summary>Every object met a metre at a time from a point until the first gap, passing over one that is going away.</summary>
    static List<SceneObject> Walk(Vector3 start, Vector3 step, SceneObject? exclude)
    {
        List<SceneObject> found = [];
        for (var metre = 1; OverlapBoxForWallFrame(start + step * metre, frameProbeExtents, Quaternion.Identity) is { } met; metre++)
        {
            if (met != exclude)
                found.Add(met);
        }
        return found;
    }

    public static SceneObject? SetupWallFrameLineTypes(SceneObject frame)
    {
        var line = GetWallFramesLine(frame, out var index);
        return SetupWallFrameLineTypes(line, index);
    }

    /// <summary>Re-types every frame of the line, the one at the index giving the facing; returns that one's replacement.</summary>
    public static SceneObject? SetupWallFrameLineTypes(SceneObject[] line, int index)
    {
        if (line.Length == 0)
            return null;

        var facing = line[index].Rotation;
        for (var i = 0; i < line.Length; i++)
            line[i] = SetWallFrameType(line[i], TypeInLine(line, i, facing));
        return line[index];
    }

    public static SceneObject[]? SetupTemporaryWallFrameLineTypes(SceneObject[] line)
    {
        if (line.Length == 0)
            return null;

        var facing = line[0].Rotation;
        for (var i = 0; i < line.Length; i++)
            line[i] = CreateWallFrameTypeWithTransform(line[i], TypeInLine(line, i, facing));
        return line;
    }

    public static SceneObject[]? SetupTemporaryFrameLine(SceneObject frame) =>
        HasWallFrameTag(frame) ? SetupTemporaryWallFrameLineTypes(GetWallFramesLine(frame)) : null;

    /// <summary>Fits the neighbours on either side of a frame as if it were gone.</summary>
    public static void SetupWallFrameLineTypesWithoutSelectedWallFrame(SceneObject frame)
    {
        var line = GetWallFramesLine(frame, out var index);
        if (index > 0)
            SetupWallFrameLineTypes(line[..index], 0);
        if (index < line.Length - 1)
            SetupWallFrameLineTypes(line[(index + 1)..], 0);
    }

    /// <summary>The lines of frames that adjoin a door, along world x or z.</summary>
    public static void GetWallFrameLinesOnDoorSides(SceneObject doorTransform, out SceneObject[] left, out SceneObject[] right) =>
        GetWallFrameLinesOnDoorSides(doorTransform, exclude: null, out left, out right);

    static void GetWallFrameLinesOnDoorSides(SceneObject door, SceneObject? exclude, out SceneObject[] left, out SceneObject[] right)
    {
        var step = DoorBounding.GetIsDoorInsertionHorizontalFromDoor(door) ? Vector3.Right : Vector3.Forward;
        var centre = DoorBounding.GetDoorFloorCenterPoint(door);
        var before = Walk(centre, -step, exclude);
        before.Reverse();
        (left, right) = ([.. before], [.. Walk(centre, step, exclude)]);
    }

    /// <summary>Fits the frames on both sides of a door that is being taken away. The door itself, both its metres, is no part of either.</summary>
    public static void FillUpWallFramesAfterDoorRemove(SceneObject door)
    {
        var root = door.GetInParents<DoorBounding>()?.Owner ?? door;
        GetWallFrameLinesOnDoorSides(door, root, out var left, out var right);
        SetupWallFrameLineTypes(left, 0);
        SetupWallFrameLineTypes(right, 0);
    }

    public static void SetupWallFrameTransform(SceneObject frame, Vector3 insertionPosition, bool isInsertionHorizontal)
    {
        var rotation = Quaternion.Euler(0, isInsertionHorizontal ? 0 : -90, 0);
        frame.SetPose(insertionPosition + rotation * WALL_FRAME_OFFSET, rotation);
    }

    /// <summary>
    /// Swaps a frame for the piece of its type word in its place, handing on its order identifier and room links. Anything that
    /// cannot be swapped is returned as it is.
    /// </summary>
    public static SceneObject SetWallFrameType(SceneObject frame, string type)
    {
        if (TypedName(frame, type) is not { } name || name == TemplateName(frame) || BuildingBlock.LoadKeptTemplate(name) is not { } template)
            return frame;

        var typed = PrefabLookup.Instantiate(template, frame.Position, frame.Rotation);
        typed.SetParent(frame.Parent);
        ObjectIdentifier.Move(frame, typed);
        if (frame.Get<DoorBounding>() is { } old && typed.Get<DoorBounding>() is { } bounding)
        {
            bounding.Set(old);
            old.ForgetRooms();
        }
        SwitchOffColliders(frame);
        PrefabLookup.Destroy(frame);
        return typed;
    }

    /// <summary>A copy without colliders of the piece of the type word, at the frame's pose; the frame itself when none can be made.</summary>
    public static SceneObject CreateWallFrameTypeWithTransform(SceneObject frame, string type)
    {
        if (TypedName(frame, type) is not { } name || BuildingBlock.LoadKeptTemplate(name) is not { } template)
            return frame;

        var copy = PrefabLookup.Instantiate(template, frame.Position, frame.Rotation);
        SwitchOffColliders(copy);
        return copy;
    }

    public static SceneObject[] ReplaceWallFrameLineWithPrefab(SceneObject frame, string templateName, bool isTargetOldWallFrame)
    {
        var line = GetWallFramesLine(frame);
        return [.. line.Select(entry => ReplaceWallFrameWithVariant(entry, templateName, isTargetOldWallFrame)!)];
    }

    /// <summary>The piece of another frame model that has this frame's type word, in this frame's place; none if it cannot be made.</summary>
    public static SceneObject? ReplaceWallFrameWithVariant(SceneObject frame, string templateName, bool isTargetOldWallFrame)
    {
        if (TemplateName(frame) is not { } current || VariantName(current, templateName) is not { } name
            || BuildingBlock.LoadKeptTemplate(name) is not { } template)
            return null;

        var replacement = PrefabLookup.Instantiate(template, frame.Position, frame.Rotation);
        replacement.SetParent(frame.Parent);
        ObjectIdentifier.Move(frame, replacement);
        if (frame.Get<DoorBounding>() is { } oldBounding)
        {
            if (isTargetOldWallFrame && replacement.Get<DoorBounding>() is { } bounding)
                bounding.Set(oldBounding);
            else
                oldBounding.DisconnectFromRooms();
        }
        PrefabLookup.Destroy(frame);
        return replacement;
    }

    /// <summary>The name of the frame piece of another model that has this piece's type word; none if the names cannot make one.</summary>
    public static string? VariantName(string current, string templateName)
    {
        var (old, wanted) = (TemplateFields.Parse(current), TemplateFields.Parse(templateName));
        if (old.count < FEWEST_FRAME_FIELDS || wanted.count < FEWEST_FRAME_FIELDS)
            return null;

        var oldHasModel = old.HasModelAt(FRAME_MODEL_FIELD);
        List<string> name = [.. old.Before(FRAME_MODEL_FIELD)];
        if (oldHasModel && wanted.HasModelAt(FRAME_MODEL_FIELD))
            name.Add(wanted[FRAME_MODEL_FIELD]);
        name.AddRange(old.From(oldHasModel ? FRAME_MODEL_FIELD + 1 : FRAME_MODEL_FIELD));
        if (wanted.variant is { } letter)
            name.Add(letter);
        return TemplateFields.Join(name);
    }

    static string TypeInLine(SceneObject[] line, int i, Quaternion facing) =>
        line.Length == 1 ? SINGLE
        : i == 0 ? (SameFacing(line[i], facing) ? RIGHT : LEFT)
        : i == line.Length - 1 ? (SameFacing(line[i], facing) ? LEFT : RIGHT)
        : MIDDLE;

    static bool SameFacing(SceneObject entry, Quaternion facing) => entry.Rotation.Approximately(facing, SAME_FACING);

    static string? TemplateName(SceneObject obj) => PrefabLookup.instance?.GetPrefabName(obj.Id) is { Length: > 0 } name ? name : null;

    static string? TypedName(SceneObject frame, string type)
    {
        if (!HasWallFrameTag(frame) || TemplateName(frame) is not { } name)
            return null;
        return TemplateFields.Parse(name) is { count: >= FEWEST_FRAME_FIELDS } fields ? fields.With(TYPE_WORD_FIELD, type) : null;
    }

    static void SwitchOffColliders(SceneObject root)
    {
        foreach (var collider in root.GetAllInChildren<Collider>(includeInactive: true))
            collider.Enabled = false;
    }
}
