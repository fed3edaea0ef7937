/*
 * Walks the house record and requires its poses, room boxes, light map offsets and object
 * parameters to be finite. CheckNumbers is the entry and hands rooms and outdoors to
 * CheckAreaNumbers, while doors, which hold objects but no blocks, go straight to
 * CheckObjectNumbers. The first bad number ends the check with an InvalidDataException.
 */
namespace FreshCoat.Game;

// A number that is not finite would spread through every pose and sum that it enters, and be written back the same.
sealed partial class HouseDataValidator
{
    /// <summary>
    /// Runs last in Validate, which has by then refused missing rooms, boxes, doors, blocks and
    /// objects, so entries are used here without a null check.
    /// </summary>
    void CheckNumbers()
    {
        CheckPose(house.playerStart);
        foreach (var room in house.roomsData)
        {
            CheckPose(room.transformData);
            foreach (var box in room.boundingsData)
                Require(IsFinite(box.center) && IsFinite(box.size), "a room's box has a number that is not finite");
            CheckAreaNumbers(room);
        }

        foreach (var door in house.doorsData ?? [])
        {
            CheckPose(door.transformData);
            CheckObjectNumbers(door.prefabsData ?? []);
        }

        if (house.outdoorData is { } outdoors)
            CheckAreaNumbers(outdoors);
    }

    static void CheckAreaNumbers(HouseAreaData area)
    {
        foreach (var block in area.buildingBlocksData)
        {
            CheckBlock(block);
            foreach (var child in block.childBlocksData ?? [])
                CheckBlock(child);
        }
        CheckObjectNumbers(area.prefabsData);
    }

    static void CheckBlock(BuildingBlockData block)
    {
        CheckPose(block.transformData);
        var (x, y, z, w) = block.lightmapScaleOffset;
        Require(float.IsFinite(x) && float.IsFinite(y) && float.IsFinite(z) && float.IsFinite(w), "a block's light map has a number that is not finite");
    }

    static void CheckObjectNumbers(List<PrefabData> objects)
    {
        foreach (var record in objects)
        {
            CheckPose(record.transformData);
            float[] parameters = [record.floatParam1, record.floatParam2, record.floatParam3, record.floatParam4];
            Require(Array.TrueForAll(parameters, float.IsFinite), "an object has a number that is not finite");
        }
    }

    static void CheckPose(TransformData pose) =>
        Require(IsFinite(pose.position) && IsFinite(pose.eulerAngles) && IsFinite(pose.localScale), "a pose has a number that is not finite");

    /// <summary>
    /// NaN and both infinities fail here, while a finite number passes whatever its size, so this
    /// is no check of range.
    /// </summary>
    static bool IsFinite(Vector3Data vector) => float.IsFinite(vector.x) && float.IsFinite(vector.y) && float.IsFinite(vector.z);
}
