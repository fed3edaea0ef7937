namespace FreshCoat.Game;

// The tools that show their targets once they have reached the top levels, and what each of them shows.
public sealed partial class OverlayedObject
{

    /// <summary>A tool shows its targets from this level up.</summary>
    const int OVERLAY_LEVEL = 5;

    /// <summary>Garbage, dirt, and a plant that no task names.</summary>
    public static bool IsToolOverlayedObject(SceneObject obj) =>
        obj.Layer is PhysicsMasks.Garbage or PhysicsMasks.Dirt || (obj.Tag == ObjectTags.PLANT && !obj.Has<ObjectIdentifier>());

    /// <summary>Whether a tool of the player's, at its top levels, shows the object. The check for the selected tool is optional.</summary>
    public static bool NeedsOverlayBasedOnToolLevel(SceneObject instance, bool checkForSelectedTool)
    {
        if (GameManager.settings is not { toolOverlaysEnabled: true })
            return false;

        if (instance.Layer == PhysicsMasks.Dirt)
            return ShowsTargets(Tool.MOP) && IsSelected(checkForSelectedTool, Tool.MOP);

        if (instance.Layer == PhysicsMasks.Garbage)
        {
            var byHands = ShowsTargets(Tool.HANDS) && IsSelected(checkForSelectedTool, Tool.HANDS, Tool.SCANNER);
            if (instance.Tag != ObjectTags.VACUUMABLE)
                return byHands;

            return (ShowsTargets(Tool.VACUUM_CLEANER) && IsSelected(checkForSelectedTool, Tool.VACUUM_CLEANER))
                || (byHands && !IsPartOfVacuumableGroup(instance));
        }

        return instance.Tag == ObjectTags.PLANT && ShowsTargets(Tool.SPRAY_BOTTLE) && instance.Get<Plant>() is { } plant && plant.ShouldBeWatered()
            && IsSelected(checkForSelectedTool, Tool.SPRAY_BOTTLE);
    }

    /// <summary>
    /// Gives the highlight to everything that a tool at its top levels works on; without an id, for every tool. An object that
    /// has one already keeps that one, so that levelling one tool after another does not stack them.
    /// </summary>
    public static void AssignToolOverlayedObjects(string? toolId)
    {
        if (GameManager.settings is not { toolOverlaysEnabled: true })
            return;

        var objects = Stage.Scenes.Where(scene => scene.IsLoaded).SelectMany(scene => scene.Roots).SelectMany(root => root.SelfAndDescendants()).ToList();
        if ((toolId is null or Tool.HANDS or Tool.VACUUM_CLEANER) && (ShowsTargets(Tool.HANDS) || ShowsTargets(Tool.VACUUM_CLEANER)))
        {
            foreach (var garbage in objects.Where(obj => obj.Layer == PhysicsMasks.Garbage && IsShownGarbage(obj)))
                garbage.GetOrAdd<OverlayedObject>();
        }
        if ((toolId is null or Tool.MOP) && ShowsTargets(Tool.MOP))
        {
            foreach (var dirt in objects.Where(obj => obj.Layer == PhysicsMasks.Dirt))
                dirt.GetOrAdd<OverlayedObject>();
        }
        if ((toolId is null or Tool.SPRAY_BOTTLE) && ShowsTargets(Tool.SPRAY_BOTTLE))
        {
            foreach (var plant in objects.Where(obj => obj.Get<Plant>() is { } plant && plant.ShouldBeWatered()))
                plant.GetOrAdd<OverlayedObject>();
        }
    }

    /// <summary>Takes the highlight from everything that has it for a tool; what a task names keeps it.</summary>
    public static void RemoveToolOverlayObjects()
    {
        var overlays = Stage.Scenes.Where(scene => scene.IsLoaded).SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetAllInChildren<OverlayedObject>(includeInactive: true)).ToList();
        foreach (var overlay in overlays.Where(overlay => IsToolOverlayedObject(overlay.Owner)))
        {
            overlay.DisableOverlayInMaterials();
            FullScreenOverlayRenderer.instance?.DequeueOverlay(overlay);
            overlay.Destroy();
        }
    }

    static bool IsShownGarbage(SceneObject garbage) => garbage.Tag != ObjectTags.VACUUMABLE
        ? ShowsTargets(Tool.HANDS)
        : ShowsTargets(Tool.VACUUM_CLEANER) || !IsPartOfVacuumableGroup(garbage);

    /// <summary>A heap of things to vacuum, or one of its pieces.</summary>
    static bool IsPartOfVacuumableGroup(SceneObject obj) => obj.GetInParents<VacuumableObjectsGroup>(includeInactive: true) is not null;

    static bool ShowsTargets(string toolId) =>
        GameManager.playerData?.profile?.tools.TryGetValue(toolId, out var tool) == true && tool.level >= OVERLAY_LEVEL;

    static bool IsSelected(bool checkForSelectedTool, params string[] toolIds) =>
        !checkForSelectedTool || Array.IndexOf(toolIds, PlayerHead.instance?.selectedToolId) >= 0;
}
