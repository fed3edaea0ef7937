namespace FreshCoat.Game;

/// <summary>
/// A heap of small things for the vacuum cleaner: insects or broken glass, as the player prefers, scattered over the surfaces round the
/// group's point when it starts. Each heap has a "bugs_" and a "glass_" template, otherwise alike, and the settings choose the kind.
/// The house keeps only the number of pieces and the reach, and the scatter lands on the same points each time.
/// </summary>
public sealed class VacuumableObjectsGroup : Component
{
    public const string INSECTS_PREFIX = "bugs_";
    public const string GLASS_PREFIX = "glass_";
    const string TEXT_QUESTION = "Would you like to use vacuum to vacuum insects or glass pieces?";
    const string TEXT_INSECTS = "Insects";
    const string TEXT_GLASS = "Glass";

    /// <summary>How far down a heap on the floor looks for the floor.</summary>
    const float FLOOR_SEARCH = 3;

    /// <summary>A surface this close to level counts as a floor.</summary>
    const float FLOOR_UPWARDS = 0.75f;

    const int ATTEMPTS_PER_PIECE = 360;
    const int PREVIEW_PIECES = 7;
    const float PREVIEW_SPREAD = 0.1f;

    static readonly List<VacuumableObjectsGroup> started = [];

    /// <summary>Every group that has started and is still in the house.</summary>
    public static IReadOnlyList<VacuumableObjectsGroup> list => started;

    /// <summary>Some group has listened for the first house to load; the question is asked once a run.</summary>
    static bool onLevelLoadedRegistered;

    /// <summary>The reach of the scatter, in metres.</summary>
    public float radius { get; set; } = 1;

    /// <summary>The pieces left.</summary>
    public int count { get; set; } = 50;

    /// <summary>Pieces lie only on surfaces that face up.</summary>
    public bool spawnOnlyOnFloor { get; init; }

    public SceneObject[] objectsToSpawn { get; init; } = [];

    readonly HaltonSequence halton = new();

    protected override void OnCreate()
    {
        if (!GameObjectData.TryGetCustomParameters(Owner, out var stored))
            GameObjectData.AddGameObject(Owner, count, radius);
        else
            (radius, count) = (stored.floatParam2, (int)(stored.floatParam1 + 0.5f));
    }

    protected override void OnStart()
    {
        if (!started.Contains(this))
            started.Add(this);
        if (!onLevelLoadedRegistered && EventManager.instance is not null)
        {
            UntilDestroyed.OnEvent<LevelLoadedEvent>(OnLevelLoaded);
            onLevelLoadedRegistered = true;
        }
        Spawn();
    }

    protected override void OnDestroy() => started.Remove(this);

    /// <summary>Scatters the pieces: rays from the heap's point, along an even spread of directions, land them on what they meet.</summary>
    public void Spawn()
    {
        var origin = FindOrigin();
        if (count <= 0)
            return;

        var room = Owner.GetInParents<RoomBounding>();
        halton.Reset();
        var placed = 0;
        for (var attempt = 0; attempt < count * ATTEMPTS_PER_PIECE && placed < count; attempt++)
        {
            halton.Increment();
            var turn = halton.currentPos * 360;
            var direction = Quaternion.Euler(turn.X, turn.Y, turn.Z) * Vector3.Up;
            if (!Physics.Raycast(origin, direction, radius, PhysicsMasks.BuildingBlocksMask, out var hit, Triggers.Ignore)
                || (spawnOnlyOnFloor && Vector3.Dot(hit.Normal, Vector3.Up) < FLOOR_UPWARDS))
                continue;

            if (PieceAt(placed++) is not { } piece)
                return;
            piece.SetPose(hit.Point, Quaternion.FromTo(Vector3.Up, hit.Normal) * Quaternion.Euler(0, Rng.Range(-360f, 360f), 0));
            if (room is not null)
                Snapper.MoveAsideWallsInRoom(piece, room);
        }
    }

    // A heap high above the floor scatters from just above it.
    Vector3 FindOrigin()
    {
        var origin = Owner.Position;
        if (spawnOnlyOnFloor && Physics.Raycast(origin, Vector3.Down, FLOOR_SEARCH, PhysicsMasks.BuildingBlocksMask, out var floor, Triggers.Ignore)
            && floor.Distance > radius)
            origin = floor.Point + Vector3.Up * radius * 0.5f;
        return origin;
    }

    SceneObject? PieceAt(int index) =>
        index < Owner.Children.Count ? Owner.Children[index] : objectsToSpawn.Length > 0 ? Rng.Pick(objectsToSpawn).Instantiate(Owner) : null;

    /// <summary>Lays a few pieces round the origin, for a picture of the heap.</summary>
    public void SpawnObjectsToPreviewGenerator()
    {
        for (var i = 0; i < PREVIEW_PIECES; i++)
        {
            var piece = Rng.Pick(objectsToSpawn).Instantiate(Owner);
            var at = new Vector3(Rng.Range(-PREVIEW_SPREAD, PREVIEW_SPREAD), 0, Rng.Range(-PREVIEW_SPREAD, PREVIEW_SPREAD));
            piece.SetPose(at, Quaternion.Euler(0, Rng.Range(0f, 360f), 0));
        }
    }

    public void ChangeToInsectAlternative()
    {
        if (PrefabLookup.instance?.FindPrefabName(Owner) is { } name && name.StartsWith(INSECTS_PREFIX, StringComparison.Ordinal))
            ChangeToAlternative(GLASS_PREFIX + name[INSECTS_PREFIX.Length..]);
    }

    public void ChangeToGlassAlternative()
    {
        if (PrefabLookup.instance?.FindPrefabName(Owner) is { } name && name.StartsWith(GLASS_PREFIX, StringComparison.Ordinal))
            ChangeToAlternative(INSECTS_PREFIX + name[GLASS_PREFIX.Length..]);
    }

    /// <summary>Puts the other kind of heap in this one's place, with its pieces left, its reach, its identifier and its highlight.</summary>
    public void ChangeToAlternative(string prefabName)
    {
        if (GameManager.assetBundleHandler?.LoadAsset<SceneObject>(BundleNames.PREFABS, prefabName) is { } template)
            TakeOver(PrefabLookup.Instantiate(template, Owner.Parent));

        started.Remove(this);
        MainCamera.GetOCSolver()?.RemoveRenderable(Owner, allowNoRenderers: true);
        GameObjectData.RemoveGameObject(Owner);
        PrefabLookup.Destroy(Owner);
    }

    void TakeOver(SceneObject successor)
    {
        (successor.LocalPosition, successor.LocalRotation, successor.LocalScale) = (Owner.LocalPosition, Owner.LocalRotation, Owner.LocalScale);
        successor.Active = Owner.Active;
        if (Owner.Has<ObjectIdentifier>())
            ObjectIdentifier.Move(Owner, successor);
        if (Owner.Has<OverlayedObject>())
            successor.GetOrAdd<OverlayedObject>();
        if (House.instance is { } house && house.objectsForTaskCounters.Remove(Owner))
            house.objectsForTaskCounters.Add(successor);

        if (successor.Get<VacuumableObjectsGroup>() is not { } group)
            return;
        (group.count, group.radius) = (count, radius);
        GameObjectData.UpdateCustomFloatParameters(successor, count, radius);
        if (!started.Contains(group))
            started.Add(group);
    }

    public static void changeEveryInsectToAlternative()
    {
        foreach (var group in started.ToArray())
        {
            if (group.Exists())
                group.ChangeToInsectAlternative();
        }
    }

    public static void changeEveryGlassToAlternative()
    {
        foreach (var group in started.ToArray())
        {
            if (group.Exists())
                group.ChangeToGlassAlternative();
        }
    }

    /// <summary>Makes every heap in the house the kind that the settings ask for.</summary>
    public static void changeEveryToAlternativeIfNecessary()
    {
        if (GameManager.settings?.insectsToggle is not { } toggle)
            return;
        if (toggle != GameSettings.InsectsChoice.Glass)
            changeEveryGlassToAlternative();
        else
            changeEveryInsectToAlternative();
    }

    public void OnLevelLoaded(LevelLoadedEvent message)
    {
        if (GameManager.settings?.insectsToggle != GameSettings.InsectsChoice.NotAsked)
            return;

        var changeLog = WindowManager.instance?.changeLogWindow;
        if (GameManager.showChangeLogOnLevelLoad || changeLog?.isVisible == true)
            changeLog?.OnHide(ShowInsectsToggleWindow, runOnce: true);
        else
            ShowInsectsToggleWindow();
    }

    /// <summary>Asks which kind of heap the player would rather vacuum, and keeps the answer.</summary>
    public static void ShowInsectsToggleWindow()
    {
        if (WindowManager.instance?.selectionWindow is not { isVisible: false } window || GameManager.settings is not { } settings)
            return;

        window.Message(LocalizationUtils.GetTranslation(TEXT_QUESTION))
            .Option1(LocalizationUtils.GetTranslation(TEXT_INSECTS), () => Choose(settings, GameSettings.InsectsChoice.Insects))
            .Option2(LocalizationUtils.GetTranslation(TEXT_GLASS), () => Choose(settings, GameSettings.InsectsChoice.Glass))
            .Show();
    }

    static void Choose(GameSettings settings, GameSettings.InsectsChoice kind)
    {
        settings.insectsToggle = kind;
        settings.ApplyGameSettings();
        settings.Save();
        SettingsPanel.instance?.UpdateGameTabUIFromSettings();
    }
}
