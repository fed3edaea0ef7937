namespace FreshCoat.Game;

/// <summary>
/// A pop-up icon over what it marks, such as the water drop over a dry plant. It turns its face, its up side, to the camera, fades in
/// and out with the visibility of what it marks when the house is culled, and when dismissed swells a little and shrinks away.
/// </summary>
public sealed class Billboard : Component
{
    public enum State { Visible, Hidden, Hiding }

    /// <summary>A change of what should show waits this long before the fade starts, so that a flicker never shows.</summary>
    public const float TIME_DAM = 0.1f;

    public const float STATE_CHANGE_TIME = 0.15f;

    /// <summary>The fade clock's full length: a wait, the fade, and a wait.</summary>
    const float CLOCK_SECONDS = STATE_CHANGE_TIME + 2 * TIME_DAM;

    const float GONE = 0.001f;

    /// <summary>A shrinking icon also sinks by this much, in metres, as it goes.</summary>
    const float SINK = 0.2f;

    SceneObject? mainCameraTransform;

    Renderer? meshRendererValue;

    /// <summary>The fade clock, in seconds, from 0 to <see cref="CLOCK_SECONDS"/>: not an opacity.</summary>
    float alpha;

    State state;

    /// <summary>The icon's own size and height over what it marks, which the hiding swell and sink return to.</summary>
    float targetScale, targetHeight;

    /// <summary>1 while what it marks can be seen, 0 while it cannot.</summary>
    public float targetAlpha { get; private set; }

    Renderer? meshRenderer => meshRendererValue ??= Owner.Get<Renderer>();

    protected override void OnCreate() => (targetScale, targetHeight) = (Owner.LocalScale.X, Owner.LocalPosition.Y);

    protected override void OnEnable()
    {
        (state, alpha, targetAlpha) = (State.Visible, 0, 0);
        Owner.LocalPosition = Owner.LocalPosition with { Y = targetHeight };
        Owner.LocalScale = new Vector3(targetScale);
        if (Owner.Parent?.Get<Renderer>() is { ForcedOff: false })
        {
            targetAlpha = 1;
            meshRenderer?.ForcedOff = false;
        }
    }

    public void SetState(State value)
    {
        state = value;
        if (value == State.Hiding)
            (alpha, targetAlpha) = (1, 0);
    }

    public void SetTargetAlpha(float value) => targetAlpha = value;

    protected override void OnLateUpdate()
    {
        mainCameraTransform ??= MainCamera.instance?.mainCamera.Owner;
        if (mainCameraTransform.IfExists() is not { } eye)
            return;

        FaceCamera(eye.Position);
        if (state == State.Hiding)
            UpdateHiding();
        else if (state == State.Visible && MainCamera.IsOcclusionCullingUsed())
            UpdateFade();
    }

    void FaceCamera(Vector3 eye)
    {
        var towards = eye - Owner.Position;
        var look = towards.LengthSquared() < 1e-10f ? Quaternion.Identity : Quaternion.Look(towards);
        Owner.Rotation = look * Quaternion.AngleAxis(90, Vector3.Right);
    }

    /// <summary>Moves the fade clock towards its goal, and gives the share of the fade that is done.</summary>
    float StepClock()
    {
        alpha = Math.Clamp(alpha + Math.Sign(targetAlpha * CLOCK_SECONDS - alpha) * MathF.Min(Time.Delta, MathF.Abs(targetAlpha * CLOCK_SECONDS - alpha)), 0, CLOCK_SECONDS);
        return Maths.Clamp01((alpha - TIME_DAM) / STATE_CHANGE_TIME);
    }

    void UpdateHiding()
    {
        var fade = StepClock();
        if (alpha < GONE)
        {
            state = State.Hidden;
            Owner.Active = false;
            return;
        }

        meshRenderer?.ForcedOff = false;
        var size = SizeWhileHiding(fade, shownAgain: targetAlpha > 0.5f);
        Owner.LocalScale = new Vector3(size * targetScale);
        Owner.LocalPosition = Owner.LocalPosition with { Y = targetHeight - SINK * (1 - size) };
    }

    /// <summary>
    /// The icon's size for the share of the fade left: told to show again, it bounces back past its size and settles; else it swells
    /// to 4/3 of its size and shrinks to nothing.
    /// </summary>
    public static float SizeWhileHiding(float fade, bool shownAgain)
    {
        if (!shownAgain)
            return 1 - (1 - fade) * (1 - 3 * fade);

        var u = 2 * fade;
        return (MathF.Min(3 * u, 1) + MathF.Sin(MathF.Abs(u - 2.3f) * 12) / (2 * MathF.Max(MathF.Abs(12 * u - 8), 1.2f)) - 0.04f) / 0.946171f;
    }

    void UpdateFade()
    {
        var fade = StepClock();
        if (meshRenderer is not { } renderer)
            return;

        renderer.ForcedOff = alpha < GONE;
        if (!renderer.ForcedOff)
            renderer.Material.Color = renderer.Material.Color with { A = fade };
    }
}
