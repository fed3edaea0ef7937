namespace FreshCoat.Game;

/// <summary>Where a plug of the right kind goes in, turned as the flags say.</summary>
public sealed class SocketElement : Component
{
    [Flags]
    public enum Flags
    {
        ExactRotation = 0,
        SameForwardDirection = 1,
        SameRightDirection = 2,
        SameUpDirection = 3,
        OnlyPosition = 4,
        TransformPlugTypeMask = 7,
    }

    /// <summary>The kinds of plug it takes, as bits.</summary>
    public int socketPlugsMask { get; init; }

    public string sound { get; init; } = "asm_radiator_handler_screw_plug";

    public Flags flags { get; init; }

    public AssemblyConditions canBeUsed;

    public bool isUsed { get; set; }

    public Flags mode => flags & Flags.TransformPlugTypeMask;

    public void PlaySound() => GameManager.instance?.sfxPlayer.Play(sound, Owner.Position);
}
