using System.Collections.Concurrent;

namespace FreshCoat.Engine;

/// <summary>The name of a shader property as a number. Text converts to it; keep the result in a static field on hot paths.</summary>
public readonly record struct PropertyId(int Value)
{
    static readonly ConcurrentDictionary<string, int> Known = new(StringComparer.Ordinal);
    static int last;

    public static PropertyId Color { get; } = "_Color";

    public static PropertyId MainTexture { get; } = "_MainTex";

    /// <summary>A texture's scale (xy) and offset (zw) are the vector property with "_ST" added to its name.</summary>
    public static PropertyId MainTextureTiling { get; } = "_MainTex_ST";

    public static implicit operator PropertyId(string name) => new(Known.GetOrAdd(name, static _ => Interlocked.Increment(ref last)));
}
