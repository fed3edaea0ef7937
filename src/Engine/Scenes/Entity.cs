using System.Diagnostics.CodeAnalysis;

namespace FreshCoat.Engine;

/// <summary>
/// Anything that can be destroyed while others still refer to it: objects, components, meshes, materials, textures.
/// Test such a reference with <see cref="Existence.Exists"/>.
/// </summary>
public abstract class Entity
{
    const int FirstId = 100_000;

    static readonly Queue<Entity> doomed = new();
    static int lastId = FirstId - 1;

    /// <summary>Never given to another entity.</summary>
    public int Id { get; } = Interlocked.Increment(ref lastId);

    /// <summary>Whether <see cref="Destroy()"/> has been called. The entity goes on working until the frame ends.</summary>
    public bool IsDoomed { get; private set; }

    internal bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDoomed)
            return;

        IsDoomed = true;
        doomed.Enqueue(this);
    }

    public void Destroy(float afterSeconds) => DelayedCalls.Add(this, Destroy, afterSeconds);

    /// <summary>Destroys this at once, for code that must not meet it again within the frame.</summary>
    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        IsDoomed = true;
        Dismantle();
        IsDestroyed = true;
    }

    /// <summary>Lets go of whatever the entity holds.</summary>
    private protected virtual void Dismantle() { }

    internal static void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var entity))
            entity.DestroyNow();
    }
}

/// <summary>The test for a reference that may be missing or destroyed. An inactive object still exists.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };

    /// <summary>The entity, or null once it is destroyed: for use before <c>?.</c> and <c>??</c>.</summary>
    public static T? IfExists<T>(this T? entity) where T : Entity => entity.Exists() ? entity : null;
}
