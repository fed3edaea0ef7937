using System.Collections.Concurrent;
using System.Reflection;

namespace FreshCoat.Engine;

[Flags]
enum Phase { None = 0, Start = 1, FixedStep = 2, Update = 4, LateUpdate = 8 }

/// <summary>What is worked out once for each type of component.</summary>
/// <param name="Phases">The frame callbacks that the type overrides.</param>
/// <param name="IsBuiltIn">The engine's own components wake first, so that game code finds its colliders and canvases working.</param>
sealed record ComponentTraits(Phase Phases, bool IsBuiltIn)
{
    static readonly ConcurrentDictionary<Type, ComponentTraits> known = new();

    public static ComponentTraits Of(Type type) => known.GetOrAdd(type, static type => new ComponentTraits(
        IfOverridden(type, nameof(Component.OnStart), Phase.Start)
            | IfOverridden(type, nameof(Component.OnFixedStep), Phase.FixedStep)
            | IfOverridden(type, nameof(Component.OnUpdate), Phase.Update)
            | IfOverridden(type, nameof(Component.OnLateUpdate), Phase.LateUpdate),
        type.Assembly == typeof(Component).Assembly));

    static Phase IfOverridden(Type type, string callback, Phase phase) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType == typeof(Component) ? Phase.None : phase;
}
