namespace FreshCoat.Game;

/// <summary>
/// A spot on a house object where the action button puts the view in a fixed pose, to look round only a little, such as lying on a
/// bed; the house screen's cancel button brings the player back. A bed also offers a nap. It never hangs on a door.
/// </summary>
public sealed class CameraLocker : ActionButtonOwner
{
    public const string BED_KEY = "bed_lie_down";
    const float NAP_BUTTON_SECONDS = 0.75f;
    const float CONTROL_BACK_DELAY = 0.5f;

    /// <summary>Where the camera goes, in the object's own space.</summary>
    public Vector3 bias { get; init; } = new(0, 1, 0);

    /// <summary>The camera's turn, in degrees, from the object's.</summary>
    public Vector3 rotation { get; init; }

    /// <summary>How far the locked view may still be turned along each axis.</summary>
    public Vector2 rotationAngleRange { get; init; } = new(45, 45);

    public string translationsKey { get; init; } = "Use";

    [field: NotCopied]
    public bool isTaken { get; private set; }

    // Only a taken spot listens for the cancel button.
    readonly Subscriptions whileTaken = new();

    // Something placed on the spot, a pillow on a bed say, takes it.
    public override void ShowButton()
    {
        var lookup = PrefabLookup.instance;
        if (lookup is not null && Owner.Children.Any(child => lookup.Contains(child.Id)))
            return;

        BindButton(translationsKey);
    }

    public override void HideButton() => HideBoundButton();

    public override void OnButtonPressed()
    {
        whileTaken.OnEvent<CancelOperationButtonEvent>(OnCancelOperationButton);
        isTaken = true;
        if (HouseScreen.instance is { } screen)
        {
            screen.HideForActivity(lockUI: false);
            if (translationsKey == BED_KEY)
            {
                var nap = screen.takeNapButton.Owner;
                nap.Active = true;
                nap.LocalScale = Vector3.Zero;
                Tween.Scale(nap, Vector3.One, NAP_BUTTON_SECONDS).SetEaseOutSine();
            }
        }
        if (PlayerHead.instance is not { } head)
            return;

        var cameraRotation = Owner.Rotation * Quaternion.Euler(rotation);
        head.cameraLook.LockOnTransform(Owner.PointToWorld(bias), cameraRotation);
        head.cameraLook.lockedCameraRotationRangeAngle = rotationAngleRange;
        head.GetTool<ToolHands>()?.ResetTool();
    }

    public void OnCancelOperationButton(CancelOperationButtonEvent _)
    {
        whileTaken.Clear();
        isTaken = false;
        if (HouseScreen.instance is { } screen)
        {
            screen.LockUI();
            screen.RestoreAfterActivity();
            var nap = screen.takeNapButton.Owner;
            if (nap.Active)
                Tween.Scale(nap, Vector3.Zero, NAP_BUTTON_SECONDS).SetEaseOutSine().SetOnComplete(screen.HideTakeNapButton);
        }
        if (PlayerHead.instance is not { } head)
            return;

        head.cameraLook.Unlock();
        head.controller.TakeControl(this);
        Tween.DelayAction(head.Owner, CONTROL_BACK_DELAY, () => head.controller.GiveBackControl(this));
    }

    protected override void OnDestroy() => whileTaken.Clear();
}
