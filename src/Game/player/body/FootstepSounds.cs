namespace FreshCoat.Game;

/// <summary>Sounds a step on whatever the feet stand on, never the same sound twice in a row.</summary>
public sealed class FootstepSounds : Component
{
    const float FLOOR_REACH = 2;

    public AudioClip? jumpSound { get; init; }

    public AudioClip? landSound { get; init; }

    public List<Footsteps> footsteps { get; init; } = [];

    /// <summary>The index of the last sound played.</summary>
    public int randomStep { get; private set; }

    public void PlayFootstepSounds(AudioSource source)
    {
        if (!Physics.Raycast(Owner.Position, -Vector3.Up, FLOOR_REACH, PhysicsMasks.StepsSoundDetectionLayerMask, out var hit, Triggers.Ignore))
            return;
        if (FindSurface(hit.Owner.Tag) is not { stepSounds.Length: > 1 } surface)
            return;

        var sounds = surface.stepSounds;
        randomStep = Rng.Range(1, sounds.Length);
        PlayerController.PlaySound(sounds[randomStep], source);
        (sounds[0], sounds[randomStep]) = (sounds[randomStep], sounds[0]);
    }

    /// <summary>Sounds the first step of each surface, so that the last one's is left playing.</summary>
    public void ResetFootstepSounds(AudioSource source)
    {
        foreach (var surface in footsteps)
        {
            if (surface.stepSounds.Length > 0)
                PlayerController.PlaySound(surface.stepSounds[0], source);
        }
    }

    // A surface of its own beats the untagged sounds; of two with the same tag, the later counts.
    Footsteps? FindSurface(string tag)
    {
        Footsteps? found = null;
        foreach (var surface in footsteps)
        {
            if (surface.surfaceTag == tag)
                found = surface;
            else if (surface.surfaceTag == SceneObject.Untagged)
                found ??= surface;
        }
        return found;
    }
}
