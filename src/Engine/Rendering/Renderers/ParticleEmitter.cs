/*
 * Simulates short-lived particles and turns them into one mesh of camera-facing squares. OnUpdate
 * first moves and ages the living ones, then, while IsPlaying holds, pays out the births that have
 * built up in due; ShapeFor lays out the corners for the camera that is drawing. The living fill
 * the first Count places of the particles array, in no lasting order, and the rest of the code
 * relies on that. Positions and velocities are in world space, so moving the emitter does not drag
 * them along.
 */
namespace FreshCoat.Engine;

/// <summary>How an emitter's particles are born, move and fade.</summary>
public sealed record ParticleStyle
{
    /// <summary>Particles a second.</summary>
    public float Rate { get; init; } = 20;

    /// <summary>Particles at the moment that playing starts.</summary>
    public int Burst { get; init; }

    /// <summary>
    /// The pool grows to this at the next birth and does not shrink. Births that find it full are
    /// dropped, not postponed.
    /// </summary>
    public int Capacity { get; init; } = 128;

    public float Lifetime { get; init; } = 1;

    /// <summary>Along the emitter's forward direction.</summary>
    public float Speed { get; init; } = 1;

    /// <summary>Sideways speed, as a share of <see cref="Speed"/>.</summary>
    public float Spread { get; init; } = 0.2f;

    /// <summary>The size of the box around the emitter in which particles are born.</summary>
    public Vector3 Area { get; init; }

    /// <summary>
    /// In world axes: turning the emitter does not turn it.
    /// </summary>
    public Vector3 Acceleration { get; init; }

    public float StartSize { get; init; } = 0.05f;

    public float EndSize { get; init; } = 0.05f;

    public Color StartColor { get; init; } = Color.White;

    public Color EndColor { get; init; } = new(1, 1, 1, 0);

    /// <summary>How much lifetime, speed and size differ between particles, from 0 to 1.</summary>
    public float Variety { get; init; } = 0.3f;
}

/// <summary>
/// Sends out squares that face the camera and move through the world on their own. The "Particle" shader makes
/// them soft dots.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    Particle[] particles = [];
    Mesh? mesh;
    float playedFor;
    float due;

    public ParticleStyle Style { get; set; } = new();

    /// <summary>How long it plays when it does not loop.</summary>
    public float Duration { get; set; } = 1;

    public bool Loops { get; set; } = true;

    public bool PlaysOnEnable { get; set; }

    public float SimulationSpeed { get; set; } = 1;

    /// <summary>Whether particles are being born. Those in the air live on after it stops.</summary>
    public bool IsPlaying { get; private set; }

    public int Count { get; private set; }

    public override Bounds Bounds
    {
        get
        {
            var (min, max) = (Owner.Position, Owner.Position);
            foreach (var particle in particles.AsSpan(0, Count))
                (min, max) = (Vector3.Min(min, particle.Position), Vector3.Max(max, particle.Position));
            // Corners lie at most 0.71 of a square's size from its centre, so one full size also
            // covers the default Variety: 0.71 * 1.3 = 0.92.
            var margin = new Vector3(Count > 0 ? Math.Max(Style.StartSize, Style.EndSize) : 0);
            return Bounds.FromCorners(min - margin, max + margin);
        }
    }

    /// <summary>
    /// Does nothing while already playing, so a repeated call neither restarts the clock nor
    /// repeats the burst, which waits in due for the next OnUpdate.
    /// </summary>
    public void Play()
    {
        if (IsPlaying)
            return;

        IsPlaying = true;
        playedFor = 0;
        due = Style.Burst;
    }

    public void Stop() => IsPlaying = false;

    protected internal override Mesh? ShapeFor(Camera camera, out Matrix4x4 toWorld)
    {
        toWorld = Matrix4x4.Identity;
        if (Count == 0)
            return null;

        if (mesh?.Positions.Length != particles.Length * 4)
            mesh = MakeSquares(particles.Length);

        var (right, up) = (camera.Owner.Right, camera.Owner.Up);
        // Squares without a particle collapse to a point and draw nothing; otherwise those of dead
        // particles would stay in the picture.
        mesh.Positions.AsSpan(Count * 4).Clear();
        for (int i = 0; i < Count; i++)
        {
            float age = particles[i].Age / particles[i].Lifetime;
            float size = float.Lerp(Style.StartSize, Style.EndSize, age) * particles[i].Scale;
            mesh.Colors.AsSpan(i * 4, 4).Fill(Color.Mix(Style.StartColor, Style.EndColor, age));
            for (int corner = 0; corner < 4; corner++)
            {
                var offset = Mesh.Quad.Positions[corner] * size;
                mesh.Positions[i * 4 + corner] = particles[i].Position + right * offset.X + up * offset.Y;
            }
        }
        mesh.MarkChanged();
        return mesh;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        // Stop alone leaves particles in the air; without this they would reappear on enabling.
        Count = 0;
    }

    protected internal override void OnUpdate()
    {
        float seconds = Time.Delta * SimulationSpeed;
        // Moving comes before births, so a new particle keeps age 0 and its birthplace until the
        // next update.
        Move(seconds);
        if (!IsPlaying)
            return;

        // The fraction below 1 is carried over: at 20 a second and steps of 0.016 s, due gains
        // 0.32, so the fourth step reaches 1.28, emits one and keeps 0.28.
        for (due += Style.Rate * seconds; due >= 1; due--)
            Emit();
        playedFor += seconds;
        IsPlaying = Loops || playedFor < Duration;
    }

    void Move(float seconds)
    {
        // Runs backwards because the last living particle takes a dead one's place: by then it has
        // already moved in this step, while going forwards it would miss the step.
        for (int i = Count - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Age += seconds;
            particle.Velocity += Style.Acceleration * seconds;
            particle.Position += particle.Velocity * seconds;
            if (particle.Age >= particle.Lifetime)
                particle = particles[--Count];
        }
    }

    void Emit()
    {
        if (particles.Length < Style.Capacity)
            Array.Resize(ref particles, Style.Capacity);
        if (Count == particles.Length)
            return;

        var heading = Vector3.UnitZ + Scatter() with { Z = 0 } * Style.Spread;
        particles[Count++] = new Particle
        {
            Position = Owner.Position + Vector3.Transform(Scatter() * Style.Area / 2, Owner.Rotation),
            Velocity = Vector3.Transform(heading, Owner.Rotation) * Vary(Style.Speed),
            Lifetime = Vary(Style.Lifetime),
            Scale = Vary(1),
        };
    }

    /// <summary>
    /// With Variety 0.3, a value of 2 becomes 1.4 to 2.6. Each call draws anew, so lifetime, speed
    /// and size vary independently.
    /// </summary>
    float Vary(float value) => value * (1 + Rng.Range(-1f, 1f) * Style.Variety);

    static Vector3 Scatter() => new(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));

    static Mesh MakeSquares(int count) => new("Particles")
    {
        Positions = new Vector3[count * 4],
        Colors = new Color[count * 4],
        Uvs = [.. Enumerable.Range(0, count).SelectMany(_ => Mesh.Quad.Uvs)],
        Indices = [.. Enumerable.Range(0, count).SelectMany(square => Mesh.Quad.Indices.Select(corner => square * 4 + corner))],
    };

    struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Scale;
    }
}
