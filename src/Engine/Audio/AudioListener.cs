namespace FreshCoat.Engine;

/// <summary>The ears for positioned sounds. Of several, the one enabled last hears.</summary>
public sealed class AudioListener : Component
{
    static readonly List<AudioListener> running = [];

    internal static AudioListener? Current => running.Count > 0 ? running[^1] : null;

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);
}
