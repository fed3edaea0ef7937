namespace FreshCoat.Game;

/// <summary>
/// The neighbourhood round a house with a garden: built from the backyard's description at every load and never saved, except for
/// the objects that later save versions added to the garden itself, which become part of the house.
/// </summary>
public sealed class OutdoorScene : Component
{
    /// <summary>Migrations stop here: later versions brought nothing into the garden.</summary>
    public const int LAST_MIGRATION_VERSION = 106;

    const int BLOCKER_COUNT = 5;
    const float BLOCKER_HEIGHT = 64;

    static OutdoorScene? current;

    public static OutdoorScene? instance => current.IfExists();

    /// <summary>The garden field of the loaded description; its area is the backyard's.</summary>
    public OutdoorSceneData.FieldData field { get; set; } = new();

    /// <summary>Loads the description <paramref name="sceneName"/> into the loaded house, which was saved in format <paramref name="savegameNumber"/>.</summary>
    public static bool LoadOutdoorScene(string sceneName, int savegameNumber)
    {
        if (House.instance?.outdoors is not { } outdoors || House.instance.neighbourhood is not { } neighbourhood)
            return false;
        if (GameManager.assetBundleHandler.LoadAsset<string>(BundleNames.SCENES, sceneName) is not { } text)
            return false;

        OutdoorSceneData? data = null;
        if (!FileUtils.Attempt(() => data = OutdoorSceneData.Read(text), $"The outdoor scene {sceneName} could not be read."))
            return false;

        var scene = instance ?? outdoors.Get<OutdoorScene>() ?? outdoors.Add<OutdoorScene>();
        scene.field = data!.field;
        scene.SetupGardenBlockers();

        var prefabs = data.prefabLookupData
            .Select(name => string.IsNullOrEmpty(name) ? null : GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, name))
            .ToArray();
        Place(data.prefabsData, prefabs, neighbourhood);

        if (data.migrationData is not { } migrations)
            return true;
        while (savegameNumber < LAST_MIGRATION_VERSION)
        {
            var step = migrations.Select(migration => migration.version).Where(version => version > savegameNumber).DefaultIfEmpty(LAST_MIGRATION_VERSION).Min();
            step = Math.Min(step, LAST_MIGRATION_VERSION);
            foreach (var migration in migrations.Where(migration => migration.version == step && migration.prefabsData is not null))
                AddMigrationObjects(migration, prefabs);
            savegameNumber = step;
        }
        return true;
    }

    /// <summary>Places one migration's objects in the garden, where they are saved with the house.</summary>
    public static void AddMigrationObjects(OutdoorSceneData.MigrationData migrationData, SceneObject?[] prefabs)
    {
        if (House.instance?.outdoorsObjects is { } garden && migrationData.prefabsData is { } records)
            Place(records, prefabs, garden);
    }

    /// <summary>As the other form, loading the templates by name first.</summary>
    public static void AddMigrationObjects(OutdoorSceneData.MigrationData migrationData, string[] prefabNames) =>
        AddMigrationObjects(migrationData, [.. prefabNames.Select(name => GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, name))]);

    /// <summary>Walls four fields wide against each side of the field, and a lid over them, so that no one leaves the garden.</summary>
    public void SetupGardenBlockers()
    {
        var boxes = Owner.GetAll<BoxCollider>().Take(BLOCKER_COUNT).ToList();
        while (boxes.Count < BLOCKER_COUNT)
            boxes.Add(Owner.Add(new BoxCollider()));

        var (x, z, w, h) = (field.x, field.y, field.w, field.h);
        var middle = BLOCKER_HEIGHT / 2;
        (Vector3 size, Vector3 center)[] blockers =
        [
            (new(w, BLOCKER_HEIGHT, 3 * h), new(x - w, middle, z)),
            (new(w, BLOCKER_HEIGHT, 3 * h), new(x + w, middle, z)),
            (new(3 * w, BLOCKER_HEIGHT, h), new(x, middle, z - h)),
            (new(3 * w, BLOCKER_HEIGHT, h), new(x, middle, z + h)),
            (new(3 * w, BLOCKER_HEIGHT, 3 * h), new(x, BLOCKER_HEIGHT + middle, z)),
        ];
        foreach (var (box, (size, center)) in boxes.Zip(blockers))
            (box.Size, box.Center) = (size, center);
    }

    protected override void OnCreate() => current = instance ?? this;

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    static void Place(List<OutdoorSceneData.PrefabData> records, SceneObject?[] prefabs, SceneObject parent)
    {
        foreach (var record in records)
        {
            if (record.index < 0 || record.index >= prefabs.Length || prefabs[record.index] is not { } template)
                continue;
            var placed = PrefabLookup.Instantiate(template, parent);
            placed.Position = record.position?.ToVector3() ?? Vector3.Zero;
            placed.Angles = record.eulerAngles?.ToVector3() ?? Vector3.Zero;
            placed.LocalScale = record.localScale?.ToVector3() ?? Vector3.One;
        }
    }
}
