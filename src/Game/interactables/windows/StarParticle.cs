namespace FreshCoat.Game;

/// <summary>A sparkle on freshly cleaned glass: it swells and fades within a second, turning as it goes.</summary>
public sealed class StarParticle : Component
{
    const float LIFE_SECONDS = 1;
    const float TURN_PER_SECOND = 45;
    const float SMALLEST = 0.04f, LARGEST = 0.08f;

    public float time { get; private set; }

    public float maxScale { get; private set; }

    protected override void OnStart()
    {
        maxScale = Rng.Range(SMALLEST, LARGEST);
        Owner.LocalScale = Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        time += Time.Delta;
        Owner.LocalScale = Vector3.One * (maxScale * MathF.Sin(MathF.PI * MathF.Sqrt(MathF.Min(time, LIFE_SECONDS))));
        Owner.LocalRotation *= Quaternion.Yaw(TURN_PER_SECOND * Time.Delta);
        if (time > LIFE_SECONDS)
            Owner.Destroy();
    }
}
