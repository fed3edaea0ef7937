/*
 * Lists the objects of the live house as records in houseData and adds their worth to
 * houseValueCalculator on the way. PreparePrefabs starts from the object roots of rooms and
 * garden, and PreparePrefabsInternal and PreparePrefabInternal walk down each tree into a flat
 * list, parents before children. Doors go through PrepareDoorsData instead, which keeps poses
 * relative to what an object hangs on and does not nest. Both paths need the room records and
 * template indexes to be filled first.
 */
namespace FreshCoat.Game;

public sealed partial class HouseDataSaver
{
    const int DAMAGE_LAYERS = PhysicsMasks.DecalsMask | PhysicsMasks.GarbageMask;
    const int LAYERS_SAVED_ON_DOORS = DAMAGE_LAYERS | PhysicsMasks.FurnitureMask;

    /// <summary>Writes each child of <paramref name="parentTransform"/> that was made from a template, with what stands on it.</summary>
    public void PreparePrefabsInternal(
        List<PrefabData> prefabsData, string? roomName, SceneObject parentTransform, PrefabData? parentPrefabData, int level)
    {
        foreach (var child in parentTransform.Children)
            PreparePrefabInternal(prefabsData, roomName, child, parentTransform, parentPrefabData, level);
    }

    public void PreparePrefabInternal(
        List<PrefabData> prefabsData, string? roomName, SceneObject prefabTransform, SceneObject parentTransform,
        PrefabData? parentPrefabData, int level)
    {
        if (prefabLookup.GetPrefabName(prefabTransform.Id) is not { } name)
        {
            // An object gliding to the place where it was just put down is saved where it will stand, as if it had arrived.
            if (prefabTransform.Name == Snapper.CARRIER_NAME)
                PreparePrefabsInternal(prefabsData, roomName, prefabTransform, parentPrefabData, level);
            // Without a template name nothing below is saved or valued, unless the object was the
            // carrier, whose children were just written under the carrier's own parent and level.
            return;
        }

        var parameters = GameObjectData.Of(prefabTransform);
        var gliding = prefabTransform.Get<SnappedObject>() is { releaseOnInterpolationFinished: true } held ? held : null;
        // The correction of a surrounding glide is set aside, so that a glide inside another uses
        // its own, and the next sibling is not shifted by a glide it has no part in.
        var outerGlide = glideCorrection;
        if (gliding is not null)
            glideCorrection = gliding.GetArrivalCorrection();
        var record = new PrefabData
        {
            index = TemplateIndexOf(name),
            transformData = SavedPose(prefabTransform, gliding),
            floatParam1 = parameters.floatParam1,
            floatParam2 = parameters.floatParam2,
            floatParam3 = parameters.floatParam3,
            floatParam4 = parameters.floatParam4,
            stringParam = parameters.stringParam ?? "",
        };
        // Count is read before the record is added, so it is the index the record is about to get:
        // with 4 records listed, the parent is told 4. The validator demands this order, as a
        // child must come after its parent.
        if (parentPrefabData is not null)
            (parentPrefabData.childPrefabIndexes ??= []).Add(prefabsData.Count);
        prefabsData.Add(record);
        parameters.onSave?.Invoke(this, prefabsData, roomName, prefabTransform, record, parentTransform, parentPrefabData, level);

        // A vacuumable group scatters its pieces anew from its parameters.
        if (prefabTransform is not { Layer: PhysicsMasks.Garbage, Tag: ObjectTags.VACUUMABLE })
            PreparePrefabsInternal(prefabsData, roomName, prefabTransform, record, level + 1);
        glideCorrection = outerGlide;
        AddToValue(prefabTransform, name, roomName);
    }

    /// <summary>Takes the pose of a gliding object, and of what stands on it, from where it is now to where it will stand.</summary>
    Matrix4x4? glideCorrection;

    TransformData SavedPose(SceneObject placed, SnappedObject? gliding)
    {
        if (glideCorrection is not { } correction)
            return new(placed);

        // The correction is applied in world space after the object's own matrix, so things
        // standing on the glider move along with it. The scale in the matrix is dropped for a
        // local one: the glider's baseLocalScale, or the current scale where that is zero or the
        // object itself does not glide.
        Matrix4x4.Decompose(placed.ToWorld * correction, out _, out var rotation, out var position);
        var scale = gliding is { baseLocalScale: var kept } && kept != Vector3.Zero ? kept : placed.LocalScale;
        return new(position, rotation.Angles, scale, ObjectIdentifier.Of(placed));
    }

    /// <summary>
    /// Layer is a number and the mask has one bit per layer: layer 3 gives 1 &lt;&lt; 3 = 8, which
    /// is looked for in the mask.
    /// </summary>
    static bool IsOn(int layerMask, SceneObject placed) => (layerMask & (1 << placed.Layer)) != 0;

    static FurnitureData? ProductNamed(string? name) => FurnitureDataStorage.instance.GetFurnitureData(name);

    void PrepareDoorsData()
    {
        if (houseData.roomsData.Count == 0)
            return;

        houseData.doorsData = [];
        foreach (var door in House.doorsRoot!.Children)
        {
            if (ProductNamed(prefabLookup.GetPrefabName(door.Id)) is not { } product)
                continue;

            var record = new HouseDoorData { prefabIndex = TemplateIndexOf(product.prefabName), transformData = new(door) };
            PrepareDoorPrefabs(record, door);
            houseData.doorsData.Add(record);
            houseValueCalculator.AddFurniture(roomName: null, product);
        }
    }

    /// <summary>
    /// Objects on other layers are searched for saved ones below them, so doorTransform is the door
    /// itself only in the first call. An object on a saved layer ends the descent, with or without
    /// a template name.
    /// </summary>
    void PrepareDoorPrefabs(HouseDoorData doorData, SceneObject doorTransform)
    {
        foreach (var child in doorTransform.Children)
        {
            // What glides onto the door is still on the carrying layer, and is saved where it will hang, as if it had arrived.
            if (child.Name == Snapper.CARRIER_NAME)
            {
                foreach (var carried in child.Children)
                    PrepareDoorPrefab(doorData, carried, ArrivalPose(carried, doorTransform));
            }
            else if (!IsOn(LAYERS_SAVED_ON_DOORS, child))
                PrepareDoorPrefabs(doorData, child);
            else
                PrepareDoorPrefab(doorData, child, new TransformData(child.LocalPosition, child.LocalAngles, child.LocalScale, ObjectIdentifier.Of(child)));
        }
    }

    void PrepareDoorPrefab(HouseDoorData doorData, SceneObject placed, TransformData pose)
    {
        if (prefabLookup.GetPrefabName(placed.Id) is not { } name)
            return;

        (doorData.prefabsData ??= []).Add(new PrefabData { index = TemplateIndexOf(name), transformData = pose });
        if (placed.Tag == ObjectTags.GARBAGE)
            houseValueCalculator.AddGarbage();
        else if (ProductNamed(name) is { } product)
            houseValueCalculator.AddFurniture(roomName: null, product);
    }

    /// <summary>The pose that a carried object will have in what it hangs on, once its glide is over.</summary>
    static TransformData ArrivalPose(SceneObject carried, SceneObject hangsOn)
    {
        var gliding = carried.Get<SnappedObject>();
        var correction = gliding?.GetArrivalCorrection() ?? Matrix4x4.Identity;
        // World pose, then glide, then the inverse of what it hangs on: the result is local to
        // hangsOn. Without a glide the correction is the identity, and only the change of space
        // remains.
        Matrix4x4.Decompose(carried.ToWorld * correction * hangsOn.ToWorld.Inverted, out _, out var rotation, out var position);
        var scale = gliding is { baseLocalScale: var kept } && kept != Vector3.Zero ? kept : carried.LocalScale;
        return new(position, rotation.Angles, scale, ObjectIdentifier.Of(carried));
    }

    void PreparePrefabs()
    {
        // Records and live rooms are paired by position, which holds only while the rooms are
        // those that PrepareRoomsData listed. SaveDataAsJsonString starts the walk anew when
        // layoutVersion has changed.
        foreach (var (record, room) in houseData.roomsData.Zip(RoomBounding.All()))
        {
            if (!record.isDummy && room.GetObjectsRoot() is { } objects)
                PreparePrefabsInternal(record.prefabsData, record.roomName, objects, parentPrefabData: null, level: 0);
        }

        if (houseData.outdoorData is { } outdoors && house.outdoorsObjects is { } garden)
            PreparePrefabsInternal(outdoors.prefabsData, House.OUTDOORS, garden, parentPrefabData: null, level: 0);
    }

    /// <summary>
    /// The first match decides, so one call adds at most one entry. An object on a damage layer
    /// that is neither dirt, crack nor garbage adds nothing, even if a product has its name.
    /// </summary>
    void AddToValue(SceneObject placed, string name, string? roomName)
    {
        if (placed.Layer == PhysicsMasks.Dirt)
            houseValueCalculator.AddDirt();
        else if (placed.Layer == PhysicsMasks.FilledCracks)
            houseValueCalculator.AddFilledCrack(placed.Position);
        else if (placed.Layer == PhysicsMasks.Cracks)
            houseValueCalculator.AddCrack();
        else if (placed.Tag == ObjectTags.GARBAGE)
            houseValueCalculator.AddGarbage();
        else if (!IsOn(DAMAGE_LAYERS, placed) && ProductNamed(name) is { } product)
            houseValueCalculator.AddFurniture(roomName, product);
    }
}
