namespace FreshCoat.Game;

/// <summary>Lays tiles and panels.</summary>
public sealed class ToolTileTrowel : ToolBase
{
    // TODO: laying tiles.

    /// <summary>The tool's animation, with the bool "action" and the float "speed".</summary>
    public Animator? toolAnimator { get; init; }

    /// <summary>The laying stroke; its length, less the swing back, sets the pace.</summary>
    public AnimationClip? actionClip { get; init; }
}
