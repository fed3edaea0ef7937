namespace FreshCoat.Game;

/// <summary>Removes a positioned sound's object once it has fallen silent.</summary>
public sealed class SfxSourcePrefab : Component
{
    public required AudioSource audioSource { get; init; }

    protected override void OnUpdate()
    {
        if (!audioSource.IsPlaying)
            Owner.Destroy();
    }
}
