namespace FreshCoat.Engine;

/// <summary>The states that an <see cref="Animator"/> can be in, of which the first is where it starts, and the ways between them.</summary>
public sealed record AnimationGraph(params AnimationState[] States)
{
    public AnimationTransition[] Transitions { get; init; } = [];
}

/// <summary>A state without a clip leaves the pose alone; one with a speed of 0 holds its clip's first frame.</summary>
/// <param name="SpeedParameter">A float parameter that multiplies the speed, once it has been set.</param>
public sealed record AnimationState(string Name, AnimationClip? Clip = null, float Speed = 1, string? SpeedParameter = null);

/// <summary>A way from one state to another, open while the bool parameter has the given value, or always if none is named.</summary>
public sealed record AnimationTransition(string From, string To, string? Parameter = null, bool When = true)
{
    /// <summary>Only once the clip has been played through.</summary>
    public bool AfterClip { get; init; }

    /// <summary>How long the pose takes to join the new clip.</summary>
    public float BlendSeconds { get; init; }
}
