namespace FreshCoat.Game;

/// <summary>The step sounds of one kind of floor. The first sound is the one played last.</summary>
public sealed class Footsteps
{
    public string surfaceTag { get; init; } = SceneObject.Untagged;

    public AudioClip[] stepSounds { get; init; } = [];
}
