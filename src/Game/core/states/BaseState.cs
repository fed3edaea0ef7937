namespace FreshCoat.Game;

/// <summary>One step of a scripted sequence, such as a tutorial. A plain one does nothing.</summary>
public class BaseState
{
    /// <summary>Set when the state is pushed or swapped in, before any of its hooks runs.</summary>
    public StateManager manager { get; internal set; } = null!;

    public virtual void Init() { }

    /// <summary>The state is popped or swapped out. What it returns goes to the state that resumes.</summary>
    public virtual StateExitValue? Destroy() => null;

    /// <summary>Another state is pushed on top of this one.</summary>
    public virtual void Suspend() { }

    /// <summary>The state above was popped.</summary>
    public virtual void Resume(StateExitValue? results) { }

    public virtual void Update() { }

    public virtual void FixedUpdate() { }
}

/// <summary>What a finished state hands to the one below it.</summary>
public sealed record StateExitValue(Type sourceState, object? data);
