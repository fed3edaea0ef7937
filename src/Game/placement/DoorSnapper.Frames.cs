/*
 * Swaps the renderers of a line of wall frames for temporary objects and back. SetDoorPlacement
 * starts this once the carried frame has all but reached its target and ends it when the target
 * moves; ReleaseObject ends it before placing.
 */
namespace FreshCoat.Game;

// A frame that settles beside others shows the wide frame they would make together, drawn by stand-ins until it moves on.
public sealed partial class DoorSnapper
{
    SceneObject[]? hiddenWallFrames;
    SceneObject[]? addedWallFrames;

    public void SetWallFrameMergingPreview()
    {
        if (snappedDoor is not { } held)
            return;

        var frame = held.Owner;
        var (position, rotation) = (frame.Position, frame.Rotation);
        // The line is looked up with the frame in its target pose. Only a refusal puts the old
        // pose back; a shown preview leaves the frame at the target.
        frame.SetPose(targetPosition, targetRotation);
        var line = Door.GetWallFramesLine(frame);
        if (!canBePlaced || line.Length < 2)
        {
            frame.SetPose(position, rotation);
            return;
        }

        hiddenWallFrames = line;
        SwitchRenderers(line, on: false);
        addedWallFrames = Door.SetupTemporaryFrameLine(frame) ?? [];
    }

    public void ClearWallFrameMergingPreview()
    {
        foreach (var stand in addedWallFrames ?? [])
        {
            if (stand.Exists())
                PrefabLookup.Destroy(stand);
        }
        addedWallFrames = null;
        if (hiddenWallFrames is { } hidden)
            SwitchRenderers(hidden, on: true);
        // Null tells SetDoorPlacement that no preview is showing, so a settled frame may start
        // one.
        hiddenWallFrames = null;
    }

    static void SwitchRenderers(SceneObject[] line, bool on)
    {
        foreach (var segment in line.Where(segment => segment.Exists() && Door.HasWallFrameTag(segment)))
        {
            foreach (var renderer in segment.GetAllInChildren<Renderer>(includeInactive: true))
                renderer.Enabled = on;
        }
    }
}
