namespace FreshCoat.Game;

/// <summary>Paints walls.</summary>
public sealed class ToolRoller : ToolBase
{
    // TODO: taking paint and rolling it on.

    /// <summary>The tool's animation, with the bool "action" and the float "speed".</summary>
    public Animator? toolAnimator { get; init; }

    /// <summary>The rolling stroke; its length, less the swing back, sets the pace.</summary>
    public AnimationClip? actionClip { get; init; }

    /// <summary>The sleeve, which takes the paint's colour and swells with the load.</summary>
    public MeshRenderer? spongeMeshRenderer { get; init; }
}
