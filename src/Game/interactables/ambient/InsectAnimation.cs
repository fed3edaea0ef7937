namespace FreshCoat.Game;

/// <summary>An insect looping round its parent point, turning smoothly into its path.</summary>
public sealed class InsectAnimation : Component
{
    const float PHASE_STEP = 1.2345679f;
    const float HOVER = 0.0075f;
    const float TURN_KEPT_PER_60TH = 0.9f;

    // Insects made one after another fly out of step.
    static float begState;

    /// <summary>How far round its loop the insect is; it grows by <see cref="speed"/> a second.</summary>
    public float state { get; set; }

    public float radius { get; init; } = 0.25f;

    public float speed { get; init; } = 3;

    public SceneObject? insect { get; init; }

    public Vector3 sizeBase { get; init; } = Vector3.One;

    public float minScale { get; init; } = 1;

    public float maxScale { get; init; } = 1.4f;

    /// <summary>Where on its loop the insect is at a phase, in its parent's space.</summary>
    public static Vector3 PositionAt(float phase, float radius)
    {
        var a = MathF.Sin(phase) * (0.8f * MathF.Cos(0.4754f * phase) + 0.2f);
        var b = MathF.Cos(phase) * (0.8f * MathF.Sin(0.3251f * phase) + 0.2f);
        return radius * (a * Vector3.Forward + b * Vector3.Right) + HOVER * Vector3.Up;
    }

    protected override void OnStart()
    {
        insect?.LocalScale = Rng.Range(minScale, maxScale) * sizeBase;
        state = begState;
        begState += PHASE_STEP;
    }

    protected override void OnUpdate()
    {
        if (insect is null)
            return;

        state += Time.Delta * speed;
        var before = insect.LocalPosition;
        insect.LocalPosition = PositionAt(state, radius);
        var moved = insect.LocalPosition - before;
        if (moved.LengthSquared() > 0)
        {
            // The facing kept is the same share of a second at any frame rate.
            var kept = MathF.Pow(TURN_KEPT_PER_60TH, 60 * Time.Delta);
            insect.LocalRotation = Quaternion.Mix(Quaternion.FromTo(Vector3.Forward, moved), insect.LocalRotation, kept);
        }
    }
}
