/*
 * Builds the effects that props attach to themselves. Flame, Smoke and Water each choose a
 * particle style and leave the rest to Emitter, which hangs the particles on a new child of the
 * prop; Loop does the same for a sound. The caller keeps the returned component to start, stop or
 * adjust it.
 */
namespace FreshCoat.Content;

/// <summary>What the props have in common: flames, smoke and water as particles, and looping sounds placed on them.</summary>
static class PropParts
{
    /// <summary>
    /// Made on first use and then shared by every emitter of the kind, so a change to one of these
    /// materials shows on all of them.
    /// </summary>
    static Material? glowing, soft;

    /// <summary>Particles that add their light, for flames and sparks.</summary>
    static Material Glowing => glowing ??= Particles("prop_particles_glow", additive: true);

    static Material Soft => soft ??= Particles("prop_particles_soft", additive: false);

    /// <summary>
    /// Speed, area, lift and particle size all scale with size: at 0.022 a particle shrinks from
    /// 0.022 to 0.0066 as it fades.
    /// </summary>
    public static ParticleEmitter Flame(SceneObject parent, Vector3 at, float size) => Emitter(parent, "flames", at, Glowing, new ParticleStyle
    {
        Rate = 28,
        Lifetime = 0.55f,
        Speed = size * 1.6f,
        Spread = 0.25f,
        Area = new(size * 0.5f, 0, size * 0.5f),
        Acceleration = new(0, size, 0),
        StartSize = size,
        EndSize = size * 0.3f,
        StartColor = Color.Hex(0xFFB347) with { A = 0.9f },
        EndColor = new(0.85f, 0.2f, 0.05f, 0),
    });

    /// <summary>
    /// Does not loop, so Emitter gives it a run of 0.8: at a rate of 6 that is about five
    /// particles.
    /// </summary>
    public static ParticleEmitter Smoke(SceneObject parent, Vector3 at, float size) => Emitter(parent, "smoke", at, Soft, new ParticleStyle
    {
        Rate = 6,
        Lifetime = 2.2f,
        Speed = size * 0.9f,
        Spread = 0.35f,
        Acceleration = new(0, size * 0.2f, 0),
        StartSize = size * 0.6f,
        EndSize = size * 2.2f,
        StartColor = new(0.55f, 0.55f, 0.55f, 0.35f),
        EndColor = new(0.6f, 0.6f, 0.6f, 0),
    }, loops: false);

    /// <summary>
    /// The half turn about x points the stream downwards. A rate of 90 and a lifetime of 0.3 keep
    /// about 27 drops in the air.
    /// </summary>
    public static ParticleEmitter Water(SceneObject parent, Vector3 at) => Emitter(parent, "water", at, Soft, new ParticleStyle
    {
        Rate = 90,
        Lifetime = 0.3f,
        Speed = 0.35f,
        Spread = 0.04f,
        Acceleration = new(0, -9.8f, 0),
        StartSize = 0.018f,
        EndSize = 0.012f,
        StartColor = new(0.75f, 0.87f, 0.95f, 0.8f),
        EndColor = new(0.8f, 0.9f, 1, 0.3f),
    }, direction: Quaternion.Euler(180, 0, 0));

    /// <summary>A positioned source that repeats one of the effects, quiet until played.</summary>
    public static AudioSource Loop(SceneObject parent, string effect, Vector3 at)
    {
        var holder = parent.AddChild("sound");
        holder.LocalPosition = at;
        // Takes the effect's first clip, so the sound bank must hold at least one under that name.
        return holder.Add(new AudioSource { Clip = SoundBank.Clips(effect)[0], Loop = true, Positioned = true, NearDistance = 1.5f, FarDistance = 12 });
    }

    static ParticleEmitter Emitter(SceneObject parent, string name, Vector3 at, Material material, ParticleStyle style, bool loops = true,
        Quaternion? direction = null)
    {
        var holder = parent.AddChild(name);
        holder.LocalPosition = at;
        holder.LocalRotation = direction ?? Quaternion.Identity;
        return holder.Add(new ParticleEmitter { Style = style, Loops = loops, Duration = loops ? 1 : 0.8f, SharedMaterial = material });
    }

    static Material Particles(string name, bool additive)
    {
        var material = new Material(Shader.Find("Particle"), name);
        // Both kinds use the same shader; this blend value is what makes one add its light and the
        // other not.
        material.SetFloat("_DstBlend", additive ? 1 : 10);
        return material;
    }
}
