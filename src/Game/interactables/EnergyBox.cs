namespace FreshCoat.Game;

/// <summary>
/// A fuse box. Until its repair is done the house is dark and the switches, LED lamps, radios and televisions do nothing. A tap
/// opens the assembly of its inside, where old fuses come out, new ones go in, their screws turn and the switches go up; what is
/// still to do is kept as a mask in the box's first custom parameter, so that a half-done repair survives a save or a skip.
/// </summary>
public sealed class EnergyBox : ActionButtonOwner
{

    /// <summary>Six old fuses, six sockets and five switches.</summary>
    public const int STATE_LIMIT = 1 << 17;
    internal const int FUSES_MASK = 63;
    const int SOCKETS_SHIFT = 6;
    const int SWITCHES_SHIFT = 12;
    const float OPEN_ANGLE = 120;
    const float OPEN_FROM = 60;
    const float SWING_SECONDS = 0.6f;
    const float SHUT_SECONDS = 1;
    const float POWER_ON_DELAY = 0.25f;

    public static EnergyBox? instance { get => field.IfExists(); private set; }

    /// <summary>The inside of the box, with an <c>EquipmentAssembler</c> and an <see cref="EnergyBoxInside"/>.</summary>
    public SceneObject? asm { get; init; }

    /// <summary>What is left to do, a bit for each part; 0 is repaired, and a negative number asks for a random state.</summary>
    public int boxState { get; set; } = FUSES_MASK;

    /// <summary>The hinged door; its local yaw is how far it is open.</summary>
    public SceneObject? doors { get; init; }

    public Sprite? buttonIcon { get; init; }

    Collider[] doorColliders = [];

    /// <summary>True while a box stands in the house and its repair is not done. The box that started last speaks for the house.</summary>
    public static bool IsBroken() => instance is { isRepaired: false };

    public bool isRepaired => boxState == 0;

    // A house file asks for a random state with any negative number.
    bool asksForNewState => boxState < 0;

    public bool IsOpen() => doors is { } door && door.LocalAngles.Y >= OPEN_FROM;

    /// <summary>A state with the same old fuses out as sockets empty, and at least one fuse and one switch still to do.</summary>
    public static int NewState()
    {
        var fuses = Rng.Range(1, FUSES_MASK + 1);
        var switches = Rng.Range(1, 32);
        return (fuses + (fuses & FUSES_MASK) * (1 << SOCKETS_SHIFT) + switches * (1 << SWITCHES_SHIFT)) % STATE_LIMIT;
    }

    /// <summary>How a stored parameter reads back: rounded from half up, towards zero.</summary>
    public static int StateOf(float stored) => (int)(stored + 0.5f);

    public override void ShowButton()
    {
        BindButton("Move");
        if (actionButton?.buttonImage is { } image && buttonIcon is not null)
            (image.Sprite, image.Color) = (buttonIcon, Color.White);
    }

    public override void HideButton() => HideBoundButton();

    public override void OnButtonPressed()
    {
        PlayerHead.instance?.GetTool<ToolHands>()?.LoadCurrentFurnitureSnapping();
        HideButton();
    }

    protected override void OnCreate()
    {
        if (GameObjectData.GetGameObjectID(Owner) == GameObjectData.NO_SLOT)
            GameObjectData.AddGameObject(Owner, boxState);
        else
            boxState = StateOf(GameObjectData.Of(Owner).floatParam1);
    }

    protected override void OnStart()
    {
        instance = this;
        doorColliders = [.. doors?.GetAll<Collider>() ?? []];
        if (asksForNewState)
            StoreState(NewState());
        if (boxState != boxState % STATE_LIMIT)
            StoreState(boxState % STATE_LIMIT);
        if (!isRepaired)
            SetLight(on: false);
    }

    /// <summary>A broken box opens its inside; a repaired one swings its door, whichever way it is not already going.</summary>
    public void OnTap()
    {
        if (!isRepaired)
            OpenInside();
        else if (doors is { } door)
            SwingDoor(door);
    }

    public void OnFusesRepaired(EquipmentAssembler.ActionEvent ev) => OnFusesRepaired(ev.finished, ev.skipped, ev.asm.Owner);

    /// <summary>Heard from the inside's assembly: first when its conditions hold, then when it ends, finished or skipped.</summary>
    public void OnFusesRepaired(bool finished, bool skipped, SceneObject? inside)
    {
        if (!finished)
        {
            Tween.DelayAction(Owner, POWER_ON_DELAY, () =>
            {
                GameManager.instance?.sfxPlayer.Play("fuse_box_energy_switching_on");
                SetLight(on: true);
            });
            return;
        }

        if (doors is { } door)
        {
            Tween.Cancel(door);
            door.LocalAngles = new Vector3(0, OPEN_ANGLE, 0);
            Tween.ClosestRotateLocal(door, Vector3.Zero, SHUT_SECONDS).SetEaseOutSine().SetOnComplete(EnableDoorColliders);
        }
        if (!skipped)
            CompleteRepair();
        else if (inside?.Get<EnergyBoxInside>() is { } parts)
            KeepSkippedState(parts.GetSeed());
    }

    // Skipping with only the screws left reads as nothing to do, which is a repair, and a skip is still progress to save.
    void KeepSkippedState(int state)
    {
        if (state == 0)
        {
            CompleteRepair();
        }
        else if (state != boxState)
        {
            StoreState(state);
            CountHouseChange();
        }
    }

    // Counted before the achievement, whose reward saves at once and should take the repaired box with it.
    void CompleteRepair()
    {
        SetLight(on: true);
        GameManager.instance?.sfxPlayer.Play("fuse_box_close");
        StoreState(0);
        CountHouseChange();
        GameManager.achievementHandler?.MakeProgress(AchievementType.ReplaceFuses, 1);
    }

    static void CountHouseChange()
    {
        if (GameManager.playerData?.actions is { } actions)
            actions.houseCounter++;
    }

    void StoreState(int state)
    {
        boxState = state;
        GameObjectData.UpdateCustomFloatParameter1(Owner, state);
    }

    static void SetLight(bool on)
    {
        MainCamera.SetGlobalLightColor(on ? Color.White : LightSwitcher.LIGHT_OFF);
        if (on)
            HouseScreen.instance?.SwitchToLightVignette();
        else
            HouseScreen.instance?.SwitchToDarkVignette();
    }

    void OpenInside()
    {
        if (asm is null)
            return;

        // The door stands open while the inside is worked on; the end of the assembly shuts it.
        if (doors is { } door)
        {
            Tween.Cancel(door);
            SetDoorCollidersSolid(false);
            Tween.ClosestRotateLocal(door, new Vector3(0, OPEN_ANGLE, 0), SWING_SECONDS).SetEaseOutSine();
        }
        var inside = asm.Instantiate(Owner);
        inside.LocalPosition = Vector3.Zero;
        inside.LocalRotation = Quaternion.Identity;
        if (inside.Get<EquipmentAssembler>() is { } assembler)
            assembler.onFinishAssembly += OnFusesRepaired;
        inside.Get<EnergyBoxInside>()?.SetSeed(boxState);
        inside.Active = true;
    }

    void SwingDoor(SceneObject door)
    {
        SetDoorCollidersSolid(false);
        Tween.Cancel(door);
        if (door.LocalAngles.Y >= OPEN_FROM)
        {
            Tween.ClosestRotateLocal(door, Vector3.Zero, SWING_SECONDS).SetEaseOutSine().SetOnComplete(EnableDoorColliders);
            GameManager.instance?.sfxPlayer.Play("fuse_box_close");
        }
        else
        {
            Tween.ClosestRotateLocal(door, new Vector3(0, OPEN_ANGLE, 0), SWING_SECONDS).SetEaseOutSine().SetOnComplete(CloseIfPlayerOnDoor);
            GameManager.instance?.sfxPlayer.Play("fuse_box_open");
        }
    }

    public void EnableDoorColliders() => SetDoorCollidersSolid(true);

    public void DisableDoorColliders() => SetDoorCollidersSolid(false);

    /// <summary>A door that swung open onto the player shuts again rather than trap them.</summary>
    public void CloseIfPlayerOnDoor()
    {
        if (IsPlayerInDoorsSpace() && doors is { } door)
            Tween.ClosestRotateLocal(door, Vector3.Zero, SWING_SECONDS).SetEaseOutSine();
        else
            EnableDoorColliders();
    }

    public bool IsPlayerInDoorsSpace()
    {
        foreach (var door in doorColliders)
        {
            var bounds = door.Bounds;
            foreach (var near in Physics.OverlapBox(bounds.Center, bounds.Extents, Quaternion.Identity, PhysicsMasks.PlayerMask, PhysicsExt.collidersStack))
            {
                if (Physics.Penetration(near, near.Owner.Position, near.Owner.Rotation, door, door.Owner.Position, door.Owner.Rotation, out _))
                    return true;
            }
        }
        return false;
    }

    void SetDoorCollidersSolid(bool solid)
    {
        foreach (var collider in doorColliders)
            collider.IsTrigger = !solid;
    }
}
