namespace FreshCoat.Game;

// Taking the camera away from the player: it glides to a fixed pose, may be looked round a little, and the tools sink out of view.
public sealed partial class CameraLook
{
    const float LOCK_GLIDE_PER_SECOND = 1.5f;
    const float LOCKED_LOOK_MARGIN = 20;
    const float TOOLS_SINK = 0.7f;

    /// <summary>Just short of the glide's end, so that the next frame finishes it as it would have.</summary>
    const float ALL_BUT_GLIDED = 0.9999f;

    /// <summary>What is left, after a second, of a turn beyond the locked range, at a move factor of one.</summary>
    const float SPRING_BACK_LEFT = 0.1f;

    /// <summary>How far, in degrees along each axis, the locked view may be turned. Zero at every lock.</summary>
    public Vector2 lockedCameraRotationRangeAngle { get; set; }

    public Vector2 lockedCameraInputRotation { get; private set; }

    public bool cameraLockInterpolationEnabled { get; private set; }

    /// <summary>0 free, 1 locked.</summary>
    public float cameraLockInterpolationFactor { get; private set; }

    /// <summary>Called when a glide in or out ends.</summary>
    public List<Action> onLockInterpolationFinished { get; } = [];

    Vector2 lockedCameraInput;
    Vector3 lockPositionBegin, lockPositionEnd, toolsParentOffset;
    Quaternion lockRotationBegin, lockRotationEnd;
    float nearBegin, farBegin, fovBegin, nearEnd, farEnd, fovEnd;

    /// <summary>A plane or field of view that is not given, or is 0 or less, keeps the camera's own.</summary>
    public void LockOnTransform(Vector3 position, Quaternion rotation, float? nearPlane = null, float? farPlane = null, float? fov = null)
    {
        playerController.TakeControl(this);
        cameraLockInterpolationFactor = 0;
        (lockPositionBegin, lockRotationBegin) = (mainCamera.Position, mainCamera.Rotation);
        var main = MainCamera.instance?.mainCamera ?? camera;
        (nearBegin, farBegin, fovBegin) = main is null ? (this.nearPlane, this.farPlane, this.fov) : (main.Near, main.Far, main.FieldOfView);
        (lockPositionEnd, lockRotationEnd) = (position, rotation);
        (nearEnd, farEnd, fovEnd) = (Given(nearPlane, this.nearPlane), Given(farPlane, this.farPlane), Given(fov, this.fov));
        cameraLockInterpolationEnabled = true;
        (lockedCameraRotationRangeAngle, lockedCameraInput, lockedCameraInputRotation) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        toolsParentOffset = (playerHead.toolsParent?.Position ?? mainCamera.Position) - mainCamera.Position;
    }

    static float Given(float? wanted, float own) => wanted is float value && value > 0 ? value : own;

    public void Unlock()
    {
        cameraLockInterpolationEnabled = false;
        playerController.GiveBackControl(this);
    }

    public bool IsLocked() => cameraLockInterpolationEnabled && !playerController.canControl;

    public void FinishInterpolationImmediately() => cameraLockInterpolationFactor = ALL_BUT_GLIDED;

    /// <summary>Inside the bounds the value stands; beyond one it may go at most the margin past it, and springs back.</summary>
    public static float smoothClampStep(float cl, float min, float max, float margin, float moveMul)
    {
        if (cl >= min && cl <= max)
            return cl;

        var bound = cl < min ? min : max;
        var excess = Math.Clamp(cl - bound, -margin, margin);
        return bound + excess * Maths.Clamp01(MathF.Pow(SPRING_BACK_LEFT / moveMul, Time.Delta));
    }

    /// <summary>Whether the lock had the camera in this frame.</summary>
    bool UpdateLockedCamera()
    {
        lockedCameraInput = playerInput.LookInput() * new Vector2(1, invertYAxis ? -1 : 1);
        var turned = lockedCameraInputRotation + lockedCameraInput * lookSensitivity;
        var range = lockedCameraRotationRangeAngle;
        lockedCameraInputRotation = new(
            smoothClampStep(turned.X, -range.X, range.X, LOCKED_LOOK_MARGIN, 1),
            smoothClampStep(turned.Y, -range.Y, range.Y, LOCKED_LOOK_MARGIN, 1));

        if (!AdvanceGlide() || MainCamera.instance is not { } main)
            return false;

        var t = cameraLockInterpolationFactor;
        t = t * t * (3 - 2 * t);
        var target = lockRotationEnd * Quaternion.Euler(-lockedCameraInputRotation.Y, lockedCameraInputRotation.X, 0);
        Vector3 toolBase;
        if (cameraLockInterpolationEnabled)
        {
            mainCamera.Position = Vector3.Lerp(lockPositionBegin, lockPositionEnd, t);
            mainCamera.Rotation = Quaternion.Lerp(lockRotationBegin, target, t);
            SetLenses(main, float.Lerp(nearBegin, nearEnd, t), float.Lerp(farBegin, farEnd, t), float.Lerp(fovBegin, fovEnd, t));
            toolBase = mainCamera.Position + toolsParentOffset;
        }
        else
        {
            mainCamera.Position = Vector3.Lerp(head.Position, lockPositionEnd, t);
            mainCamera.Rotation = Quaternion.Lerp(head.Rotation, target, t);
            SetLenses(main, float.Lerp(nearPlane, nearEnd, t), float.Lerp(farPlane, farEnd, t), float.Lerp(fov, fovEnd, t));
            toolBase = mainCamera.Position;
        }

        if (playerHead.toolsParent is { } holder)
        {
            var sunk = mainCamera.Position + mainCamera.Rotation * (-Vector3.Up * TOOLS_SINK);
            holder.SetPose(Vector3.Lerp(toolBase, sunk, t), mainCamera.Rotation);
        }
        return true;
    }

    // False when the camera is free and not gliding back.
    bool AdvanceGlide()
    {
        var step = LOCK_GLIDE_PER_SECOND * Time.Delta;
        var factor = cameraLockInterpolationFactor;
        if (cameraLockInterpolationEnabled)
        {
            if (factor < 1 && factor + step >= 1)
                Finished();
            factor += factor < 1 ? step : 0;
        }
        else
        {
            if (factor <= 0)
                return false;
            if (factor - step <= 0)
                Finished();
            factor -= step;
        }

        cameraLockInterpolationFactor = Maths.Clamp01(factor);
        return true;
    }

    void Finished()
    {
        foreach (var callback in onLockInterpolationFinished.ToArray())
            callback();
    }

    static void SetLenses(MainCamera main, float near, float far, float fieldOfView)
    {
        (main.mainCamera.Near, main.mainCamera.Far, main.mainCamera.FieldOfView) = (near, far, fieldOfView);
        main.toolsCamera?.FieldOfView = fieldOfView;
    }
}
