/*
 * Turns the four numbers and the string of an object's record back into state, after the object
 * has been made and posed. ApplyCustomParameters picks the meaning by layer, tag and component.
 * Windows and hanger rails bypass it: RestoreWindow and RestoreHangers load the children
 * themselves, because a saved blind or garment has to replace a piece of the template. Several
 * branches also write the restored values to GameObjectData, the store that the next save reads.
 */
namespace FreshCoat.Game;

// What the custom parameters mean for each kind of object.
public sealed partial class HouseDataLoader
{
    const int MAX_PANES = 3;
    const float BLIND_SLOT_REACH_SQUARED = 0.1f;
    const float CLEAN = 0.999f;
    const float SMALLEST_CUT = 0.01f;
    const float DAYS_PER_MINUTE = 0.00069444446f;

    /// <summary>
    /// Rounds by cutting off the fraction after adding a half, so 1.5 becomes 2 and 1.4 becomes 1.
    /// This suits values from zero up; below zero it leans upwards, and -1.2 gives 0.
    /// </summary>
    static int Whole(float value) => (int)(value + 0.5f);

    static void RestoreFilledCrack(Decal decal, PrefabData record)
    {
        // Four ones are the defaults of PrefabData, so such a record carries no cut and the crop
        // is worked out from the walls around the decal.
        if (record is { floatParam1: 1, floatParam2: 1, floatParam3: 1, floatParam4: 1 })
        {
            ToolPlasteringTrowel.CropSpriteByCollidingWalls(decal.Owner);
            return;
        }

        var (cut, whole) = (new Rect(record.floatParam1, record.floatParam2, record.floatParam3, record.floatParam4), decal.uvRect);
        decal.cutRect = cut;
        GameObjectData.UpdateCustomFloatParameters(decal.Owner, cut.X, cut.Y, cut.Width, cut.Height);
        // Adds up how far the corner and the size differ from the full sprite. A cut of (0, 0,
        // 0.5, 1) in a whole of (0, 0, 1, 1) differs by 0.5 and trims the mesh; a sum under 0.01
        // leaves mesh and collider as they are.
        if (Vector2.Sum(Vector2.Abs(cut.Min - whole.Min) + Vector2.Abs(cut.Size - whole.Size)) >= SMALLEST_CUT)
        {
            decal.CutMesh();
            decal.MakeSuperSmallBoxCollider();
        }
    }

    void ApplyCustomParameters(SceneObject loaded, PrefabData record)
    {
        var first = record.floatParam1;
        // The first matching case wins, so order matters. The vacuumable heap must stand before
        // the general dirt, crack and garbage case, which ends the switch without doing anything
        // and would swallow it.
        switch (loaded)
        {
            case { Layer: PhysicsMasks.FilledCracks } when loaded.TryGet(out Decal? decal):
                RestoreFilledCrack(decal, record);
                break;
            case { Tag: ObjectTags.ROOF }:
                GameObjectData.UpdateCustomStringParameter(loaded, record.stringParam);
                break;
            case { Layer: PhysicsMasks.Garbage, Tag: ObjectTags.VACUUMABLE } when loaded.TryGet(out VacuumableObjectsGroup? group):
                // The store is what the next save writes: a heap that keeps only its template's numbers would grow back.
                (group.count, group.radius) = (Whole(first), record.floatParam2);
                GameObjectData.UpdateCustomFloatParameters(loaded, group.count, group.radius, 1, 1);
                break;
            case var _ when IsDirtCrackOrGarbage(loaded):
                break;
            case { Tag: ObjectTags.PAINT_BUCKET }:
                loaded.Get<PaintBucket>()?.SetAmount(first);
                break;
            case { Tag: ObjectTags.PLASTER_BUCKET }:
                loaded.Get<CoatBucket>()?.SetAmount(first);
                break;
            case { Tag: ObjectTags.ENERGY_BOX }:
                loaded.Get<EnergyBox>()?.boxState = Whole(first);
                GameObjectData.UpdateCustomFloatParameter1(loaded, Whole(first));
                break;
            case { Tag: ObjectTags.CURTAINS } when Maths.Nearly(first, 0):
                loaded.Get<Curtains>()?.CloseImmediately();
                break;
            // The parameter defaults to 1, so a blind whose record leaves it out opens, whereas
            // curtains close only on a value near 0.
            case var _ when Window.HasWindowBlindTag(loaded) && first > 0.5f:
                loaded.Get<WindowBlind>()?.OpenImmediately();
                break;
            case { Layer: PhysicsMasks.Default } when loaded.TryGet(out Stairs? stairs):
                stairs.LoadMaterialsByPrefabData(record.stringParam);
                break;
            case { Tag: ObjectTags.PLANT } when loaded.TryGet(out Plant? plant):
                RestorePlant(plant, first);
                break;
        }
    }

    /// <summary>Plants go on drying out while the house is not played.</summary>
    void RestorePlant(Plant plant, float savedState)
    {
        // Dividing the seconds by -60 and multiplying by days per minute gives the elapsed days as
        // a negative number. After two days (172800 s) a plant saved at 0.8 with a factor of 0.3
        // comes to 0.8 - 0.6 = 0.2. The floor of 0 holds however long the gap was.
        plant.state = MathF.Max(0, savedState + plant.wiltingFactor * (saveDeltaTime / -60f * DAYS_PER_MINUTE));
        GameObjectData.UpdateCustomFloatParameter1(plant.Owner, plant.state);
        plant.UpdateVisuals();
        if (plant.ShouldBeWatered())
            house.objectsForTaskCounters.Add(plant.Owner);
    }

    void RestoreWindow(SceneObject window, PrefabData record, HouseAreaData area)
    {
        if (file.outdoorData is not null)
        {
            Window.ReplaceGlassMaterialsForOutdoor(window);
            Window.ReplaceRampColliderOnUpperFloors(window);
        }

        var (blinds, panes) = (new SceneObject?[MAX_PANES], new Window[MAX_PANES]);
        var count = Window.GetWindowsAndBlindsFromWindowFurniture(window, blinds, panes);
        foreach (var blind in LoadChildren(window, record, area).Where(Window.HasWindowBlindTag))
        {
            // The limit applies to the squared distance, so a saved blind matches a template blind
            // less than about 0.32 units away.
            var slot = Array.FindIndex(
                blinds, old => old is not null && Vector3.DistanceSquared(old.Position, blind.Position) < BLIND_SLOT_REACH_SQUARED);
            // A blind that matches no slot stays a direct child of the window, and the loop over
            // the panes below does not touch it.
            if (slot < 0)
                continue;

            // The saved blind moves to the parent of the one it replaces, which is only hidden.
            // Storing it in the slot makes the loop below set up and open the saved blind, not the
            // hidden one.
            blind.SetParent(blinds[slot]!.Parent);
            blinds[slot]!.Active = false;
            blinds[slot] = blind;
        }

        // A blind shows its piece of one blind as wide as the window, however many panes share the width.
        var width = Window.GetWindowLengthByTag(window);
        float[] cleanness = [record.floatParam1, record.floatParam2, record.floatParam3];
        for (var place = 0; place < count; place++)
        {
            var blind = blinds[place]?.Get<WindowBlind>();
            blind?.SetupRightMeshes(width, place);
            panes[place].SetCleanness(cleanness[place]);

            // A closed blind would hide the dirt that the player is asked to clean.
            if (cleanness[place] < CLEAN)
                blind?.OpenImmediately();
        }
    }

    /// <summary>Each garment takes the place of the empty hanger that it hangs over.</summary>
    void RestoreHangers(SceneObject rail, PrefabData record, HouseAreaData area)
    {
        // Listed before LoadChildren adds the garments to the rail. A garment with no hanger
        // within the margin hides nothing.
        var hangers = rail.Children.Where(child => child.Tag == ObjectTags.HANGER).ToList();
        foreach (var cloth in LoadChildren(rail, record, area).Where(child => child.Tag == ObjectTags.CLOTH_ON_HANGER))
            hangers.Find(hanger => hanger.Approximately(cloth, FurnitureUtils.HANGER_MARGIN))?.Active = false;
    }
}
