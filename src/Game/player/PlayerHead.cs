using System.Globalization;

namespace FreshCoat.Game;

/// <summary>
/// The hub of the first-person player, on the head that the look pitches. It builds and holds the tools, runs the held one each
/// frame with the pointer handed over once per press and release, knows the room the player stands in, and readies the body
/// once a house has loaded.
/// </summary>
public sealed partial class PlayerHead : Component
{
    const int ROOM_COLLIDERS = 4;
    const float ROOM_CHECK_SECONDS = 0.5f;

    /// <summary>A bought piece appears two metres ahead of the head, half a metre below it.</summary>
    static readonly Vector3 BUYING_SPAWN_OFFSET = new(2, -0.5f, 0);
    public const string BACKYARD = "Backyard";

    public static PlayerHead? instance { get => field.IfExists(); private set; }

    /// <summary>The holder under which the tool models hang.</summary>
    public required SceneObject toolsParent { get; init; }

    public required PlayerController controller { get; init; }

    public required CameraLook cameraLook { get; init; }

    /// <summary>The body's capsule.</summary>
    public required CharacterMover characterController { get; init; }

    /// <summary>The room that the player stands in; none outdoors.</summary>
    public RoomBounding? room { get; private set; }

    public string currentRoomName { get; private set; } = "";

    /// <summary>Wipes dirty windows when the hands tap one.</summary>
    public WindowCleaner? windowCleaner { get; init; }

    /// <summary>The blackboard drawing that runs, or none; the board starts and ends it.</summary>
    [field: NotCopied]
    public Blackboard.Painter? blackboardPainter { get; private set; }

    /// <summary>What the outlines are drawn with; plain without one.</summary>
    public Texture? lineTexture { get; init; }

    /// <summary>Outlines the block that the held tool aims at.</summary>
    [field: NotCopied]
    public BuildingBlockOutlinePainter outliner { get; private set; } = null!;

    /// <summary>Outlines the walls and doors that the current task asks for.</summary>
    [field: NotCopied]
    public BuildingBlockOutlinePainter activeTaskOutliner { get; private set; } = null!;

    readonly Collider[] roomColliderBuffer = new Collider[ROOM_COLLIDERS];

    protected override void OnCreate()
    {
        instance ??= this;
        outliner = new BuildingBlockOutlinePainter(lineTexture);
        activeTaskOutliner = new BuildingBlockOutlinePainter(lineTexture);
    }

    protected override void OnStart()
    {
        if (GameManager.playerData is not { } data)
            return;

        CreateTools(data.profile);
        if (GameManager.settings is { } settings)
            (cameraLook.lookSensitivity, cameraLook.invertYAxis) = (settings.pointerSensitivity, settings.invertYAxis == GameSettings.Switch.On);

        characterController.Enabled = false;
        UpdateSelectedToolNameAndModel();
        UntilDestroyed.OnEvent<LookpadPointerDownEvent>(OnLookpadPointerDownEvent);
        UntilDestroyed.OnEvent<LookpadPointerUpEvent>(OnLookpadPointerUpEvent);
        UntilDestroyed.OnEvent<LevelLoadedEvent>(OnLevelLoaded);
    }

    protected override void OnDestroy()
    {
        outliner.Destroy();
        activeTaskOutliner.Destroy();
    }

    public RoomBounding? GetActiveRoom() => room;

    /// <summary>Two metres to the head's right and half a metre below it, in the head's own axes.</summary>
    public Vector3 GetBuyingSpawnPlace() => Owner.Position + Vector3.Transform(BUYING_SPAWN_OFFSET, Owner.Rotation);

    void OnLevelLoaded(LevelLoadedEvent message)
    {
        GameManager.settings?.SetFramerateFromSettings();
        FindRoom();
        CancelCalls(FindRoom);
        CallEvery(ROOM_CHECK_SECONDS, FindRoom, ROOM_CHECK_SECONDS);
        controller.ResetPlayerTransform();
        characterController.Enabled = true;
        if (GameManager.playerData is not { } data)
            return;

        data.actions.ForgetHouseChanges();
        var profile = data.profile;
        EventManager.Publish(new ChangePlayerMoneyEvent(profile.money));
        EventManager.Publish(new ChangePlayerCoinsEvent(profile.coins));
        EventManager.Publish(new ChangePlayerLevelProgressEvent(profile.levelProgress, profile.levelUpRequirement));
        EventManager.Publish(new ChangePlayerLevelEvent(profile.level));
        GameManager.instance?.musicPlayer.PlayNextTrack();
        AskForUpdate();
    }

    /// <summary>Sends the player to the store when the remote configuration asks for a newer version than this one.</summary>
    static void AskForUpdate()
    {
        if (!double.TryParse(Application.Version, NumberStyles.Float, CultureInfo.InvariantCulture, out var version))
        {
            Logger.Log("Failed to parse application version", Logger.MessageType.Error);
            return;
        }
        if (GameManager.cloudHandler is not { } cloud || version >= cloud.GetConfigValueDouble(CloudHandler.REQUIRED_MIN_VERSION))
            return;

        WindowManager.instance?.messageWindow
            .Message(LocalizationUtils.GetTranslation("New update available"))
            .OnConfirm(OpenStore, LocalizationUtils.GetTranslation("Download"), preventFromHiding: true)
            .Show();

        static void OpenStore()
        {
            if (GameManager.configuration.storeAddress is [_, ..] store)
                Application.OpenLink(store);
        }
    }

    /// <summary>A blackboard drawing starts; the head keeps it while it runs.</summary>
    public void StartBlackboardPainting(Blackboard.Painter painter) => blackboardPainter = painter;

    /// <summary>A drawing has ended; one started since is kept.</summary>
    public void EndBlackboardPainting(Blackboard.Painter painter)
    {
        if (blackboardPainter == painter)
            blackboardPainter = null;
    }
}
